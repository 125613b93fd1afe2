using System.Globalization;

namespace Longshot.Bench;

/// <summary>Prints one name=value line per figure for a scene: headless speed, allocations, window frame times, start-up, memory.</summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        var scene = "MainMenu";
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length)
            {
                scene = args[++i];
            }
            else
            {
                Console.Error.WriteLine("usage: Longshot.Bench [--scene NAME]");
                return 2;
            }
        }

        var figures = new List<(string Name, double Value)>();
        figures.AddRange(HeadlessFigures.Measure(scene));
        figures.Add(("ai_scene_headless_fps", Longshot.Platform.ShooterAI.AiBenchScene.MeasureFramesPerSecond(3000)));
        figures.Add(("ballistics_range_headless_fps", Longshot.Platform.Ballistics.BallisticsRangeScene.MeasureFramesPerSecond(3000)));
        var window = WindowFigures.Measure(scene);
        if (window is null)
        {
            Console.Error.WriteLine("bench: no display; the window figures (median_frame_ms, p99_frame_ms, startup_ms) need one (run under Xvfb)");
        }
        else
        {
            figures.AddRange(window);
        }

        foreach (var (name, value) in figures)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.###}"));
        }

        return 0;
    }
}
