namespace Longshot.Platform.Physics;

/// <summary>Physics layer numbers (0 to 31) and the bit masks built from them.</summary>
public static class Layers
{
    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;

    /// <summary>Objects on this layer are skipped by casts that use the default mask.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>A mask with every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask of casts that are given none: every layer but <see cref="IgnoreRaycast"/>.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    /// <summary>A mask holding the given layers.</summary>
    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
        {
            if (layer is >= 0 and < 32)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>True when the mask holds the layer.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
