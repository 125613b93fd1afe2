using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Longshot.Bench;

/// <summary>
/// The floor every window figure is read against: a window of the same size that clears and
/// swaps with nothing drawn, and a process that opens one and draws its first frame.
/// </summary>
public static class BareWindow
{
    /// <summary>The flag that makes the bench's own process the bare start-up floor.</summary>
    public const string StartupFlag = "--bare-window-startup";

    /// <summary>Milliseconds of each frame's clear and swap, at 1280x720 with no frame cap.</summary>
    public static List<double> FrameTimes(int frames)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(1280, 720, "Longshot bench floor");
        Rl.SetTargetFPS(0);
        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames && !Rl.WindowShouldClose(); i++)
        {
            var started = clock.Elapsed.TotalMilliseconds;
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.DarkBlue);
            Rl.EndDrawing();
            times.Add(clock.Elapsed.TotalMilliseconds - started);
        }

        Rl.CloseWindow();
        return times;
    }

    /// <summary>Opens the window, draws one frame and prints how long after process start that was, in the game's own words.</summary>
    public static int FirstFrame()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(1280, 720, "Longshot bench floor");
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.DarkBlue);
        Rl.EndDrawing();
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after process start"));
        Rl.CloseWindow();
        return 0;
    }
}
