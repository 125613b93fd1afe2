namespace Longshot.Platform.Audio;

/// <summary>Conversions between linear gain and decibels, with a floor that means silence.</summary>
public static class Decibels
{
    /// <summary>The quietest level; this and anything below it is silence.</summary>
    public const float Silence = -80f;

    /// <summary>The loudest level a mixer parameter accepts.</summary>
    public const float Maximum = 20f;

    /// <summary>
    /// 20·log10 of a linear gain, never below <see cref="Silence"/>: a gain of 0 (whose logarithm
    /// does not exist), a negative gain or NaN all give silence.
    /// </summary>
    public static float FromLinear(float gain)
    {
        if (!(gain > 0f))
        {
            return Silence;
        }

        return Math.Clamp(20f * MathF.Log10(gain), Silence, Maximum);
    }

    /// <summary>Linear gain of a level in decibels; <see cref="Silence"/> or below (or NaN) gives 0.</summary>
    public static float ToLinear(float decibels)
    {
        if (!(decibels > Silence))
        {
            return 0f;
        }

        return MathF.Pow(10f, Math.Min(decibels, Maximum) / 20f);
    }

    /// <summary>
    /// The mixer level of a volume slider: the slider's 0..1 value (clamped) read as linear gain,
    /// so 1 gives 0 dB, 0.5 about −6 dB and 0 silence. Called by settings when a slider moves.
    /// </summary>
    public static float FromSlider(float value) => FromLinear(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
}
