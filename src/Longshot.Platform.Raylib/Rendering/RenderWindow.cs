using Longshot.Platform.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>Opens and closes the native window for tools and smoke tests that have no game host.</summary>
public static class RenderWindow
{
    /// <summary>True when a window can open: on Linux a display must be named, or the native layer crashes.</summary>
    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens a window of the given size without frame pacing; false (with a log line) when there is no display.</summary>
    public static bool Open(int width, int height, string title)
    {
        if (!DisplayAvailable)
        {
            Log.Error("No display: the window cannot open.");
            return false;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(width, height, title);
        RL.SetTargetFPS(0);
        return RL.IsWindowReady();
    }

    /// <summary>Closes the window opened by <see cref="Open"/>.</summary>
    public static void Close() => RL.CloseWindow();
}
