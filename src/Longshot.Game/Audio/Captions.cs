using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Game.Audio;

/// <summary>The sounds whose meaning a player who cannot hear them should still get.</summary>
public enum CaptionCue
{
    Siren,
    EnemyFire,
    Scream,
    Bomb,
    Helicopter,
}

/// <summary>
/// Where the sounds that carry information are announced as text: the caption strip shows them
/// when the captions setting is on. Any phase, main thread.
/// </summary>
public static class Captions
{
    /// <summary>Raised for every announced sound with its caption text.</summary>
    public static event Action<CaptionCue, string>? Raised;

    /// <summary>Announces a sound; <paramref name="side"/> says where it came from ("left", "ahead"…), when known.</summary>
    public static void Raise(CaptionCue cue, string? side = null) => Raised?.Invoke(cue, Text(cue, side));

    /// <summary>The caption of a cue, e.g. "[Gunfire from the left]".</summary>
    public static string Text(CaptionCue cue, string? side = null) => cue switch
    {
        CaptionCue.Siren => "[Police siren]",
        CaptionCue.EnemyFire => side is null ? "[Gunfire]" : $"[Gunfire from the {side}]",
        CaptionCue.Scream => "[A scream]",
        CaptionCue.Bomb => "[Explosion]",
        _ => "[Helicopter rotors]",
    };

    /// <summary>Which way a sound at <paramref name="source"/> is from a listener: "left", "right", "ahead" or "behind" (flat on the ground).</summary>
    public static string Side(Vector3 listener, Vector3 forward, Vector3 source)
    {
        var to = new Vector2(source.X - listener.X, source.Z - listener.Z);
        var ahead = new Vector2(forward.X, forward.Z);
        if (to.LengthSquared() < 1e-6f || ahead.LengthSquared() < 1e-6f)
        {
            return "ahead";
        }

        to = Vector2.Normalize(to);
        ahead = Vector2.Normalize(ahead);
        var along = Vector2.Dot(to, ahead);

        // The world turns clockwise seen from above: +X is to the right of +Z.
        var across = (to.X * ahead.Y) - (to.Y * ahead.X);
        return along >= 0.7f ? "ahead" : along <= -0.7f ? "behind" : across > 0f ? "right" : "left";
    }

    /// <summary>A fresh host has no listeners.</summary>
    [ResetOnNewHost]
    public static void Reset() => Raised = null;
}
