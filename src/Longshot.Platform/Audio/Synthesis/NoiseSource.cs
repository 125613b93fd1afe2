using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// Seeded noise (xorshift), so a clip synthesises to the same samples on every start.
/// White noise is flat; brown noise is integrated white noise, heavy in the lows (rumble, wind).
/// </summary>
public struct NoiseSource
{
    private uint state;
    private float brown;

    /// <summary>Makes a generator; equal seeds give equal sequences. A seed of 0 is moved to 1.</summary>
    public NoiseSource(uint seed)
    {
        state = seed == 0 ? 1u : seed;
        brown = 0f;
    }

    /// <summary>Next white-noise sample, uniform in −1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float NextWhite()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x * (2f / uint.MaxValue)) - 1f;
    }

    /// <summary>Next brown-noise sample, roughly −1..1, leaking back to zero so it never drifts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float NextBrown()
    {
        brown = (brown * 0.996f) + (NextWhite() * 0.06f);
        return Math.Clamp(brown * 2.5f, -1f, 1f);
    }

    /// <summary>A uniform value in 0..1, for random choices while synthesising.</summary>
    public float NextUnit() => (NextWhite() + 1f) * 0.5f;
}
