namespace Longshot.Platform.UI;

/// <summary>Nine-slice insets of a sprite in texture pixels (left, top, right, bottom).</summary>
public readonly record struct UiBorder(int Left, int Top, int Right, int Bottom)
{
    /// <summary>The same inset on every side.</summary>
    public static UiBorder All(int inset) => new(inset, inset, inset, inset);

    /// <summary>True when any inset is set.</summary>
    public bool IsSet => Left > 0 || Top > 0 || Right > 0 || Bottom > 0;
}

/// <summary>
/// A picture for the user interface: straight-alpha RGBA pixels, row 0 at the top, made by code.
/// The window backend uploads it as a texture the first time it is drawn.
/// </summary>
public sealed class UiSprite
{
    private SpriteCoverage? coverage;

    /// <summary>Makes a sprite from a pixel buffer of width × height × 4 bytes.</summary>
    public UiSprite(string name, int width, int height, byte[] pixels, UiBorder border = default, float pixelsPerUnit = 1f)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite {name}: {pixels.Length} bytes for {width}x{height} pixels.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Width in texture pixels.</summary>
    public int Width { get; }

    /// <summary>Height in texture pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, straight alpha, row 0 at the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Nine-slice insets in texture pixels.</summary>
    public UiBorder Border { get; }

    /// <summary>Texture pixels per reference pixel: sliced corners are drawn at border ÷ this size.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Which parts of the sprite show, worked out the first time it is asked for (the pixels do not change after).</summary>
    public SpriteCoverage Coverage => coverage ??= SpriteCoverage.Of(this);

    /// <summary>The alpha of a pixel, 0 to 255.</summary>
    public byte AlphaAt(int x, int y) => Pixels[(((y * Width) + x) * 4) + 3];

    /// <inheritdoc/>
    public override string ToString() => $"{Name} {Width}x{Height}";
}
