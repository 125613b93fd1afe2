/*
 * Synthesises each effect from oscillators, seeded noise and filters instead of loading a
 * recording. Every builder takes a buffer of fixed length, mixes its layers into it, and only then
 * runs the finishing steps that set peak level and edges. The click and the blast compute their
 * samples one by one and finish themselves; the others place pings and clicks at times in seconds
 * and hand the buffer to Finish. Nothing is kept between calls but the partial tables, which the
 * builders only read.
 */
using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>The short effects of the menus and the levels: the button click, the blast, coins and bell.</summary>
internal static class EffectSounds
{
    /// <summary>
    /// A double, so that i / Rate gives fractional seconds rather than a whole-number division.
    /// </summary>
    private const double Rate = AudioClip.SampleRate;
    private static readonly double[] CoinPartials = [1, 2.0, 3.01];
    /// <summary>
    /// Ratios to the struck pitch; being far from whole numbers, they sound like metal rather than
    /// a musical note.
    /// </summary>
    private static readonly double[] ClinkPartials = [1, 2.76, 5.40, 8.93];
    /// <summary>
    /// The first ratio lies below the struck pitch: at 880 Hz it gives the bell's hum at 440 Hz.
    /// </summary>
    private static readonly double[] BellPartials = [0.5, 1, 1.183, 1.506, 2, 2.514, 2.662, 3.011, 4.166];

