using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// An attack–decay–sustain–release loudness curve over time in seconds: a linear rise, an
/// exponential fall to the sustain level, held until the gate closes, then an exponential release.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Time constant, in seconds, of the fall to the sustain level.</param>
/// <param name="Sustain">Level held while the gate is open (0..1).</param>
/// <param name="Release">Time constant, in seconds, of the fall to silence after the gate.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A percussive shape: a short rise, then an exponential fall with no sustain.</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, decay);

    /// <summary>Level (0..1) at <paramref name="time"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public float At(double time, double gate)
    {
        if (time < 0)
        {
            return 0f;
        }

        var held = HeldLevel(Math.Min(time, gate));
        if (time <= gate)
        {
            return held;
        }

        return Release <= 0 ? 0f : held * MathF.Exp(-(float)(time - gate) / Release);
    }

    /// <summary>
    /// Writes the curve sample by sample into <paramref name="levels"/> for a note held
    /// <paramref name="gate"/> seconds; the same values as <see cref="At"/>, computed by running
    /// products instead of an exponential per sample.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> levels, double gate)
    {
        const double Rate = AudioClip.SampleRate;
        var attackEnd = Math.Min(levels.Length, (int)Math.Ceiling(Attack * Rate));
        var gateEnd = Math.Min(levels.Length, (int)Math.Ceiling(gate * Rate));
        var decayStep = Decay <= 0 ? 0f : MathF.Exp(-1f / (float)(Decay * Rate));
        var releaseStep = Release <= 0 ? 0f : MathF.Exp(-1f / (float)(Release * Rate));
        var fall = 1f;
        var level = 0f;
        for (var i = 0; i < levels.Length; i++)
        {
            if (i < gateEnd)
            {
                if (i < attackEnd)
                {
                    level = (float)(i / (Attack * Rate));
                }
                else
                {
                    level = Sustain + ((1f - Sustain) * fall);
                    fall *= decayStep;
                }
            }
            else
            {
                level *= releaseStep;
            }

            levels[i] = level;
        }
    }

    /// <summary>Seconds after the gate closes until the level falls below −60 dB.</summary>
    public double Tail => Release * 6.9;

    private float HeldLevel(double time)
    {
        if (time < Attack)
        {
            return (float)(time / Attack);
        }

        var sinceAttack = (float)(time - Attack);
        var fall = Decay <= 0 ? 0f : MathF.Exp(-sinceAttack / Decay);
        return Sustain + ((1f - Sustain) * fall);
    }
}
