namespace Longshot.Platform.Audio;

/// <summary>Level figures of a clip, in full-scale units (1 is the loudest 16-bit value).</summary>
/// <param name="Peak">Largest absolute sample.</param>
/// <param name="Rms">Root mean square level.</param>
/// <param name="DcOffset">Mean sample value; near zero for a healthy sound.</param>
/// <param name="ClippedSamples">Samples sitting at full scale, a sign of overdriven synthesis.</param>
/// <param name="Length">Length in seconds.</param>
public readonly record struct AudioClipStats(float Peak, float Rms, float DcOffset, int ClippedSamples, float Length)
{
    /// <summary>Computes the figures of a clip; for tools and tests.</summary>
    public static AudioClipStats Of(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Samples;
        var peak = 0;
        var clipped = 0;
        double sum = 0;
        double squares = 0;
        foreach (var s in samples)
        {
            var magnitude = Math.Abs((int)s);
            peak = Math.Max(peak, magnitude);
            if (magnitude >= short.MaxValue)
            {
                clipped++;
            }

            sum += s;
            squares += (double)s * s;
        }

        var count = Math.Max(1, samples.Length);
        const float FullScale = short.MaxValue;
        return new AudioClipStats(
            peak / FullScale,
            (float)(Math.Sqrt(squares / count) / FullScale),
            (float)(sum / count / FullScale),
            clipped,
            clip.Length);
    }

    /// <inheritdoc />
    public override string ToString() =>
        $"peak {Peak:0.000} rms {Rms:0.000} dc {DcOffset:0.0000} clipped {ClippedSamples} length {Length:0.000} s";
}
