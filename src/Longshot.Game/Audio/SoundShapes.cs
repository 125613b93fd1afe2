using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>Small sound gestures that several clips share: metal clicks, slides, thumps and pings.</summary>
internal static class SoundShapes
{
    private const double Rate = AudioClip.SampleRate;

    /// <summary>A metal click: a one-millisecond noise burst ringing a resonance of <paramref name="hz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Click(SampleBuffer buffer, double at, double hz, float gain, double ring = 0.008, uint seed = 7)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(hz, 6);
        var body = new StateVariableFilter(hz * 0.55, 2);
        var length = (int)(Rate * ((ring * 7) + 0.002));
        var start = SampleBuffer.ToSamples(at);
        var s = buffer.Samples;
        for (var i = 0; i < length && start + i < s.Length; i++)
        {
            var t = i / Rate;
            var burst = t < 0.001 ? noise.NextWhite() : 0f;
            var decay = MathF.Exp(-(float)(t / ring));
            filter.Process(burst);
            body.Process(burst);
            s[start + i] += gain * ((filter.Band * 4f) + (burst * 0.35f) + (body.Band * 1.5f)) * decay;
        }
    }

    /// <summary>Metal sliding on metal: grainy band-passed noise whose centre glides from one pitch to another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Slide(SampleBuffer buffer, double at, double duration, double fromHz, double toHz, float gain, uint seed = 11)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(fromHz, 3);
        var grain = new OnePoleFilter(60);
        var length = SampleBuffer.ToSamples(duration);
        var start = SampleBuffer.ToSamples(at);
        var s = buffer.Samples;
        for (var i = 0; i < length && start + i < s.Length; i++)
        {
            var x = i / (double)length;
            if ((i & 15) == 0)
            {
                filter.Set(fromHz + ((toHz - fromHz) * x), 3);
            }

            var window = (float)Math.Sin(Math.PI * x);
            var roughness = 0.5f + Math.Abs(grain.Lowpass(noise.NextWhite()) * 12f);
            filter.Process(noise.NextWhite());
            s[start + i] += gain * filter.Band * window * Math.Min(roughness, 1.6f);
        }
    }

    /// <summary>A low body knock: a sine falling in pitch from twice <paramref name="hz"/> to it, decaying fast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thump(SampleBuffer buffer, double at, double hz, double decay, float gain)
    {
        var oscillator = new Oscillator(Waveform.Sine);
        var length = (int)(Rate * decay * 7);
        var start = SampleBuffer.ToSamples(at);
        var s = buffer.Samples;
        for (var i = 0; i < length && start + i < s.Length; i++)
        {
            var t = i / Rate;
            var frequency = hz * (1 + Math.Exp(-t / (decay * 0.4)));
            var attack = Math.Min(1.0, t / 0.0015);
            s[start + i] += gain * oscillator.Next(frequency) * (float)(attack * Math.Exp(-t / decay));
        }
    }

    /// <summary>
    /// A struck metal or glass tone: sine partials at <paramref name="ratios"/> of <paramref name="hz"/>, each with
    /// its own level and decay (higher partials die sooner). Mixed with wrap-around when <paramref name="wrap"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ping(SampleBuffer buffer, double at, double hz, double decay, float gain, ReadOnlySpan<double> ratios, bool wrap = false)
    {
        var length = (int)(Rate * decay * 6.9);
        var start = SampleBuffer.ToSamples(at);
        var s = buffer.Samples;
        for (var p = 0; p < ratios.Length; p++)
        {
            var ratio = ratios[p];
            var partialDecay = decay / (1 + (p * 0.6));
            var level = gain / (1 + (p * 0.7f));
            var oscillator = new Oscillator(Waveform.Sine);
            var factor = (float)Math.Exp(-1 / (Rate * partialDecay));
            var envelope = level;
            for (var i = 0; i < length; i++)
            {
                var index = start + i;
                if (index >= s.Length)
                {
                    if (!wrap)
                    {
                        break;
                    }

                    index %= s.Length;
                }

                var attack = i < 64 ? i / 64f : 1f;
                s[index] += oscillator.Next(hz * ratio) * envelope * attack;
                envelope *= factor;
            }
        }
    }
}
