/*
 * Turns the command line into one bench run and prints its figures. Run hands over to the bare
 * window when the start-up flag leads; otherwise it reads the options and gathers figures for one
 * level, for a window alone, or for a scene plus the fixed engine, crowd and view-cone benches.
 * Window measures give null without a display, which NoDisplay turns into a message on standard
 * error and an empty list, so headless figures still print and the exit code stays 0.
 */
using System.Globalization;
using Longshot.Bench.Scenes;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Hosting;
using Longshot.Platform.ShooterAI;

namespace Longshot.Bench;

/// <summary>Prints one name=value line per figure for a scene: headless speed, allocations, window frame times, start-up, memory.</summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        // StartupFigures starts this program with the flag followed by --data-dir and a folder;
        // the pattern accepts that tail, which the option loop would reject.
        if (args is [BareWindow.StartupFlag, ..])
        {
            return BareWindow.FirstFrame();
        }

        var scene = "MainMenu";
        (int Theme, int Level)? level = null;
        var windowOnly = false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scene" && i + 1 < args.Length)
            {
                scene = args[++i];
            }
            else if (args[i] == "--window-only")
            {
                windowOnly = true;
            }
            else if (args[i] == "--level" && i + 1 < args.Length && ParseLevel(args[++i]) is { } chosen)
            {
                // Reached only when the text parses: "x:5" falls to the usage error and exit code
                // 2.
                level = chosen;
            }
            else
            {
                Console.Error.WriteLine("usage: Longshot.Bench [--scene NAME | --level T:L] [--window-only]");
                return 2;
            }
        }

        // A level takes precedence; any --scene value is then unused.
        if (level is { } play)
        {
            return Print([.. windowOnly ? [] : LevelFigures.Headless(play.Theme, play.Level), .. LevelFigures.Window(play.Theme, play.Level) ?? NoDisplay()]);
        }

        var figures = new List<(string, double)>();
        if (windowOnly)
        {
            return Print(WindowFigures.Measure(scene) ?? NoDisplay());
        }

        // Measure is lazy, so AddRange is what runs it, before any window opens.
        figures.AddRange(HeadlessFigures.Measure(scene));
        figures.Add(("ai_scene_headless_fps", EngineScene("AI Bench", AiBenchScene.Build)));
        figures.Add(("ballistics_range_headless_fps", EngineScene(BallisticsRangeScene.Name, BallisticsRangeScene.Build)));
        figures.AddRange(CrowdFigures.Measure());
        figures.AddRange(ViewConeFigures.Measure());
        figures.AddRange(WindowFigures.Measure(scene) ?? NoDisplay());
        return Print(figures);
    }

    // One of the engine's own bench scenes, timed once the runtime has settled.
    private static double EngineScene(string name, Action build) => SteadyRate.FramesPerSecond(
        () => HeadlessFigures.Quiet(new HeadlessHost(engine => engine.Scenes.Register(name, build))).LoadScene(name),
        60,
        3000);

    private static IEnumerable<(string, double)> NoDisplay()
    {
        Console.Error.WriteLine("bench: no display; the window figures need one (run under Xvfb)");
        return [];
    }

    private static int Print(IEnumerable<(string Name, double Value)> figures)
    {
        foreach (var (name, value) in figures)
        {
            // Invariant culture keeps the decimal point in every locale; 16.66667 prints as 16.667
            // and 60 as 60.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}={value:0.###}"));
        }

        return 0;
    }

    /// <summary>
    /// "2:5" gives (2, 5); "2", "2:5:1" and "a:5" give null.
    /// </summary>
    private static (int, int)? ParseLevel(string text)
    {
        var parts = text.Split(':');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var t) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var l)
            ? (t, l)
            : null;
    }
}
