using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>
/// Paints anti-aliased shapes, given as signed distance functions on a 100 × 100 design grid
/// (+Y down), into a grey-and-alpha buffer, then hands it out as a white-based RGBA sprite.
/// </summary>
internal sealed class SpritePainter
{
    private const float Grid = 100f;
    private readonly float[] grey;
    private readonly float[] alpha;
    private readonly float pixelsPerUnit;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        grey = new float[width * height];
        alpha = new float[width * height];
        pixelsPerUnit = Math.Min(width, height) / Grid;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints a shape over what is there, with a grey level (1 white) and opacity.</summary>
    public SpritePainter Fill(Func<Vector2, float> shape, float level = 1f, float opacity = 1f)
    {
        Each(shape, (i, cover) =>
        {
            var a = cover * opacity;
            var outA = a + (alpha[i] * (1f - a));
            if (outA > 0f)
            {
                grey[i] = ((level * a) + (grey[i] * alpha[i] * (1f - a))) / outA;
            }

            alpha[i] = outA;
        });
        return this;
    }

    /// <summary>Paints a shape whose grey level varies over the grid (gradients).</summary>
    public SpritePainter Fill(Func<Vector2, float> shape, Func<Vector2, float> level)
    {
        Each(shape, (i, cover) =>
        {
            var p = ToGrid(i % Width, i / Width);
            var outA = cover + (alpha[i] * (1f - cover));
            grey[i] = ((level(p) * cover) + (grey[i] * alpha[i] * (1f - cover))) / outA;
            alpha[i] = outA;
        });
        return this;
    }

    /// <summary>Cuts a shape out of what is there.</summary>
    public SpritePainter Erase(Func<Vector2, float> shape)
    {
        Each(shape, (i, cover) => alpha[i] *= 1f - cover);
        return this;
    }

    /// <summary>The painting as a sprite; transparent pixels keep a white colour so filtering does not darken edges.</summary>
    public UiSprite ToSprite(string name, UiBorder border = default, float spritePixelsPerUnit = 1f)
    {
        var pixels = new byte[Width * Height * 4];
        for (var i = 0; i < grey.Length; i++)
        {
            var g = alpha[i] > 0f ? UiColor.ToByte(grey[i]) : (byte)255;
            pixels[i * 4] = g;
            pixels[(i * 4) + 1] = g;
            pixels[(i * 4) + 2] = g;
            pixels[(i * 4) + 3] = UiColor.ToByte(alpha[i]);
        }

        return new UiSprite(name, Width, Height, pixels, border, spritePixelsPerUnit);
    }

    private Vector2 ToGrid(int x, int y)
    {
        var offset = new Vector2((Width / pixelsPerUnit) - Grid, (Height / pixelsPerUnit) - Grid) * 0.5f;
        return (new Vector2(x + 0.5f, y + 0.5f) / pixelsPerUnit) - offset;
    }

    private float Coverage(float distance) => Math.Clamp(0.5f - (distance * pixelsPerUnit), 0f, 1f);

    /// <summary>
    /// Calls <paramref name="apply"/> for every pixel the shape covers. The shapes are distance functions
    /// that never change faster than the distance itself, so one sample at a tile's centre tells whether
    /// the whole tile is outside or inside; only tiles on an edge are sampled pixel by pixel.
    /// Tile rows touch disjoint pixels, so they run side by side.
    /// </summary>
    private void Each(Func<Vector2, float> shape, Action<int, float> apply)
    {
        const int Tile = 8;
        var reach = (Tile * 0.7072f) + 1f;
        var tilesX = (Width + Tile - 1) / Tile;
        Parallel.For(0, (Height + Tile - 1) / Tile, row =>
        {
            for (var col = 0; col < tilesX; col++)
            {
                var x0 = col * Tile;
                var y0 = row * Tile;
                var x1 = Math.Min(x0 + Tile, Width);
                var y1 = Math.Min(y0 + Tile, Height);
                var centre = ToGrid(x0, y0) + (new Vector2((x1 - x0 - 1) * 0.5f, (y1 - y0 - 1) * 0.5f) / pixelsPerUnit);
                var d = shape(centre) * pixelsPerUnit;
                if (d > reach)
                {
                    continue;
                }

                var inside = d < -reach;
                for (var y = y0; y < y1; y++)
                {
                    for (var x = x0; x < x1; x++)
                    {
                        var cover = inside ? 1f : Coverage(shape(ToGrid(x, y)));
                        if (cover > 0f)
                        {
                            apply((y * Width) + x, cover);
                        }
                    }
                }
            }
        });
    }
}
