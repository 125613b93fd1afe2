namespace Longshot.Platform.Audio.Synthesis;

/// <summary>Note numbers (60 is middle C, 69 the A of 440 Hz) and frequencies in equal temperament.</summary>
public static class Pitch
{
    /// <summary>Frequency in hertz of a note number; fractional numbers bend between notes.</summary>
    public static double Hertz(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
