using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Tweens;

/// <summary>
/// A tween set up in the scene on an object: what it animates, to what, how long, after what delay
/// and with which ease. It plays when <see cref="Play"/> is called (or on enable when
/// <see cref="playOnEnable"/> is set); <see cref="Rewind"/> puts the target back to its start.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? tween;

    /// <summary>What is animated.</summary>
    public TweenKind kind = TweenKind.Scale;

    /// <summary>The animated transform; this object's own when null.</summary>
    public Transform? target;

    /// <summary>When set, the animation starts from <see cref="from"/> instead of the target's current value.</summary>
    public bool useFrom;

    /// <summary>Start position, scale or Euler angles (used with <see cref="useFrom"/>).</summary>
    public Vector3 from;

    /// <summary>End position, scale or Euler angles; for a shake, the strength per axis in degrees.</summary>
    public Vector3 to = Vector3.One;

    /// <summary>Seconds of game time.</summary>
    public float duration = 1f;

    /// <summary>Seconds of game time before it starts.</summary>
    public float delay;

    /// <summary>The shape of the motion.</summary>
    public Ease ease = Ease.OutQuad;

    /// <summary>Shake swings per second.</summary>
    public int vibrato = 10;

    /// <summary>Shake turn per swing, degrees.</summary>
    public float randomness = 90f;

    /// <summary>Whether a shake shrinks towards its end.</summary>
    public bool fadeOut = true;

    /// <summary>Whether it rewinds and plays each time it is enabled.</summary>
    public bool playOnEnable;

    /// <summary>True while it runs.</summary>
    public bool IsPlaying => tween?.IsPlaying ?? false;

    /// <summary>Puts the target back at its start and stops; any phase after creation.</summary>
    public void Rewind()
    {
        if (useFrom)
        {
            tween?.Kill();
            tween = null;
            ApplyFrom();
            return;
        }

        tween?.Rewind();
    }

    /// <summary>Plays from where the target is now (from <see cref="from"/> after a rewind with it set).</summary>
    public void Play()
    {
        if (tween is { IsPlaying: true })
        {
            return;
        }

        if (tween is null || tween.IsComplete)
        {
            tween = Build();
        }

        tween.Play();
    }

    /// <summary>Rewinds, then plays.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (playOnEnable)
        {
            Restart();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => tween?.Pause();

    private Transform Target => target ?? Transform;

    private Tween Build()
    {
        if (kind == TweenKind.ShakeRotation)
        {
            return Tween.ShakeRotation(Target, duration, to, vibrato, randomness, fadeOut).SetDelay(delay);
        }

        var built = Tween.Create(kind, kind == TweenKind.Value ? null : Target, to, duration);
        built.SetDelay(delay).SetEase(ease);
        return built;
    }

    private void ApplyFrom()
    {
        var t = Target;
        switch (kind)
        {
            case TweenKind.Position:
                t.Position = from;
                break;
            case TweenKind.LocalPosition:
                t.LocalPosition = from;
                break;
            case TweenKind.Rotation:
                t.EulerAnglesWorld = from;
                break;
            case TweenKind.LocalRotation:
                t.LocalEulerAngles = from;
                break;
            case TweenKind.Scale:
                t.LocalScale = from;
                break;
        }
    }
}
