namespace Longshot.Platform.Audio.Synthesis;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Odd harmonics falling fast: soft and hollow.</summary>
    Triangle,

    /// <summary>Every harmonic: bright and buzzy (band-limited).</summary>
    Saw,

    /// <summary>Odd harmonics: reedy (band-limited; the duty cycle is the oscillator's pulse width).</summary>
    Square,
}
