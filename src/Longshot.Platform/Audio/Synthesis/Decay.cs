using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// An exponential fall from 1 with a time constant in seconds, one sample per call: the cheap way
/// to shape percussive sounds without an exponential per sample.
/// </summary>
public struct Decay
{
    private readonly float step;
    private float level;

    /// <summary>Starts at 1 and falls to 1/e after <paramref name="timeConstant"/> seconds.</summary>
    public Decay(double timeConstant)
    {
        step = timeConstant <= 0 ? 0f : (float)Math.Exp(-1 / (timeConstant * AudioClip.SampleRate));
        level = 1f;
    }

    /// <summary>The current level, then moves one sample on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        var value = level;
        level *= step;
        return value;
    }
}
