/*
 * Checks the sound-making tools from single samples up to the finished file: PCM conversion, WAV
 * encoding, the oscillator, buffer mixing, the finishing steps and the envelope. Expected values
 * come from arithmetic or from an exact reference such as Math.Sin, with tolerances where the
 * tools may approximate.
 */
using System.Buffers.Binary;
using Longshot.Platform.Audio;
using Longshot.Platform.Audio.Synthesis;

namespace Longshot.Platform.Tests.Audio;

public class SynthesisTests
{
    [Fact]
    public void Float_samples_become_rounded_saturated_pcm()
    {
        var clip = AudioClip.FromFloats("c", [0f, 0.5f, 1f, 2f, -2f, float.NaN]);

        // 0.5 × 32767 = 16383.5 rounds to 16384. Values beyond ±1 saturate at ±32767, so -32768 is
        // not used, and NaN becomes 0.
        Assert.Equal([0, 16384, 32767, 32767, -32767, 0], clip.Samples.ToArray());
        var stats = clip.Analyse();
        Assert.Equal(1f, stats.Peak);
        // Counts the samples at full scale: 1, 2 and -2. The 1 counts although it fits exactly.
        Assert.Equal(3, stats.ClippedSamples);
    }

    [Fact]
    public void The_wav_encoding_carries_the_format_and_every_sample()
    {
        var clip = new AudioClip("c", [1, -2, short.MaxValue]);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes. Further on, offset 24 holds the sample rate,
        // 34 the bits per sample and 40 the data size, here 3 samples × 2 bytes. Data starts at
        // 44, so 46 and 48 are the second and third samples.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(AudioClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(-2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    [Fact]
    public void The_oscillator_sine_matches_the_true_sine_and_keeps_its_pitch()
    {
        // Starts below zero and runs past one cycle, so negative and wrapped phases are covered
        // too.
        for (var cycles = -1.0; cycles < 2; cycles += 0.0137)
        {
            Assert.Equal(Math.Sin(2 * Math.PI * cycles), Oscillator.Sine(cycles), 4);
        }

        var tone = new Oscillator(Waveform.Sine);
        var crossings = 0;
        var previous = tone.Next(441);
        for (var i = 1; i < AudioClip.SampleRate; i++)
        {
            var value = tone.Next(441);
            if (previous < 0 && value >= 0)
            {
                crossings++;
            }

            previous = value;
        }

        // One second at 441 Hz holds 441 cycles. The start of the first has no negative sample
        // before it, so 440 is also correct.
        Assert.InRange(crossings, 440, 441);
    }

    [Fact]
    public void Mixing_a_loop_wraps_the_tail_to_the_start_and_a_one_off_drops_it()
    {
        var loop = new SampleBuffer(4);
        var oneOff = new SampleBuffer(4);

        // From index 2 with gain 2, the values 2 and 4 fill the end. The third, 6, falls on index
        // 4 and wraps to 0.
        loop.Mix([1f, 2f, 3f], 2, 2f, wrap: true);
        oneOff.Mix([1f, 2f, 3f], 2, 2f);
        // At offset -1 the 5 lies before the buffer and is dropped, while the 6 lands on index 0.
        // This is why both buffers end up equal.
        oneOff.Mix([5f, 6f], -1);

        Assert.Equal([6f, 0f, 2f, 4f], loop.Samples);
        Assert.Equal([6f, 0f, 2f, 4f], oneOff.Samples);
    }

    [Fact]
    public void Finishing_tools_remove_offset_and_set_the_peak()
    {
        var buffer = new SampleBuffer(1000);
        for (var i = 0; i < buffer.Length; i++)
        {
            // 1000 samples at 50 per cycle make 20 whole cycles, so the sine averages to zero and
            // 0.3 is the only offset.
            buffer.Samples[i] = 0.3f + (0.1f * Oscillator.Sine(i / 50.0));
        }

        // The offset must go first; removing it after Normalize would move the peak away from 0.5.
        buffer.RemoveDc();
        buffer.Normalize(0.5f);

        Assert.Equal(0.5f, buffer.Peak(), 5);
        Assert.Equal(0f, buffer.Samples.Average(), 4);
    }

    [Fact]
    public void The_envelope_fills_the_same_curve_it_describes()
    {
        var envelope = new Envelope(0.01f, 0.05f, 0.4f, 0.1f);
        var levels = new float[SampleBuffer.ToSamples(0.5)];

        envelope.Fill(levels, 0.2);

        // Compares points spread along the buffer, with the same 0.2 passed to both methods. Two
        // decimals leave room for Fill to approximate the curve.
        foreach (var i in new[] { 0, 200, 441, 2000, 8000, 8820, 12000, 20000 })
        {
            Assert.Equal(envelope.At(i / (double)AudioClip.SampleRate, 0.2), levels[i], 2);
        }
    }
}
