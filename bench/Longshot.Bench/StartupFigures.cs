using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Longshot.Bench;

/// <summary>
/// Process start to the first drawn frame, for the game and for the bare window beside it. The two
/// start in turn, a few times each, so a busy machine weighs on both alike; each figure is the
/// median of its starts.
/// </summary>
public static partial class StartupFigures
{
    private const int Starts = 3;

    /// <summary>The game started with <paramref name="gameArguments"/> (a scene or a level) against the bare window.</summary>
    public static IEnumerable<(string, double)> Measure(params string[] gameArguments)
    {
        var game = new List<double>();
        var floor = new List<double>();
        for (var i = 0; i < Starts; i++)
        {
            floor.Add(FirstFrameMs("Longshot.Bench", [BareWindow.StartupFlag]));
            game.Add(FirstFrameMs("Longshot", [.. gameArguments, "--frames", "1", "--log-level", "all"]));
        }

        var startup = Median(game);
        var bare = Median(floor);
        return
        [
            ("startup_ms", startup),
            ("floor_startup_ms", bare),
            ("startup_ratio", startup / bare),
        ];
    }

    private static double FirstFrameMs(string program, string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-bench-").FullName;
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program)) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        Directory.Delete(folder, recursive: true);
        var match = FirstFrame().Match(output);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
