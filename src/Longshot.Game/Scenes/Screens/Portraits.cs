/*
 * Paints small portraits in code, with no image files. All reads a lazy array, whose first use
 * runs Paint for each Look; Paint asks ColourAt for the colour of each pixel, and ColourAt tests
 * the point against fixed ellipses and boxes. Shapes are in pixels of the 120 by 150 picture, with
 * y growing downwards, so a new size means new shape numbers too.
 */
using System.Numerics;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// The target portraits of the briefing card, painted at start-up: head and shoulders on a dark
/// ground, one look per enemy number ("Enemy 1" to "Enemy 7").
/// </summary>
public static class Portraits
{
    private const int Width = 120;
    private const int Height = 150;

    /// <summary>
    /// Order matters: the position gives the enemy number, so inserting an entry renumbers those
    /// after it.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(0xE0B48C, 0x1E2126, 0x16181B, Hood: true),
        new(0xC68A5E, 0x4A2E22, 0x151515, Cap: true, Shades: true),
        new(0x8D5A3B, 0x2B3A2C, 0x111111),
        new(0xF1C9A5, 0x1D1F24, 0x5A3A22, Shades: true),
        new(0xA86E48, 0x3A2424, 0x16181B, Hood: true),
        new(0xE0B48C, 0x24303F, 0x8A6A3A, Cap: true),
        new(0xC68A5E, 0x101214, 0x2A1B12, Shades: true),
    ];

    private static readonly Lazy<UiSprite[]> Painted = new(() => Looks.Select((look, i) => Paint($"Portrait Enemy {i + 1}", look)).ToArray());

    /// <summary>The seven portraits; entry i shows "Enemy " + (i + 1). Painted once, on first use.</summary>
    public static IReadOnlyList<UiSprite> All() => Painted.Value;

    private static UiSprite Paint(string name, Look look)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var colour = ColourAt(new Vector2(x + 0.5f, y + 0.5f), look);
                // Four bytes per pixel, row by row: x = 2, y = 1 gives (120 + 2) * 4 = 488.
                var i = ((y * Width) + x) * 4;
                pixels[i] = (byte)(colour.X * 255f);
                pixels[i + 1] = (byte)(colour.Y * 255f);
                pixels[i + 2] = (byte)(colour.Z * 255f);
                pixels[i + 3] = 255;
            }
        }

        return new UiSprite(name, Width, Height, pixels);
    }

    // Later layers win: ground, shoulders, neck, head, then what the face wears.
    private static Vector3 ColourAt(Vector2 p, Look look)
    {
        var colour = Vector3.Lerp(Rgb(0x2A3350), Rgb(0x0C0F1A), p.Y / Height);
        var skin = Rgb(look.Skin);
        if (Ellipse(p, 60f, 160f, 56f, 46f))
        {
            colour = Rgb(look.Clothes);
        }

        // The neck overlaps both the head, which ends at 95, and the shoulders, which start at
        // 114, so no ground shows between them.
        if (Box(p, 50f, 86f, 70f, 122f))
        {
            colour = look.Hood ? Rgb(look.Hair) : skin * 0.85f;
        }

        if (Ellipse(p, 60f, 64f, 25f, 31f))
        {
            colour = look.Hood ? Rgb(look.Hair) : skin;
        }

        // A hooded head was just filled with the Hair colour as cloth; this opening brings the
        // face back and must enclose the eyes drawn below.
        if (look.Hood && Box(p, 40f, 56f, 80f, 70f))
        {
            colour = skin;
        }

        if (!look.Hood && p.Y < 48f && Ellipse(p, 60f, 56f, 27f, 24f))
        {
            colour = Rgb(look.Hair);
        }

        if (look.Cap && (Box(p, 33f, 30f, 87f, 46f) || Box(p, 56f, 40f, 98f, 47f)))
        {
            colour = Rgb(0x151515);
        }

        // Shades make one band, otherwise there are two separate eyes: the point (60.5, 62.5) is
        // dark with shades and stays skin without.
        var eyes = look.Shades ? Box(p, 40f, 58f, 80f, 66f) : Box(p, 46f, 60f, 54f, 64f) || Box(p, 66f, 60f, 74f, 64f);
        if (eyes)
        {
            colour = Rgb(0x080808);
        }

        return colour;
    }

    private static bool Ellipse(Vector2 p, float cx, float cy, float rx, float ry)
    {
        var d = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        return d.LengthSquared() <= 1f;
    }

    private static bool Box(Vector2 p, float left, float top, float right, float bottom) =>
        p.X >= left && p.X <= right && p.Y >= top && p.Y <= bottom;

    /// <summary>
    /// Splits 0xRRGGBB into parts from 0 to 1: 0xE0B48C gives 224, 180 and 140, each over 255.
    /// </summary>
    private static Vector3 Rgb(uint hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);

    private sealed record Look(uint Skin, uint Clothes, uint Hair, bool Hood = false, bool Cap = false, bool Shades = false);
}
