using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Tweens;

/// <summary>
/// A tween set up in the scene on an object: what it animates, to what, how long, after what delay
/// and with which ease. It plays when <see cref="Play"/> is called (or on enable when
/// <see cref="PlayOnEnable"/> is set); <see cref="Rewind"/> puts the target back to its start.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? tween;

    /// <summary>What is animated.</summary>
    public TweenKind Kind = TweenKind.Scale;

    /// <summary>The animated transform; this object's own when null.</summary>
    public Transform? Target;

    /// <summary>When set, the animation starts from <see cref="From"/> instead of the target's current value.</summary>
    public bool UseFrom;

    /// <summary>Start position, scale or Euler angles (used with <see cref="UseFrom"/>).</summary>
    public Vector3 From;

    /// <summary>End position, scale or Euler angles; for a shake, the strength per axis in degrees.</summary>
    public Vector3 To = Vector3.One;

    /// <summary>Seconds of game time.</summary>
    public float Duration = 1f;

    /// <summary>Seconds of game time before it starts.</summary>
    public float Delay;

    /// <summary>The shape of the motion.</summary>
    public Ease Ease = Ease.OutQuad;

    /// <summary>Shake swings per second.</summary>
    public int Vibrato = 10;

    /// <summary>Shake turn per swing, degrees.</summary>
    public float Randomness = 90f;

    /// <summary>Whether a shake shrinks towards its end.</summary>
    public bool FadeOut = true;

    /// <summary>Whether it rewinds and plays each time it is enabled.</summary>
    public bool PlayOnEnable;

    /// <summary>True while it runs.</summary>
    public bool IsPlaying => tween?.IsPlaying ?? false;

    /// <summary>Puts the target back at its start and stops; any phase after creation.</summary>
    public void Rewind()
    {
        if (UseFrom)
        {
            tween?.Kill();
            tween = null;
            ApplyFrom();
            return;
        }

        tween?.Rewind();
    }

    /// <summary>Plays from where the target is now (from <see cref="From"/> after a rewind with it set).</summary>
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
        if (PlayOnEnable)
        {
            Restart();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => tween?.Pause();

    private Transform Animated => Target ?? Transform;

    private Tween Build()
    {
        if (Kind == TweenKind.ShakeRotation)
        {
            return Tween.ShakeRotation(Animated, Duration, To, Vibrato, Randomness, FadeOut).SetDelay(Delay);
        }

        var built = Tween.Create(Kind, Kind == TweenKind.Value ? null : Animated, To, Duration);
        built.SetDelay(Delay).SetEase(Ease);
        return built;
    }

    private void ApplyFrom()
    {
        var t = Animated;
        switch (Kind)
        {
            case TweenKind.Position:
                t.Position = From;
                break;
            case TweenKind.LocalPosition:
                t.LocalPosition = From;
                break;
            case TweenKind.Rotation:
                t.EulerAnglesWorld = From;
                break;
            case TweenKind.LocalRotation:
                t.LocalEulerAngles = From;
                break;
            case TweenKind.Scale:
                t.LocalScale = From;
                break;
        }
    }
}
