using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A mono floating-point work buffer (full scale ±1) at the clip sample rate, where sounds are
/// drawn, mixed and finished before they become an <see cref="AudioClip"/>. A buffer meant to loop
/// mixes with wrap-around, so tails that run past its end sound again at its start.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>Makes a silent buffer of a number of samples.</summary>
    public SampleBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Samples = new float[length];
    }

    /// <summary>The samples, for drawing into directly.</summary>
    public float[] Samples { get; }

    /// <summary>Number of samples.</summary>
    public int Length => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public double Seconds => Samples.Length / (double)AudioClip.SampleRate;

    /// <summary>Makes a silent buffer of a length in seconds (rounded to whole samples).</summary>
    public static SampleBuffer OfSeconds(double seconds) => new(ToSamples(seconds));

    /// <summary>The whole number of samples nearest a time in seconds.</summary>
    public static int ToSamples(double seconds) => (int)Math.Round(Math.Max(0, seconds) * AudioClip.SampleRate);

    /// <summary>
    /// Adds <paramref name="source"/> times <paramref name="gain"/> starting at sample <paramref name="offset"/>;
    /// the part past the end is dropped, or with <paramref name="wrap"/> added at the start again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(ReadOnlySpan<float> source, int offset, float gain = 1f, bool wrap = false)
    {
        var length = Samples.Length;
        if (length == 0)
        {
            return;
        }

        if (wrap)
        {
            offset %= length;
            if (offset < 0)
            {
                offset += length;
            }
        }

        var i = 0;
        while (i < source.Length)
        {
            var start = offset + i;
            if (start >= length)
            {
                if (!wrap)
                {
                    return;
                }

                start %= length;
            }

            if (start < 0)
            {
                i = -offset;
                continue;
            }

            var count = Math.Min(source.Length - i, length - start);
            var target = Samples.AsSpan(start, count);
            var from = source.Slice(i, count);
            for (var j = 0; j < count; j++)
            {
                target[j] += from[j] * gain;
            }

            i += count;
        }
    }

    /// <summary>Adds another buffer at a time in seconds; see <see cref="Mix(ReadOnlySpan{float}, int, float, bool)"/>.</summary>
    public void Mix(SampleBuffer source, double atSeconds, float gain = 1f, bool wrap = false) =>
        Mix(source.Samples, ToSamples(atSeconds), gain, wrap);

    /// <summary>Multiplies every sample by a gain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Scale(float gain)
    {
        var s = Samples;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] *= gain;
        }
    }

    /// <summary>Largest absolute sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Peak()
    {
        var peak = 0f;
        foreach (var v in Samples)
        {
            peak = Math.Max(peak, Math.Abs(v));
        }

        return peak;
    }

    /// <summary>Scales so the peak lands on <paramref name="peak"/> (full scale 1); silence stays silent.</summary>
    public void Normalize(float peak = 0.89f)
    {
        var current = Peak();
        if (current > 0f)
        {
            Scale(peak / current);
        }
    }

    /// <summary>Subtracts the mean, leaving no offset; keeps a loop's ends matched.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void RemoveDc()
    {
        if (Samples.Length == 0)
        {
            return;
        }

        double sum = 0;
        foreach (var v in Samples)
        {
            sum += v;
        }

        var mean = (float)(sum / Samples.Length);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }
    }

    /// <summary>
    /// Removes offset and inaudible rumble below <paramref name="cutoff"/> hertz with a gentle high-pass;
    /// for one-shots, whose silent ends must stay at zero (a loop uses <see cref="RemoveDc"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BlockDc(double cutoff = 20)
    {
        var filter = new OnePoleFilter(cutoff);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = filter.Highpass(Samples[i]);
        }
    }

    /// <summary>Rounds off peaks with a hyperbolic tangent after a drive gain, for warmth and punch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Saturate(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        }
    }

    /// <summary>Linear fade from silence over the first <paramref name="seconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FadeIn(double seconds)
    {
        var n = Math.Min(ToSamples(seconds), Samples.Length);
        for (var i = 0; i < n; i++)
        {
            Samples[i] *= i / (float)n;
        }
    }

    /// <summary>Linear fade to silence over the last <paramref name="seconds"/>, so a one-shot ends without a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FadeOut(double seconds)
    {
        var n = Math.Min(ToSamples(seconds), Samples.Length);
        var start = Samples.Length - n;
        for (var i = 0; i < n; i++)
        {
            Samples[start + i] *= (n - i - 1) / (float)n;
        }
    }

    /// <summary>Makes the finished clip.</summary>
    public AudioClip ToClip(string name) => AudioClip.FromFloats(name, Samples);
}
