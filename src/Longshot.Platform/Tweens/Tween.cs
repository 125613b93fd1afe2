using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Tweens;

/// <summary>
/// One animation of a transform (or of a number) over game time: it waits its delay, takes the
/// value it starts from at that moment, then moves to its end value along its ease. Created by the
/// static factories, which start it at once; restartable with <see cref="Rewind"/> and <see cref="Play"/>.
/// Advanced by the <see cref="TweenSystem"/> once per frame in the physics phase.
/// </summary>
public sealed partial class Tween
{
    private readonly TweenSystem system;
    private Vector3 startValue;
    private Quaternion startRotation;
    private bool started;
    private bool hasStartValue;

    internal Tween(TweenSystem system, TweenKind kind, Transform? target, Vector3 endValue, float duration)
    {
        this.system = system;
        Kind = kind;
        Target = target;
        EndValue = endValue;
        Duration = Math.Max(duration, 0f);
    }

    /// <summary>What is animated.</summary>
    public TweenKind Kind { get; }

    /// <summary>The animated transform (null for number tweens).</summary>
    public Transform? Target { get; }

    /// <summary>The end position, scale or Euler angles; for a number tween, X is the end value.</summary>
    public Vector3 EndValue { get; set; }

    /// <summary>Seconds of game time from start to end.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds of game time waited before the tween starts.</summary>
    public float Delay { get; set; }

    /// <summary>The shape of the motion.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Game seconds since <see cref="Play"/>, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True while the tween is advanced every frame.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True once it reached its end value.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Called once each time the tween reaches its end (in the physics phase).</summary>
    public Action? Completed { get; set; }

    /// <summary>Sets the delay; returns this tween for chaining.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Sets the ease; returns this tween for chaining.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the completion callback; returns this tween for chaining.</summary>
    public Tween OnComplete(Action completed)
    {
        Completed = completed;
        return this;
    }

    /// <summary>Starts or resumes the tween; any phase.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        if (IsComplete)
        {
            Elapsed = 0f;
            started = false;
            IsComplete = false;
        }

        IsPlaying = true;
        system.Track(this);
    }

    /// <summary>Stops the tween where it is; <see cref="Play"/> resumes it.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Stops the tween and puts its target back to the value it started from.</summary>
    public void Rewind()
    {
        IsPlaying = false;
        IsComplete = false;
        Elapsed = 0f;
        started = false;
        if (hasStartValue)
        {
            Apply(0f);
        }
    }

    /// <summary>Rewinds, then plays.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Stops the tween for good where it is.</summary>
    public void Kill() => IsPlaying = false;

    /// <summary>Jumps to the end value and completes.</summary>
    public void Complete()
    {
        if (Kind != TweenKind.Value && !Target.IsLive())
        {
            IsPlaying = false;
            return;
        }

        if (!started)
        {
            Begin();
        }

        Finish();
    }

    /// <summary>Advances by game seconds; false once the tween no longer needs advancing.</summary>
    internal bool Advance(float delta)
    {
        if (!IsPlaying)
        {
            return false;
        }

        if (Kind != TweenKind.Value && !Target.IsLive())
        {
            IsPlaying = false;
            return false;
        }

        Elapsed += delta;
        if (Elapsed < Delay)
        {
            return true;
        }

        if (!started)
        {
            Begin();
        }

        var t = Duration <= 0f ? 1f : (Elapsed - Delay) / Duration;
        if (t >= 1f)
        {
            Finish();
            return false;
        }

        Apply(t);
        return true;
    }

    private void Begin()
    {
        started = true;

        // The start is taken when the tween starts, so a chain of delayed tweens runs end to end.
        CaptureStart();
        if (Kind == TweenKind.ShakeRotation)
        {
            PrepareShake();
        }
    }

    private void Finish()
    {
        Apply(1f);
        IsPlaying = false;
        IsComplete = true;
        Completed?.Invoke();
    }

    private void CaptureStart()
    {
        hasStartValue = true;
        switch (Kind)
        {
            case TweenKind.Position:
                startValue = Target!.Position;
                break;
            case TweenKind.LocalPosition:
                startValue = Target!.LocalPosition;
                break;
            case TweenKind.Rotation:
                startRotation = Target!.Rotation;
                break;
            case TweenKind.LocalRotation:
            case TweenKind.ShakeRotation:
                startRotation = Target!.LocalRotation;
                break;
            case TweenKind.Scale:
                startValue = Target!.LocalScale;
                break;
            case TweenKind.Value:
                startValue = new Vector3(valueFrom, 0f, 0f);
                break;
        }
    }

    private void Apply(float t)
    {
        var e = Easing.Evaluate(Ease, t);
        switch (Kind)
        {
            case TweenKind.Position:
                Target!.Position = Vector3.Lerp(startValue, EndValue, e);
                break;
            case TweenKind.LocalPosition:
                Target!.LocalPosition = Vector3.Lerp(startValue, EndValue, e);
                break;
            case TweenKind.Rotation:
                Target!.Rotation = Quaternion.Slerp(startRotation, EulerAngles.ToQuaternion(EndValue), e);
                break;
            case TweenKind.LocalRotation:
                Target!.LocalRotation = Quaternion.Slerp(startRotation, EulerAngles.ToQuaternion(EndValue), e);
                break;
            case TweenKind.Scale:
                Target!.LocalScale = Vector3.Lerp(startValue, EndValue, e);
                break;
            case TweenKind.ShakeRotation:
                Target!.LocalRotation = startRotation * EulerAngles.ToQuaternion(ShakeOffset(t));
                break;
            case TweenKind.Value:
                valueSetter?.Invoke(startValue.X + ((EndValue.X - startValue.X) * e));
                break;
        }
    }
}
