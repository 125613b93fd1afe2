using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A gentle single-pole filter (6 dB per octave): low-pass for darkening, high-pass for removing
/// rumble and offset. Cheap enough to retune every sample.
/// </summary>
public struct OnePoleFilter
{
    private float coefficient;
    private float state;

    /// <summary>Makes a filter with a cutoff in hertz.</summary>
    public OnePoleFilter(double cutoff)
    {
        this = default;
        SetCutoff(cutoff);
    }

    /// <summary>Moves the cutoff (hertz).</summary>
    public void SetCutoff(double cutoff)
    {
        var w = 2 * Math.PI * Math.Clamp(cutoff, 1.0, AudioClip.SampleRate * 0.49) / AudioClip.SampleRate;
        coefficient = (float)(w / (1 + w));
    }

    /// <summary>Low-passes one sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Lowpass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>High-passes one sample (the input minus its low-passed self).</summary>
    public float Highpass(float input) => input - Lowpass(input);
}
