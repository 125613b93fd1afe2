using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Tweens;

public sealed partial class Tween
{
    /// <summary>Tweens the world position to <paramref name="to"/>; starts at once; any phase.</summary>
    public static Tween Move(Transform? target, Vector3 to, float duration) =>
        Start(TweenKind.Position, target, to, duration);

    /// <summary>Tweens the local position to <paramref name="to"/>; starts at once.</summary>
    public static Tween MoveLocal(Transform? target, Vector3 to, float duration) =>
        Start(TweenKind.LocalPosition, target, to, duration);

    /// <summary>Tweens the world rotation to Euler angles in degrees; starts at once.</summary>
    public static Tween Rotate(Transform? target, Vector3 toEulerDegrees, float duration) =>
        Start(TweenKind.Rotation, target, toEulerDegrees, duration);

    /// <summary>Tweens the local rotation to Euler angles in degrees; starts at once.</summary>
    public static Tween RotateLocal(Transform? target, Vector3 toEulerDegrees, float duration) =>
        Start(TweenKind.LocalRotation, target, toEulerDegrees, duration);

    /// <summary>Tweens the local scale to <paramref name="to"/>; starts at once.</summary>
    public static Tween Scale(Transform? target, Vector3 to, float duration) =>
        Start(TweenKind.Scale, target, to, duration);

    /// <summary>
    /// Shakes the local rotation for <paramref name="duration"/> seconds by up to
    /// <paramref name="strength"/> degrees per axis, about <paramref name="vibrato"/> swings per second,
    /// each turned by up to <paramref name="randomness"/> degrees, shrinking when
    /// <paramref name="fadeOut"/>; it ends at the rotation it started from. Starts at once.
    /// </summary>
    public static Tween ShakeRotation(Transform? target, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tween = Create(TweenKind.ShakeRotation, target, Vector3.Zero, duration);
        tween.SetShake(strength, vibrato, randomness, fadeOut);
        tween.Play();
        return tween;
    }

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/> through a setter; starts at once.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> setter)
    {
        var tween = Create(TweenKind.Value, null, new Vector3(to, 0f, 0f), duration);
        tween.SetValue(from, setter);
        tween.Play();
        return tween;
    }

    /// <summary>
    /// A tween of the kind that waits for <see cref="Play"/> (restartable animations build theirs so).
    /// A transform tween without a transform is logged and does nothing.
    /// </summary>
    public static Tween Create(TweenKind kind, Transform? target, Vector3 to, float duration)
    {
        if (target is null && kind != TweenKind.Value)
        {
            Log.Warn($"A {kind} tween without a transform does nothing.");
        }

        return new Tween(TweenSystem.Of(Engine.Current), kind, target, to, duration);
    }

    private static Tween Start(TweenKind kind, Transform? target, Vector3 to, float duration)
    {
        var tween = Create(kind, target, to, duration);
        tween.Play();
        return tween;
    }
}
