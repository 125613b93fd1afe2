namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A periodic tone generator with a running phase, so its frequency may change every sample
/// without clicks. Saw and square are band-limited (polynomial step correction) to keep high notes
/// free of aliasing; the sine comes from a table. Used while clips are synthesised.
/// </summary>
public struct Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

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

    /// <summary>A sine value for a phase in cycles, from the table with linear interpolation.</summary>
    public static float Sine(double cycles)
    {
        var position = (cycles - Math.Floor(cycles)) * TableSize;
        var index = (int)position;
        var fraction = (float)(position - index);
        return SineTable[index] + ((SineTable[index + 1] - SineTable[index]) * fraction);
    }

    /// <summary>Produces the next sample (±1) at a frequency in hertz and advances the phase.</summary>
    public float Next(double frequency)
    {
        var step = Math.Clamp(frequency / AudioClip.SampleRate, 0.0, 0.5);
        var t = phase;
        float value;
        switch (Shape)
        {
            case Waveform.Sine:
                value = Sine(t);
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

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }

        return table;
    }
}
