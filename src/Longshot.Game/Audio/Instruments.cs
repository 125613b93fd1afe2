using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>
/// The voices of the music: each renders one note (note number, held seconds) into a fresh array,
/// tail included. Renders are pure, so a score caches and reuses them.
/// </summary>
internal static class Instruments
{
    private const double Rate = AudioClip.SampleRate;

    /// <summary>A warm pad: two detuned saws and a sine an octave down, through a soft low-pass, slow to swell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pad(int note, double held)
    {
        var envelope = new Envelope(0.35f, 0.6f, 0.8f, 0.3f);
        var samples = Shaped(envelope, held);
        var hz = Pitch.Hertz(note);
        var a = new Oscillator(Waveform.Saw, 0.1);
        var b = new Oscillator(Waveform.Saw, 0.6);
        var sub = new Oscillator(Waveform.Sine);
        var filter = new StateVariableFilter(900, 0.6);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / Rate;
            if ((i & 63) == 0)
            {
                filter.Set(700 + (500 * Oscillator.Sine(t * 0.2)), 0.6);
            }

            var raw = (a.Next(hz * 1.004) + b.Next(hz * 0.996)) * 0.5f;
            samples[i] *= filter.Process(raw) + (sub.Next(hz * 0.5) * 0.3f);
        }

        return samples;
    }

    /// <summary>A plucked synth bass: saw and square whose low-pass snaps open and closes again.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bass(int note, double held)
    {
        var samples = Shaped(new Envelope(0.004f, 0.25f, 0.55f, 0.06f), held);
        var hz = Pitch.Hertz(note);
        var saw = new Oscillator(Waveform.Saw);
        var square = new Oscillator(Waveform.Square);
        var filter = new StateVariableFilter(1800, 1.1);
        var sweep = 1.0;
        var sweepStep = Math.Exp(-16 / (Rate * 0.07));
        for (var i = 0; i < samples.Length; i++)
        {
            if ((i & 15) == 0)
            {
                filter.Set(180 + (1800 * sweep), 1.1);
                sweep *= sweepStep;
            }

            samples[i] *= filter.Process((saw.Next(hz) * 0.6f) + (square.Next(hz * 0.5) * 0.4f));
        }

        return samples;
    }

    /// <summary>A plucked string (a noise burst circulating through a damped delay line tuned to the note).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pluck(int note, double held)
    {
        var samples = new float[(int)(Rate * (held + 0.6))];
        var period = Math.Max(2, (int)Math.Round(Rate / Pitch.Hertz(note)));
        var line = new float[period];
        var noise = new NoiseSource((uint)(note * 7919));
        var smooth = new OnePoleFilter(3500);
        for (var i = 0; i < period; i++)
        {
            line[i] = smooth.Lowpass(noise.NextWhite());
        }

        var position = 0;
        var release = SampleBuffer.ToSamples(held);
        var damping = 0.996f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i == release)
            {
                damping = 0.97f;
            }

            var next = position + 1 == period ? 0 : position + 1;
            var value = line[position];
            line[position] = (value + line[next]) * 0.5f * damping;
            samples[i] = value;
            position = next;
        }

        return samples;
    }

    /// <summary>A brass-like voice: saws through a low-pass that opens with the attack, with slow vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Brass(int note, double held)
    {
        var samples = Shaped(new Envelope(0.03f, 0.3f, 0.75f, 0.25f), held);
        var hz = Pitch.Hertz(note);
        var a = new Oscillator(Waveform.Saw);
        var b = new Oscillator(Waveform.Saw, 0.3);
        var filter = new StateVariableFilter(600, 0.9);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / Rate;
            var level = samples[i];
            if ((i & 15) == 0)
            {
                filter.Set(400 + (2600 * level), 0.9);
            }

            var vibrato = 1 + (0.004 * Oscillator.Sine(t * 5.5) * Math.Min(1, t / 0.4));
            samples[i] = level * filter.Process((a.Next(hz * vibrato) + b.Next(hz * vibrato * 1.003)) * 0.5f);
        }

        return samples;
    }

    /// <summary>A kick drum: a sine diving from 150 Hz to 45 Hz with a click on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Kick()
    {
        var samples = new float[(int)(Rate * 0.45)];
        var tone = new Oscillator(Waveform.Sine);
        var dive = new Decay(0.03);
        var level = new Decay(0.12);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / Rate;
            var click = t < 0.002 ? 0.4f * (1 - (float)(t / 0.002)) : 0f;
            samples[i] = (tone.Next(45 + (105 * dive.Next())) * level.Next()) + click;
        }

        return samples;
    }

    /// <summary>A snare: a short tone under a burst of high-passed noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Snare()
    {
        var samples = new float[(int)(Rate * 0.3)];
        var tone = new Oscillator(Waveform.Triangle);
        var noise = new NoiseSource(211);
        var highpass = new OnePoleFilter(1200);
        var bodyLevel = new Decay(0.04);
        var rattleLevel = new Decay(0.07);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / Rate;
            var body = tone.Next(190 - (40 * t)) * bodyLevel.Next() * 0.6f;
            samples[i] = body + (highpass.Highpass(noise.NextWhite()) * rattleLevel.Next());
        }

        return samples;
    }

    /// <summary>A hi-hat: high-passed noise, closed (short) or open (ringing).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] HiHat(bool open)
    {
        var decay = open ? 0.12 : 0.025;
        var samples = new float[(int)(Rate * decay * 6)];
        var noise = new NoiseSource(open ? 223u : 221u);
        var filter = new StateVariableFilter(8000, 0.9);
        var level = new Decay(decay);
        for (var i = 0; i < samples.Length; i++)
        {
            filter.Process(noise.NextWhite());
            samples[i] = filter.High * level.Next();
        }

        return samples;
    }

    /// <summary>An array long enough for the note and its audible tail, pre-filled with the envelope.</summary>
    private static float[] Shaped(Envelope envelope, double held)
    {
        var samples = new float[(int)(Rate * (held + Math.Min(envelope.Tail, 1.2)))];
        envelope.Fill(samples, held);
        return samples;
    }
}
