using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

/// <summary>
/// A flat night skyline over the window's night-sky backdrop: a moon, a far row of towers and a near
/// row with lit windows, rising towards the right where no text stands. A few hundred flat
/// rectangles at most, so the menu stays light to draw; the same seed gives the same city every time.
/// </summary>
public static class MenuSkyline
{
    private const float Width = 1280f;
    private const float Height = 720f;
    private const int Seed = 11;

    private static readonly UiColor Far = UiColor.FromBytes(32, 42, 72);
    private static readonly UiColor Near = UiColor.FromBytes(9, 12, 24);
    private static readonly UiColor[] Lit = [UiColor.FromBytes(255, 206, 120), UiColor.FromBytes(250, 226, 170), UiColor.FromBytes(150, 196, 255)];

    /// <summary>Scene build: adds the skyline under <paramref name="canvas"/>; call it first so that it draws behind everything.</summary>
    public static void Build(UiRect canvas)
    {
        var sky = canvas.Rect("Skyline", UiLayout.Fill);
        var rng = new Random(Seed);
        Flat(sky.Image("Moon Halo", UiLayout.At(UiAnchor.TopLeft, 180f, 180f, 890f, 80f), UiSprites.Disc, new UiColor(0.8f, 0.85f, 1f, 0.03f)));
        Flat(sky.Image("Moon Glow", UiLayout.At(UiAnchor.TopLeft, 110f, 110f, 925f, 115f), UiSprites.Disc, new UiColor(0.8f, 0.85f, 1f, 0.05f)));
        Flat(sky.Image("Moon", UiLayout.At(UiAnchor.TopLeft, 58f, 58f, 951f, 141f), UiSprites.Disc, UiColor.FromBytes(236, 232, 214)));
        Row(sky, "Far", rng, Far, low: 170f, high: 400f, windows: false);
        Row(sky, "Near", rng, Near, low: 90f, high: 330f, windows: true);
    }

    // Towers side by side across the screen; their height grows from low at the left to high at the right.
    private static void Row(UiRect sky, string name, Random rng, UiColor color, float low, float high, bool windows)
    {
        var row = sky.Rect(name, UiLayout.Fill);
        var x = -20f + (float)rng.NextDouble() * 30f;
        var index = 0;
        while (x < Width)
        {
            var width = 46f + (float)rng.NextDouble() * 64f;
            var rise = Math.Clamp(x / Width, 0f, 1f);
            var height = low + ((high - low) * rise * (0.6f + (0.4f * (float)rng.NextDouble())));
            var tower = row.Image($"Tower {index}", UiLayout.At(UiAnchor.TopLeft, width, height, x, Height - height), null, color);
            Flat(tower);
            if (windows)
            {
                Windows(tower.Rect, rng, width, height);
            }

            x += width + (float)rng.NextDouble() * 6f;
            index++;
        }
    }

    // A sparse grid of small lit windows; most stay dark, as at night.
    private static void Windows(UiRect tower, Random rng, float width, float height)
    {
        const float StepX = 14f;
        const float StepY = 20f;
        var columns = (int)((width - 12f) / StepX);
        var rows = (int)((height - 24f) / StepY);
        var left = (width - (columns * StepX) + 6f) / 2f;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (rng.NextDouble() > 0.16)
                {
                    continue;
                }

                var lit = Lit[rng.Next(Lit.Length)];
                var glow = 0.75f + (0.25f * (float)rng.NextDouble());
                var window = tower.Image("Window", UiLayout.At(UiAnchor.TopLeft, 8f, 11f, left + (c * StepX), 18f + (r * StepY)), null, new UiColor(lit.R, lit.G, lit.B, glow));
                Flat(window);
            }
        }
    }

    private static void Flat(UiImage image) => image.RaycastTarget = false;
}
