/*
 * Keeps the settings of shakes and number tweens, and turns a shake into rotation offsets. The
 * factories call SetShake or SetValue before Play, since Begin reads these fields once the delay
 * is over. On each start Begin has PrepareShake draw new random points, which Apply then samples
 * through ShakeOffset as Euler degrees on top of the start rotation.
 */
using System.Numerics;

namespace Longshot.Platform.Tweens;

public sealed partial class Tween
{
    private Vector3[] shakePoints = [];
    private Vector3 shakeStrength;
    private int shakeVibrato;
    private float shakeRandomness;
    private bool shakeFadeOut;
    private float valueFrom;
    private Action<float>? valueSetter;

    internal void SetShake(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        shakeStrength = strength;
        shakeVibrato = Math.Max(vibrato, 1);
        shakeRandomness = Math.Clamp(randomness, 0f, 180f);
        shakeFadeOut = fadeOut;
        Ease = Ease.Linear;
    }

    internal void SetValue(float from, Action<float> setter)
    {
        valueFrom = from;
        valueSetter = setter;
    }

    // The shake swings between points: each one roughly opposite the last, turned by up to the
    // randomness, shrinking towards the end when it fades out; it starts and ends at rest.
    private void PrepareShake()
    {
        // Vibrato 10 over 0.5 s gives 5 swings, so 7 points with the rest at both ends.
        var swings = Math.Max(1, (int)MathF.Round(shakeVibrato * Math.Max(Duration, 0.01f)));
        if (shakePoints.Length != swings + 2)
        {
            shakePoints = new Vector3[swings + 2];
        }

        var random = system.Random;
        var direction = RandomDirection(random);
        shakePoints[0] = Vector3.Zero;
        for (var i = 1; i <= swings; i++)
        {
            // With 5 swings the fade runs 1, 0.8, 0.6, 0.4, 0.2.
            var amplitude = shakeFadeOut ? 1f - ((i - 1f) / swings) : 1f;
            shakePoints[i] = direction * shakeStrength * amplitude;
            var turn = RandomDirection(random) * (shakeRandomness / 180f);
            direction = Vector3.Normalize(-direction + turn);
        }

        shakePoints[^1] = Vector3.Zero;
    }

    private Vector3 ShakeOffset(float t)
    {
        // Exactly zero at both ends, so Finish and Rewind restore the start rotation without
        // drift.
        if (shakePoints.Length < 2 || t <= 0f || t >= 1f)
        {
            return Vector3.Zero;
        }

        // With 7 points, t = 0.25 gives position 1.5: halfway from point 1 to point 2.
        var position = t * (shakePoints.Length - 1);
        var index = Math.Min((int)position, shakePoints.Length - 2);
        var local = Easing.Evaluate(Ease.InOutSine, position - index);
        return Vector3.Lerp(shakePoints[index], shakePoints[index + 1], local);
    }

    private static Vector3 RandomDirection(Random random)
    {
        var v = new Vector3((random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f, (random.NextSingle() * 2f) - 1f);
        // Normalizing a zero vector would give NaN.
        return v.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(v);
    }
}
