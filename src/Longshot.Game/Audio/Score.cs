using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>
/// A beat-based score rendered into a buffer. Notes are collected first; when the score is finished
/// each distinct note is rendered once (the distinct notes in parallel) and mixed in at every place
/// it occurs. A looping score wraps the tails that run past its end round to its start, so it joins
/// seamlessly; a one-off score (a sting) simply ends.
/// </summary>
internal sealed class Score
{
    private readonly Dictionary<(string Voice, int Note, int Held), Func<float[]>> renders = [];
    private readonly List<(string Voice, int Note, int Held, int At, float Gain)> events = [];
    private readonly bool loop;
    private readonly double length;

    /// <summary>Makes an empty score <paramref name="beats"/> beats long at <paramref name="tempo"/> beats a minute.</summary>
    public Score(double tempo, double beats, bool loop)
    {
        Beat = 60.0 / tempo;
        length = Beat * beats;
        this.loop = loop;
    }

    /// <summary>Seconds per beat.</summary>
    public double Beat { get; }

    /// <summary>Places a pitched note; <paramref name="voice"/> names the renderer so equal notes share one render.</summary>
    public void Note(string voice, Func<int, double, float[]> render, double beat, int note, double beats, float gain)
    {
        var held = SampleBuffer.ToSamples(beats * Beat);
        var key = (voice, note, held);
        renders.TryAdd(key, () => render(note, held / (double)AudioClip.SampleRate));
        events.Add((voice, note, held, SampleBuffer.ToSamples(beat * Beat), gain));
    }

    /// <summary>Places an unpitched hit (a drum), rendered once per score.</summary>
    public void Hit(string voice, Func<float[]> render, double beat, float gain)
    {
        renders.TryAdd((voice, 0, 0), render);
        events.Add((voice, 0, 0, SampleBuffer.ToSamples(beat * Beat), gain));
    }

    /// <summary>
    /// Renders and mixes the score, then lets <paramref name="finish"/> draw extra layers into the
    /// buffer before the room, the offset removal and the peak are applied.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, float reverb, Action<SampleBuffer>? finish = null)
    {
        var keys = renders.Keys.ToArray();
        var rendered = new float[keys.Length][];
        Parallel.For(0, keys.Length, i => rendered[i] = renders[keys[i]]());
        var byKey = new Dictionary<(string, int, int), float[]>(keys.Length);
        for (var i = 0; i < keys.Length; i++)
        {
            byKey.Add(keys[i], rendered[i]);
        }

        var buffer = SampleBuffer.OfSeconds(length);
        foreach (var (voice, note, held, at, gain) in events)
        {
            buffer.Mix(byKey[(voice, note, held)], at, gain, loop);
        }

        finish?.Invoke(buffer);
        Reverb.Apply(buffer, reverb, 0.75f, 0.45f, loop);
        if (loop)
        {
            buffer.RemoveDc();
        }
        else
        {
            buffer.BlockDc();
            buffer.FadeIn(0.0005);
        }

        buffer.Normalize(0.85f);
        if (!loop)
        {
            buffer.FadeOut(0.3);
        }

        return buffer.ToClip(name);
    }
}
