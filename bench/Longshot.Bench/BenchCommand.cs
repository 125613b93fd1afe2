using System.Globalization;

namespace Longshot.Bench;

/// <summary>Prints one name=value line per figure for a scene: headless speed, allocations, window frame times, start-up, memory.</summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        var scene = "MainMenu";
        (int Theme, int Level)? level = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length)
            {
                scene = args[++i];
            }
            else if (args[i] == "--level" && i + 1 < args.Length && ParseLevel(args[++i]) is { } chosen)
            {
                level = chosen;
            }
            else
            {
                Console.Error.WriteLine("usage: Longshot.Bench [--scene NAME | --level T:L]");
                return 2;
            }
        }

        if (level is { } play)
        {
            return Print([.. LevelFigures.Headless(play.Theme, play.Level), .. LevelFigures.Window(play.Theme, play.Level) ?? NoDisplay()]);
        }

        var figures = new List<(string, double)>();
        figures.AddRange(HeadlessFigures.Measure(scene));
        figures.Add(("ai_scene_headless_fps", Longshot.Platform.ShooterAI.AiBenchScene.MeasureFramesPerSecond(3000)));
        figures.Add(("ballistics_range_headless_fps", Longshot.Platform.Ballistics.BallisticsRangeScene.MeasureFramesPerSecond(3000)));
        figures.AddRange(WindowFigures.Measure(scene) ?? NoDisplay());
        return Print(figures);
    }

    private static IEnumerable<(string, double)> NoDisplay()
    {
        Console.Error.WriteLine("bench: no display; the window figures need one (run under Xvfb)");
        return [];
    }

    private static int Print(IEnumerable<(string Name, double Value)> figures)
    {
        foreach (var (name, value) in figures)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.###}"));
        }

        return 0;
    }

    private static (int, int)? ParseLevel(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var t) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var l)
            ? (t, l)
            : null;
    }
}
