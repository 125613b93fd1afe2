using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A periodic tone generator with a running phase, so its frequency may change every sample
/// without clicks. Saw and square are band-limited (polynomial step correction) to keep high notes
/// free of aliasing; the sine is a polynomial, cheaper than the library's. Used while clips are synthesised.
/// </summary>
public struct Oscillator
{
    private const double SamplePeriod = 1.0 / AudioClip.SampleRate;

    private double phase;

    /// <summary>Makes an oscillator of a shape, starting at a phase in cycles (0..1).</summary>
    public Oscillator(Waveform shape, double startPhase = 0)
    {
        Shape = shape;
        phase = startPhase - Math.Floor(startPhase);
        PulseWidth = 0.5f;
    }

    /// <summary>The shape of the tone.</summary>
    public Waveform Shape { get; set; }

    /// <summary>Fraction of the cycle a square spends high (0.05..0.95).</summary>
    public float PulseWidth { get; set; }

    /// <summary>The phase in cycles, 0..1.</summary>
    public readonly double Phase => phase;

    /// <summary>A sine value for a phase in cycles (one cycle is 2π), accurate to about 1e-5.</summary>
    public static float Sine(double cycles) => SineOfPhase(cycles - Math.Floor(cycles));

    /// <summary>Produces the next sample (±1) at a frequency in hertz and advances the phase.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(double frequency)
    {
        var step = Math.Clamp(frequency * SamplePeriod, 0.0, 0.5);
        var t = phase;
        float value;
        switch (Shape)
        {
            case Waveform.Sine:
                value = SineOfPhase(t);
                break;
            case Waveform.Triangle:
                value = (float)(t < 0.5 ? (4 * t) - 1 : 3 - (4 * t));
                break;
            case Waveform.Saw:
                value = (float)((2 * t) - 1) - PolyBlep(t, step);
                break;
            default:
                var width = Math.Clamp(PulseWidth, 0.05f, 0.95f);
                value = t < width ? 1f : -1f;
                value += PolyBlep(t, step);
                value -= PolyBlep((t - width + 1) % 1.0, step);
                break;
        }

        phase += step;
        if (phase >= 1)
        {
            phase -= 1;
        }

        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolyBlep(double t, double step)
    {
        if (step <= 0)
        {
            return 0f;
        }

        if (t < step)
        {
            var x = t / step;
            return (float)((x + x) - (x * x) - 1);
        }

        if (t > 1 - step)
        {
            var x = (t - 1) / step;
            return (float)((x * x) + x + x + 1);
        }

        return 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float SineOfPhase(double phase)
    {
        // Fold the phase into a quarter turn around zero, where a short odd series is exact enough.
        var x = phase > 0.5 ? phase - 1 : phase;
        if (x > 0.25)
        {
            x = 0.5 - x;
        }
        else if (x < -0.25)
        {
            x = -0.5 - x;
        }

        var theta = x * (2 * Math.PI);
        var t2 = theta * theta;
        return (float)(theta * (1 - (t2 / 6 * (1 - (t2 / 20 * (1 - (t2 / 42 * (1 - (t2 / 72)))))))));
    }
}
