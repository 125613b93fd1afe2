namespace Longshot.Platform.Core;

/// <summary>
/// The engine's time for one run. The host advances it once per frame, before anything else runs,
/// with the real seconds that passed; game time follows the time scale, real time does not.
/// </summary>
public sealed class Clock
{
    /// <summary>A frame longer than this counts as this long, so a stall does not teleport the game.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    /// <summary>Game seconds of the current frame (scaled and clamped).</summary>
    public float Delta { get; private set; }

    /// <summary>Real seconds of the current frame (clamped, not scaled).</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Multiplier on game time; 0 freezes game time (pause), 1 is normal.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Game seconds since the run started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since the run started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Called by the host at the start of a frame with the real seconds since the last one.</summary>
    public void Advance(float realSeconds)
    {
        var real = Math.Clamp(realSeconds, 0f, MaxFrameDelta);
        UnscaledDelta = real;
        Delta = real * Math.Max(Scale, 0f);
        RealTime += real;
        GameTime += Delta;
        FrameCount++;
    }
}
