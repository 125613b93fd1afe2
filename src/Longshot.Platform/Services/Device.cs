namespace Longshot.Platform.Services;

/// <summary>Device facts and display settings: memory, quality level, vertical sync, resolution.</summary>
public static class Device
{
    /// <summary>System memory in megabytes as the runtime sees it.</summary>
    public static int SystemMemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Quality level 0 (lowest) to 5 (highest); the renderer reads it.</summary>
    public static int QualityLevel { get; set; } = 3;

    /// <summary>0 off, 1 every frame; the window host reads it.</summary>
    public static int VSyncCount { get; set; }

    /// <summary>Target frames per second; the window host paces to it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The drawing surface's size in pixels; the host writes it every frame.</summary>
    public static int ScreenWidth { get; set; } = 1280;

    /// <summary>The drawing surface's size in pixels; the host writes it every frame.</summary>
    public static int ScreenHeight { get; set; } = 720;

    /// <summary>The smallest share of the window's size the 3D world may be drawn at.</summary>
    public const float MinRenderScale = 0.25f;

    /// <summary>
    /// Asks for a resolution. On the desktop the window keeps the size the player gave it; the
    /// renderer draws the 3D world at no more than this many pixels and stretches it to the window.
    /// </summary>
    public static void SetResolution(int width, int height)
    {
        RequestedResolution = (Math.Max(width, 320), Math.Max(height, 240));
    }

    /// <summary>The resolution asked for, or none; the renderer reads it.</summary>
    public static (int Width, int Height)? RequestedResolution { get; set; }

    /// <summary>The player's share of the window's size to draw the 3D world at, 0.25 to 1 (the --render-scale flag); 1 draws every pixel.</summary>
    public static float RenderScale { get; set; } = 1f;

    /// <summary>
    /// Any phase: the size to draw the 3D world at for a window of the given size: the render
    /// scale, and no more than the resolution asked for (the window's shape kept).
    /// </summary>
    public static (int Width, int Height) WorldSize(int width, int height)
    {
        var scale = Math.Clamp(float.IsFinite(RenderScale) ? RenderScale : 1f, MinRenderScale, 1f);
        if (RequestedResolution is { } asked && width > 0 && height > 0)
        {
            scale = MathF.Min(scale, MathF.Min(asked.Width / (float)width, asked.Height / (float)height));
        }

        scale = MathF.Max(scale, MinRenderScale);
        return scale >= 1f ? (width, height) : (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    /// <summary>How many point lights the renderer lights moving things with at the current quality level, out of <paramref name="most"/>.</summary>
    public static int PointLightsFor(int most) => QualityLevel switch
    {
        >= 3 => most,
        2 => most / 2,
        _ => 0,
    };
}
