using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Longshot.Game.Tests.Support;

/// <summary>Reads a PNG the game wrote: its pixels, and how varied it is.</summary>
public static class Screenshot
{
    /// <summary>Every pixel of the picture, row by row from the top left.</summary>
    public static unsafe Color[] Pixels(string path, out int width, out int height)
    {
        var image = Rl.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var colours = Rl.LoadImageColors(image);
            var copy = new Color[width * height];
            new Span<Color>(colours, copy.Length).CopyTo(copy);
            Rl.UnloadImageColors(colours);
            return copy;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Number of distinct colours in the picture, sampled on a grid.</summary>
    public static int DistinctColours(string path, out int width, out int height)
    {
        var pixels = Pixels(path, out width, out height);
        var colours = new HashSet<int>();
        for (var y = 0; y < height; y += 4)
        {
            for (var x = 0; x < width; x += 4)
            {
                var c = pixels[(y * width) + x];
                colours.Add((c.R << 16) | (c.G << 8) | c.B);
            }
        }

        return colours.Count;
    }
}
