using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Longshot.Game.Tests.Support;

/// <summary>Reads a PNG the game wrote and says how varied it is.</summary>
public static class Screenshot
{
    /// <summary>Number of distinct colours in the picture, sampled on a grid.</summary>
    public static unsafe int DistinctColours(string path, out int width, out int height)
    {
        var image = Rl.LoadImage(path);
        try
        {
            width = image.Width;
            height = image.Height;
            var colours = new HashSet<int>();
            var pixels = Rl.LoadImageColors(image);
            for (var y = 0; y < height; y += 4)
            {
                for (var x = 0; x < width; x += 4)
                {
                    var c = pixels[(y * width) + x];
                    colours.Add((c.R << 16) | (c.G << 8) | c.B);
                }
            }

            Rl.UnloadImageColors(pixels);
            return colours.Count;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
