using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>The short musical phrases that close a level: a brass fanfare for a win, a falling lament for a fail.</summary>
internal static class Stings
{
    /// <summary>The win: a rising triplet into a held C major chord over a drum hit and a cymbal swell.</summary>
    public static AudioClip Win(string name)
    {
        var score = new Score(120, 6, loop: false);
        int[] pickup = [67, 72, 76];
        for (var k = 0; k < pickup.Length; k++)
        {
            score.Note("brass", Instruments.Brass, k / 3.0, pickup[k], 0.3, 0.35f);
        }

        foreach (var note in (int[])[60, 64, 67, 72, 79])
        {
            score.Note("brass", Instruments.Brass, 1, note, 3, 0.24f);
        }

        score.Note("bass", Instruments.Bass, 1, 36, 3, 0.4f);
        score.Hit("kick", Instruments.Kick, 1, 0.7f);
        score.Hit("snare", Instruments.Snare, 1, 0.3f);
        return score.ToClip(name, 0.35f, buffer => Cymbal(buffer, 0, 0.2f));
    }

    /// <summary>The fail: a chromatic fall onto a low, bending note above a dark drone and a boom.</summary>
    public static AudioClip Fail(string name)
    {
        var score = new Score(100, 5, loop: false);
        int[] fall = [64, 63, 62];
        for (var k = 0; k < fall.Length; k++)
        {
            score.Note("brass", Instruments.Brass, k * 0.6, fall[k], 0.5, 0.35f);
        }

        score.Note("brass", Instruments.Brass, 1.8, 61, 2.4, 0.38f);
        score.Note("pad", Instruments.Pad, 1.8, 38, 2.6, 0.35f);
        score.Note("pad", Instruments.Pad, 1.8, 45, 2.6, 0.2f);
        score.Hit("kick", Instruments.Kick, 1.8, 0.8f);
        return score.ToClip(name, 0.4f, buffer => SoundShapes.Thump(buffer, 1.8 * score.Beat, 40, 0.35, 0.6f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Cymbal(SampleBuffer buffer, double at, float gain)
    {
        var noise = new NoiseSource(301);
        var filter = new StateVariableFilter(7000, 0.8);
        var start = SampleBuffer.ToSamples(at);
        var s = buffer.Samples;
        for (var i = start; i < s.Length; i++)
        {
            var t = (i - start) / (double)AudioClip.SampleRate;
            var swell = t < 0.5 ? t / 0.5 : Math.Exp(-(t - 0.5) / 0.8);
            filter.Process(noise.NextWhite());
            s[i] += gain * filter.High * (float)(swell * swell);
        }
    }
}
