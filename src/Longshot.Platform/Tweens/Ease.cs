namespace Longshot.Platform.Tweens;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    OutBounce,
}

/// <summary>The ease curves: each maps progress 0..1 to an eased value that starts at 0 and ends at 1.</summary>
public static class Easing
{
    /// <summary>The eased value of progress <paramref name="t"/> (clamped to 0..1); any phase.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - ((1f - t) * (1f - t) * (1f - t)),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (4f * (1f - t) * (1f - t) * (1f - t)),
            Ease.OutBack => OutBack(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float OutBack(float t)
    {
        const float Overshoot = 1.70158f;
        var u = t - 1f;
        return 1f + (u * u * (((Overshoot + 1f) * u) + Overshoot));
    }

    // Four falling arcs of a ball, each a quarter of the last one's height.
    private static float OutBounce(float t)
    {
        const float Stiffness = 7.5625f;
        const float Span = 2.75f;
        if (t < 1f / Span)
        {
            return Stiffness * t * t;
        }

        if (t < 2f / Span)
        {
            t -= 1.5f / Span;
            return (Stiffness * t * t) + 0.75f;
        }

        if (t < 2.5f / Span)
        {
            t -= 2.25f / Span;
            return (Stiffness * t * t) + 0.9375f;
        }

        t -= 2.625f / Span;
        return (Stiffness * t * t) + 0.984375f;
    }
}
