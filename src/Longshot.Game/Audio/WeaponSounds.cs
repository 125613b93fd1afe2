/*
 * Builds the rifle's clips by synthesis: each public method fills a fresh buffer with noise and
 * short shapes placed by time in seconds, then hands back a clip. The four handling sounds lay
 * clicks, slides and thumps end to end and share Finish for their last steps. Shot has its own
 * chain: a dry report is made first, then copied into a longer buffer where Echo and Rumble add to
 * it before reverb and levelling. No state is kept between calls.
 */
using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>The rifle's clips: the report of each family, the dry-fire click, the bolt and the magazine.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// A double, so that i / Rate gives fractions of a second rather than whole seconds.
    /// </summary>
    private const double Rate = AudioClip.SampleRate;

    /// <summary>A rifle report: supersonic crack, muzzle blast, low thump, then the echo off distant walls.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Shot(string name, RifleFamily family)
    {
        // Families other than Light and Heavy take the middle row. Heavier means duller, lower and
        // longer: the clip lasts tail + 0.35 s, so 1.25 s for Light and 2.25 s for Heavy.
        var (brightness, bodyDecay, thumpHz, tail, seed) = family switch
        {
            RifleFamily.Light => (7000.0, 0.06, 95.0, 0.9, 101u),
            RifleFamily.Heavy => (3000.0, 0.15, 48.0, 1.9, 103u),
            _ => (4800.0, 0.095, 68.0, 1.35, 102u),
        };

        // The report stays in its own buffer because the echoes below need it without each other
        // or the rumble mixed in.
        var dry = SampleBuffer.OfSeconds(0.5);
        var noise = new NoiseSource(seed);
        var crackFilter = new OnePoleFilter(1800);
        var body = new StateVariableFilter(brightness, 0.8);
        var s = dry.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Rate;
            var n = noise.NextWhite();
            // The cutoff is renewed at every sixteenth sample, sparing an exponential on the
            // others. It falls from brightness towards 250: for Light, 7000 at the start and about
            // 2730 after 0.035 s.
            if ((i & 15) == 0)
            {
                body.Set(250 + ((brightness - 250) * Math.Exp(-t / 0.035)), 0.8);
            }

            var crack = crackFilter.Highpass(n) * (float)Math.Exp(-t / 0.0011) * 1.6f;
            // The blast climbs from zero over 0.6 ms, leaving the first instant to the crack,
            // which starts at full level and fades within a few milliseconds.
            var blast = body.Process(n) * (float)(Math.Min(1, t / 0.0006) * Math.Exp(-t / bodyDecay)) * 1.3f;
            s[i] = crack + blast;
        }

        // Added before the dry report is copied, so the echoes carry the thump too.
        SoundShapes.Thump(dry, 0, thumpHz, bodyDecay * 0.9, family == RifleFamily.Heavy ? 1.1f : 0.8f);

        var shot = SampleBuffer.OfSeconds(tail + 0.35);
        shot.Mix(dry, 0);
        // Each later echo is quieter and duller. The last starts at 0.52 s and lasts 0.5 s, so it
        // ends at 1.02 s, inside even the shortest clip.
        Echo(shot, dry, 0.12, 0.32f, 1400);
        Echo(shot, dry, 0.29, 0.2f, 900);
        Echo(shot, dry, 0.52, 0.1f, 600);
        Rumble(shot, tail, seed + 50, family == RifleFamily.Heavy ? 0.55f : 0.4f);
        Reverb.Apply(shot, 0.35f, 0.75f, 0.5f);
        // Saturation depends on level and changes the peak, so Normalize has to follow it. The
        // closing fade comes last, as it can only lower the 0.95 peak.
        shot.Saturate(1.4f);
        shot.BlockDc();
        shot.FadeIn(0.0005);
        shot.Normalize(0.95f);
        shot.FadeOut(0.15);
        return shot.ToClip(name);
    }

    /// <summary>Dry fire: the hammer's light double tick on an empty chamber.</summary>
    public static AudioClip Empty(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.14);
        SoundShapes.Click(buffer, 0.002, 3400, 1f, 0.006, 21);
        SoundShapes.Click(buffer, 0.038, 2500, 0.55f, 0.008, 22);
        SoundShapes.Thump(buffer, 0.002, 240, 0.012, 0.25f);
        return Finish(buffer, name, 0.7f);
    }

    /// <summary>A bolt cycled: handle up, drawn back to its stop, pushed home, locked down.</summary>
    public static AudioClip Bolt(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.78);
        SoundShapes.Click(buffer, 0.005, 1900, 0.7f, 0.01, 31);
        // Each slide ends just before the click that stops it: 0.04 + 0.15 = 0.19 against 0.195
        // here, and 0.37 + 0.13 = 0.50 against 0.51 on the way home. Move them together.
        SoundShapes.Slide(buffer, 0.04, 0.15, 1300, 2600, 0.5f, 32);
        SoundShapes.Click(buffer, 0.195, 950, 1f, 0.014, 33);
        SoundShapes.Thump(buffer, 0.195, 150, 0.03, 0.5f);
        SoundShapes.Slide(buffer, 0.37, 0.13, 2600, 1200, 0.5f, 34);
        SoundShapes.Click(buffer, 0.51, 760, 1f, 0.016, 35);
        SoundShapes.Thump(buffer, 0.51, 120, 0.035, 0.6f);
        SoundShapes.Click(buffer, 0.62, 1650, 0.75f, 0.01, 36);
        return Finish(buffer, name, 0.8f);
    }

    /// <summary>The magazine released and drawn out of the well.</summary>
    public static AudioClip MagazineOut(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.42);
        SoundShapes.Click(buffer, 0.004, 2300, 0.9f, 0.008, 41);
        SoundShapes.Slide(buffer, 0.03, 0.19, 1600, 850, 0.45f, 42);
        SoundShapes.Click(buffer, 0.24, 620, 0.5f, 0.012, 43);
        return Finish(buffer, name, 0.75f);
    }

    /// <summary>A fresh magazine slid in and seated with a solid clack and the catch's snap.</summary>
    public static AudioClip MagazineIn(string name)
    {
        var buffer = SampleBuffer.OfSeconds(0.4);
        SoundShapes.Slide(buffer, 0.0, 0.13, 850, 1700, 0.45f, 51);
        SoundShapes.Click(buffer, 0.145, 1350, 1f, 0.014, 52);
        SoundShapes.Thump(buffer, 0.145, 160, 0.03, 0.6f);
        SoundShapes.Click(buffer, 0.18, 2700, 0.6f, 0.007, 53);
        return Finish(buffer, name, 0.8f);
    }

    /// <summary>
    /// Takes over the buffer and changes it in place. The peak is set after the reverb and DC
    /// removal, which both alter the level.
    /// </summary>
    private static AudioClip Finish(SampleBuffer buffer, string name, float peak)
    {
        Reverb.Apply(buffer, 0.12f, 0.3f, 0.6f);
        buffer.BlockDc();
        buffer.FadeIn(0.0005);
        buffer.Normalize(peak);
        buffer.FadeOut(0.01);
        return buffer.ToClip(name);
    }

    /// <summary>
    /// Filters into a new buffer and leaves the source untouched, since Shot passes the same dry
    /// report three times.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Echo(SampleBuffer target, SampleBuffer source, double delay, float gain, double cutoff)
    {
        var filtered = new SampleBuffer(source.Length);
        var lowpass = new StateVariableFilter(cutoff, 0.6);
        for (var i = 0; i < source.Length; i++)
        {
            filtered.Samples[i] = lowpass.Process(source.Samples[i]);
        }

        target.Mix(filtered, delay, gain);
    }

    /// <summary>
    /// Adds low-passed brown noise on top of what the target already holds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Rumble(SampleBuffer target, double tail, uint seed, float gain)
    {
        var noise = new NoiseSource(seed);
        var lowpass = new StateVariableFilter(700, 0.6);
        var s = target.Samples;
        // Stops at the end of the target if the tail would run past it.
        var length = Math.Min(s.Length, SampleBuffer.ToSamples(tail));
        for (var i = 0; i < length; i++)
        {
            var t = i / Rate;
            // Rises over 20 ms, then decays with a fifth of the tail as its time constant, so it
            // is down to e^-5, under 1%, when the loop stops.
            var envelope = Math.Min(1, t / 0.02) * Math.Exp(-t / (tail / 5));
            s[i] += gain * lowpass.Process(noise.NextBrown()) * (float)envelope;
        }
    }
}
