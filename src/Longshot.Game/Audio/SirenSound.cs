using System.Runtime.CompilerServices;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Game.Audio;

/// <summary>
/// The police car's wailing siren as a seamless loop: two slow rise-and-fall sweeps. The pitch is
/// tuned so the tone completes a whole number of cycles per loop, and the filters run through the
/// loop once before recording, so the end meets the start without a click.
/// </summary>
internal static class SirenSound
{
    private const double Rate = AudioClip.SampleRate;
    private const double Sweep = 2.6;

    /// <summary>Synthesises the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip Siren(string name)
    {
        var buffer = SampleBuffer.OfSeconds(Sweep * 2);
        var length = buffer.Length;
        var frequencies = new double[length];
        double cycles = 0;
        for (var i = 0; i < length; i++)
        {
            var x = (i / Rate % Sweep) / Sweep;
            var rise = x < 0.6 ? Math.Sin(Math.PI / 2 * (x / 0.6)) : Math.Cos(Math.PI / 2 * ((x - 0.6) / 0.4));
            frequencies[i] = 620 + (760 * rise);
            cycles += frequencies[i] / Rate;
        }

        var tuning = Math.Round(cycles) / cycles;
        var tone = new Oscillator(Waveform.Square) { PulseWidth = 0.42f };
        var overtone = new Oscillator(Waveform.Saw);
        var tonePass = new StateVariableFilter(3200, 0.7);
        var horn = new StateVariableFilter(1500, 1.2);
        var s = buffer.Samples;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < length; i++)
            {
                var hz = frequencies[i] * tuning;
                var raw = (tone.Next(hz) * 0.7f) + (overtone.Next(hz) * 0.3f);
                var smooth = tonePass.Process(raw);
                horn.Process(smooth);
                s[i] = (smooth * 0.6f) + (horn.Band * 0.5f);
            }
        }

        Reverb.Apply(buffer, 0.25f, 0.7f, 0.5f, loop: true);
        buffer.RemoveDc();
        buffer.Normalize(0.7f);
        return buffer.ToClip(name);
    }
}
