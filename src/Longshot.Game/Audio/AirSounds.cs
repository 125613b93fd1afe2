/*
 * Synthesises a nitro boost and two jump whooshes sample by sample. Each builder fills its own
 * buffer from noise, sweeping filters along a progress x that runs from 0 to just under 1, then
 * passes it to Finish for levelling and fades. No state is kept between calls, so the clips can be
 * built in any order.
 */
using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>Rushes of air and speed: the nitro boost and the two whooshes of a jump.</summary>
internal static class AirSounds
{
    private const double Rate = AudioClip.SampleRate;

    /// <summary>A boost: rising hiss and roar over an engine note climbing in pitch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Nitro(string name)
    {
        var buffer = SampleBuffer.OfSeconds(1.5);
        var noise = new NoiseSource(111);
        var hiss = new StateVariableFilter(400, 1.6);
        var engineFilter = new StateVariableFilter(600, 0.9);
        var engine = new Oscillator(Waveform.Saw);
        var s = buffer.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var x = i / (double)s.Length;
            // Retunes every 16th sample, starting at sample 0, so the sweep replaces the
            // constructor's settings before any sound passes.
            if ((i & 15) == 0)
            {
                hiss.Set(400 + (3600 * x * x), 1.6);
                engineFilter.Set(500 + (1500 * x), 0.9);
            }

            // Rises over the first 8% (0.12 s) and falls over the last 30% (0.45 s); at x = 0.85
            // it is 0.5.
            var level = Math.Min(1, x / 0.08) * Math.Min(1, (1 - x) / 0.3);
            hiss.Process(noise.NextWhite());
            var roar = noise.NextBrown() * 0.5f;
            var note = engineFilter.Process(engine.Next(85 + (130 * x))) * 0.6f;
            s[i] = (float)level * ((hiss.Band * 1.4f) + roar + note);
        }

        return Finish(buffer, name);
    }

    /// <summary>A whoosh of air; the bigger one is longer, lower and carries a rumble.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Whoosh(string name, bool bigger)
    {
        var seconds = bigger ? 1.9 : 1.1;
        var (low, high) = bigger ? (200.0, 1300.0) : (320.0, 1900.0);
        var buffer = SampleBuffer.OfSeconds(seconds);
        var noise = new NoiseSource(bigger ? 122u : 121u);
        var band = new StateVariableFilter(low, 1.3);
        var s = buffer.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var x = i / (double)s.Length;
            // The power 0.8 moves the peak forward to x of about 0.42; this curve sweeps the
            // cutoff up and back and, squared, sets the loudness.
            var hump = Math.Sin(Math.PI * Math.Pow(x, 0.8));
            if ((i & 15) == 0)
            {
                band.Set(low + ((high - low) * hump), 1.3);
            }

            band.Process(noise.NextWhite());
            var rumble = bigger ? noise.NextBrown() * 0.6f : 0f;
            s[i] = (float)(hump * hump) * ((band.Band * 1.5f) + rumble);
        }

        return Finish(buffer, name);
    }

    private static AudioClip Finish(SampleBuffer buffer, string name)
    {
        // The offset goes first so it cannot skew the normalised level; the fades come last to
        // shape the final ends.
        buffer.BlockDc();
        buffer.Normalize(0.8f);
        buffer.FadeIn(0.005);
        buffer.FadeOut(0.05);
        return buffer.ToClip(name);
    }
}
