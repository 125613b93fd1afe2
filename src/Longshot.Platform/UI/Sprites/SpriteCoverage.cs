namespace Longshot.Platform.UI;

/// <summary>
/// Which parts of a sprite show: the sprite cut into a grid of cells, each marked when any pixel
/// in it, or within a few pixels of it (filtering and the smaller mipmap levels reach that far),
/// is not fully transparent. A large image is then drawn only over the cells that show: a blended
/// pixel costs the same whether or not it changes anything, and a software renderer pays for each.
/// </summary>
public sealed class SpriteCoverage
{
    /// <summary>Cells along each side.</summary>
    public const int Cells = 32;

    // Texels round a cell that still count for it.
    private const int Reach = 4;

    private readonly bool[] shows = new bool[Cells * Cells];

    private SpriteCoverage(UiSprite sprite)
    {
        var empty = 0;
        for (var cy = 0; cy < Cells; cy++)
        {
            for (var cx = 0; cx < Cells; cx++)
            {
                var any = AnyVisible(sprite, cx, cy);
                shows[(cy * Cells) + cx] = any;
                empty += any ? 0 : 1;
            }
        }

        HasGaps = empty > 0;
    }

    /// <summary>True when some cells show nothing.</summary>
    public bool HasGaps { get; }

    /// <summary>The coverage of a sprite's pixels.</summary>
    public static SpriteCoverage Of(UiSprite sprite) => new(sprite);

    /// <summary>True when cell (<paramref name="x"/>, <paramref name="y"/>), counted from the top left, shows.</summary>
    public bool Shows(int x, int y) => shows[(y * Cells) + x];

    private static bool AnyVisible(UiSprite sprite, int cx, int cy)
    {
        var x0 = Math.Max(0, (cx * sprite.Width / Cells) - Reach);
        var x1 = Math.Min(sprite.Width, ((cx + 1) * sprite.Width / Cells) + Reach);
        var y0 = Math.Max(0, (cy * sprite.Height / Cells) - Reach);
        var y1 = Math.Min(sprite.Height, ((cy + 1) * sprite.Height / Cells) + Reach);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (sprite.AlphaAt(x, y) != 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
