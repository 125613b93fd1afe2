using Raylib_cs;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>The night-sky gradient behind everything, seen wherever no camera draws.</summary>
internal static class Backdrop
{
    private static readonly Color Top = new(12, 18, 38, 255);
    private static readonly Color Bottom = new(38, 52, 84, 255);

    public static void Draw(int width, int height)
    {
        Rl.ClearBackground(Top);
        Rl.DrawRectangleGradientV(0, 0, width, height, Top, Bottom);
    }
}
