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

    /// <summary>Asks the window for a resolution; the window host applies it at the next frame.</summary>
    public static void SetResolution(int width, int height)
    {
        RequestedResolution = (Math.Max(width, 320), Math.Max(height, 240));
    }

    /// <summary>A resolution asked for and not yet applied by the window host.</summary>
    public static (int Width, int Height)? RequestedResolution { get; set; }
}