    /// <summary>A soft, short interface tick.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip ButtonClick(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.08);
        var tone = new Oscillator(Waveform.Sine);
        var overtone = new Oscillator(Waveform.Triangle);
        var noise = new NoiseSource(61);
        var s = buffer.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Rate;
            var attack = (float)Math.Min(1, t / 0.0008);
            // The pitch slides from 1450 Hz to 1150 Hz over the 0.08 s, while the level falls by a
            // factor of e every 12 ms.
            var body = tone.Next(1450 - (300 * t / 0.08)) * (float)Math.Exp(-t / 0.012);
            var edge = overtone.Next(3100) * (float)Math.Exp(-t / 0.004) * 0.35f;
            var tick = t < 0.0015 ? noise.NextWhite() * 0.3f : 0f;
            s[i] = attack * (body + edge + tick);
        }

        buffer.BlockDc();
        buffer.FadeIn(0.0005);
        // Comes after the fade-in, which can lower an early peak, so the level is measured on the
        // attack as it will be heard.
        buffer.Normalize(0.6f);
        buffer.FadeOut(0.01);
        return buffer.ToClip(name);
    }

    /// <summary>An explosion: a crack, a blast whose brightness falls away, a sub thump, rumble and falling debris.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Blast(string name)
    {
        var buffer = SampleBuffer.OfSeconds(3.2);
        var noise = new NoiseSource(71);
        var blast = new StateVariableFilter(6000, 0.7);
        var rumble = new StateVariableFilter(180, 0.7);
        var s = buffer.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Rate;
            // The cutoff moves slowly enough to be retuned every 16 samples, sparing an
            // exponential per sample. It starts at 6640 Hz, replacing the constructor's 6000
            // before the first sample, and is near 2530 Hz after 0.12 s.
            if ((i & 15) == 0)
            {
                blast.Set(140 + (6500 * Math.Exp(-t / 0.12)), 0.7);
            }

            var attack = Math.Min(1, t / 0.003);
            var body = blast.Process(noise.NextWhite()) * (float)(attack * Math.Exp(-t / 0.45)) * 1.4f;
            // Swells in over 50 ms, so the rumble rolls in behind the crack instead of blurring
            // it.
            var low = rumble.Process(noise.NextBrown()) * (float)(Math.Min(1, t / 0.05) * Math.Exp(-t / 0.9)) * 2.2f;
            // Draws from the same noise source as the body and the rumble, so changing the order
            // or number of draws alters the whole blast.
            var crack = t < 0.006 ? noise.NextWhite() * (float)(1 - (t / 0.006)) : 0f;
            s[i] = body + low + crack;
        }

        SoundShapes.Thump(buffer, 0, 34, 0.3, 1.3f);
        var debris = new NoiseSource(72);
        for (var k = 0; k < 40; k++)
        {
            // The power above 1 crowds the debris towards the start: a draw of 0.5 lands at about
            // 0.67 s, not at the midpoint of 1.07 s. Later pieces are also quieter.
            var at = 0.12 + (Math.Pow(debris.NextUnit(), 1.8) * 1.9);
            var level = (float)(0.35 * Math.Exp(-at / 0.9) * (0.4 + debris.NextUnit()));
            // Each click gets its own seed, 100 to 139, so the pieces do not share one burst of
            // noise.
            SoundShapes.Click(buffer, at, 1800 + (debris.NextUnit() * 3500), level, 0.004 + (debris.NextUnit() * 0.01), (uint)(100 + k));
        }

        // Saturates before the reverb, so the dry layers are driven together and the echo itself
        // stays undistorted.
        buffer.Saturate(1.8f);
        Reverb.Apply(buffer, 0.3f, 0.85f, 0.55f);
        buffer.BlockDc();
        buffer.FadeIn(0.0005);
        buffer.Normalize(0.95f);
        // A longer fade than the other effects have, because rumble and reverb are still sounding
        // when the buffer ends.
        buffer.FadeOut(0.4);
        return buffer.ToClip(name);
    }

    /// <summary>A coin: two bright rising notes with a metallic clink on top.</summary>
    public static AudioClip Coin(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.5);
        SoundShapes.Ping(buffer, 0.0, 987.8, 0.05, 0.6f, CoinPartials);
        SoundShapes.Ping(buffer, 0.075, 1318.5, 0.13, 0.8f, CoinPartials);
        SoundShapes.Ping(buffer, 0.0, 2650, 0.03, 0.35f, ClinkPartials);
        return Finish(buffer, name, 0.75f, 0.12f);
    }

    /// <summary>A struck bell with the partials of a cast bell, the hum ringing longest.</summary>
    public static AudioClip Bell(string name)
    {
        var buffer = SampleBuffer.OfSeconds(2.6);
        SoundShapes.Ping(buffer, 0, 880, 0.5, 0.8f, BellPartials);
        // Doubles the 440 Hz hum with a slower decay, 0.9 against 0.5, which is what makes it
        // outlast the other partials.
        SoundShapes.Ping(buffer, 0, 440, 0.9, 0.35f, [1]);
        SoundShapes.Click(buffer, 0, 3600, 0.3f, 0.004, 81);
        return Finish(buffer, name, 0.8f, 0.2f);
    }

    /// <summary>A kill confirmed: two quick, bright ticks a fifth apart, short enough to sit over the shot's echo.</summary>
    public static AudioClip KillConfirm(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.35);
        SoundShapes.Ping(buffer, 0.0, Pitch.Hertz(88), 0.08, 0.7f, ClinkPartials);
        SoundShapes.Ping(buffer, 0.07, Pitch.Hertz(95), 0.16, 0.8f, CoinPartials);
        return Finish(buffer, name, 0.7f, 0.1f);
    }

    /// <summary>A rising arpeggio of chimes for something newly unlocked.</summary>
    public static AudioClip Unlock(string name)
    {
        var buffer = SampleBuffer.OfSeconds(1.4);
        double[] notes = [72, 76, 79, 84];
        for (var k = 0; k < notes.Length; k++)
        {
            var last = k == notes.Length - 1;
            SoundShapes.Ping(buffer, k * 0.075, Pitch.Hertz(notes[k]), last ? 0.35 : 0.12, last ? 0.8f : 0.6f, CoinPartials);
        }

        // Starts with the last chime, at 3 × 0.075 = 0.225 s; move both if the spacing changes.
        SoundShapes.Ping(buffer, 0.225, Pitch.Hertz(91), 0.2, 0.2f, ClinkPartials);
        return Finish(buffer, name, 0.8f, 0.25f);
    }

    /// <summary>A reward: a quick major arpeggio with a sparkle of coins over a swell.</summary>
    public static AudioClip ClaimReward(string name)
    {
        var buffer = SampleBuffer.OfSeconds(1.8);
        double[] notes = [67, 72, 76, 79, 84, 88];
        for (var k = 0; k < notes.Length; k++)
        {
            SoundShapes.Ping(buffer, k * 0.06, Pitch.Hertz(notes[k]), k == notes.Length - 1 ? 0.45 : 0.15, 0.55f, CoinPartials);
        }

        var sparkle = new NoiseSource(91);
        for (var k = 0; k < 14; k++)
        {
            // The sparkle begins as the sixth note does, at 5 × 0.06 = 0.3 s, and its last ping
            // starts by 1.1 s, leaving room to ring within 1.8 s.
            var at = 0.3 + (sparkle.NextUnit() * 0.8);
            SoundShapes.Ping(buffer, at, 2400 + (sparkle.NextUnit() * 2400), 0.04, 0.18f, ClinkPartials);
        }

        return Finish(buffer, name, 0.8f, 0.3f);
    }

    /// <summary>
    /// Shared last stage for the sounds built from pings. The reverb runs first so that the peak is
    /// measured with the echo included, and the closing fade hides the cut where the echo meets the
    /// end of the buffer.
    /// </summary>
    private static AudioClip Finish(SampleBuffer buffer, string name, float peak, float wet)
    {
        Reverb.Apply(buffer, wet, 0.6f, 0.3f);
        buffer.BlockDc();
        buffer.FadeIn(0.0005);
        buffer.Normalize(peak);
        buffer.FadeOut(0.05);
        return buffer.ToClip(name);
    }
}
