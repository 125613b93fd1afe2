using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio;

/// <summary>
/// A named piece of sound held in memory: mono, 16-bit signed PCM at <see cref="SampleRate"/>.
/// Clips are immutable once built, so devices may cache what they make of them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The one sample rate of every clip and of the audio devices.</summary>
    public const int SampleRate = 44100;

    private readonly Lazy<short[]> samples;

    /// <summary>Wraps PCM samples; built at start-up (or by tests), before any device sees the clip.</summary>
    public AudioClip(string name, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        this.samples = new Lazy<short[]>(samples);
    }

    /// <summary>
    /// A clip whose samples are made the first time anything reads them (on any thread, once; a
    /// second reader waits for the first), so a clip nobody has played yet costs nothing.
    /// </summary>
    public AudioClip(string name, Func<short[]> make)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        samples = new Lazy<short[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>True once the samples exist.</summary>
    public bool IsMade => samples.IsValueCreated;

    /// <summary>The clip's name, used in logs and by the recording device.</summary>
    public string Name { get; }

    /// <summary>Number of samples (one channel, so also frames).</summary>
    public int SampleCount => samples.Value.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => samples.Value.Length / (float)SampleRate;

    /// <summary>The PCM samples, read by devices when they load the clip and by analysis.</summary>
    public ReadOnlySpan<short> Samples => samples.Value;

    /// <summary>
    /// Converts floating-point samples (full scale ±1) to a clip, rounding and saturating
    /// anything past full scale; runs wherever a clip is synthesised.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> source)
    {
        var pcm = new short[source.Length];
        for (var i = 0; i < source.Length; i++)
        {
            var v = source[i];
            if (float.IsNaN(v))
            {
                v = 0f;
            }

            pcm[i] = (short)Math.Clamp(MathF.Round(v * short.MaxValue), short.MinValue + 1, short.MaxValue);
        }

        return new AudioClip(name, pcm);
    }

    /// <summary>Measures level, offset and clipping; for tools, tests and sanity checks, never per frame.</summary>
    public AudioClipStats Analyse() => AudioClipStats.Of(this);

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
