using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>The sounds of a scenario going wrong or getting away: a bystander's scream and a helicopter's rotors.</summary>
internal static class ScenarioSounds
{
    private const double Rate = AudioClip.SampleRate;

    // Blade passes of the rotor loop: a whole number per loop, so the loop meets itself in step.
    private const int BladePasses = 14;
    private const double RotorLoop = 1.0;

    /// <summary>A scream: a strained voice that leaps up, wavers and breaks off, shaped by two mouth resonances.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Scream(string name)
    {
        var buffer = SampleBuffer.OfSeconds(1.1);
        var voice = new Oscillator(Waveform.Saw);
        var edge = new Oscillator(Waveform.Square) { PulseWidth = 0.3f };
        var waver = new Oscillator(Waveform.Sine);
        var breath = new NoiseSource(91);
        var mouth = new StateVariableFilter(1100, 3.5);
        var bright = new StateVariableFilter(2700, 4);
        var s = buffer.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / Rate;
            var leap = 1 - Math.Exp(-t / 0.07);
            var sag = t > 0.6 ? (t - 0.6) * 380 : 0;
            var hz = 520 + (560 * leap) - sag + (waver.Next(6.5) * 28 * leap);
            var raw = (voice.Next(hz) * 0.7f) + (edge.Next(hz) * 0.3f) + (breath.NextWhite() * 0.25f);
            var level = Math.Min(1, t / 0.04) * (t < 0.75 ? 1 : Math.Exp(-(t - 0.75) / 0.1));
            var shaped = (mouth.Process(raw) * 0.9f) + bright.Process(raw);
            s[i] = (float)(level * ((mouth.Band * 0.8) + (bright.Band * 0.6) + (shaped * 0.1)));
        }

        buffer.Saturate(1.4f);
        Reverb.Apply(buffer, 0.25f, 0.75f, 0.5f);
        buffer.BlockDc();
        buffer.FadeIn(0.002);
        buffer.Normalize(0.8f);
        buffer.FadeOut(0.05);
        return buffer.ToClip(name);
    }

    /// <summary>
    /// A helicopter's rotors as a seamless loop: the chop of each blade pass through a low roar, with
    /// the turbine's whine above. The tail is laid over the head, so the loop has no seam.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Rotor(string name)
    {
        var length = SampleBuffer.ToSamples(RotorLoop);
        var overlap = SampleBuffer.ToSamples(0.1);
        var raw = new float[length + overlap];
        var noise = new NoiseSource(93);
        var roar = new StateVariableFilter(420, 0.8);
        var whine = new Oscillator(Waveform.Sine);
        var passRate = BladePasses / RotorLoop;
        for (var i = 0; i < raw.Length; i++)
        {
            var t = i / Rate;
            var chop = Math.Pow(0.5 + (0.5 * Math.Cos(2 * Math.PI * t * passRate)), 6);
            var body = roar.Process(noise.NextBrown() * 2f) * (float)(0.25 + (1.6 * chop));
            var thump = (float)(Math.Sin(2 * Math.PI * 56 * t) * chop * 0.5);
            raw[i] = body + thump + (whine.Next(1320) * 0.05f);
        }

        var buffer = new SampleBuffer(length);
        var s = buffer.Samples;
        for (var i = 0; i < length; i++)
        {
            var tail = i < overlap ? raw[length + i] * (1f - (i / (float)overlap)) : 0f;
            var head = i < overlap ? i / (float)overlap : 1f;
            s[i] = (raw[i] * head) + tail;
        }

        buffer.RemoveDc();
        buffer.Normalize(0.7f);
        return buffer.ToClip(name);
    }
}
