using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A resonant two-pole filter (trapezoidal state-variable form) giving low-, band- and high-pass
/// outputs from one input. Stable for any cutoff below half the sample rate, so cutoff sweeps are safe;
/// changing the cutoff costs a tangent, so sweeps update it every few samples.
/// </summary>
public struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;

    /// <summary>Makes a filter at a cutoff in hertz and a resonance (0.5 is gentle, 0.707 flat, higher rings).</summary>
    public StateVariableFilter(double cutoff, double resonance)
    {
        this = default;
        Set(cutoff, resonance);
    }

    /// <summary>The last low-pass output.</summary>
    public float Low { get; private set; }

    /// <summary>The last band-pass output.</summary>
    public float Band { get; private set; }

    /// <summary>The last high-pass output.</summary>
    public float High { get; private set; }

    /// <summary>Moves the cutoff (hertz, kept between 10 Hz and just under half the sample rate) and resonance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(double cutoff, double resonance)
    {
        var hz = Math.Clamp(cutoff, 10.0, AudioClip.SampleRate * 0.49);
        var g = (float)Math.Tan(Math.PI * hz / AudioClip.SampleRate);
        k = 1f / (float)Math.Max(resonance, 0.1);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns the low-pass output; the other outputs are in the properties.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;
        Low = v2;
        Band = v1;
        High = input - (k * v1) - v2;
        return v2;
    }
}
