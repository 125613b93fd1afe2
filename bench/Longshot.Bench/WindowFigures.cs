using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Longshot.Game;
using Longshot.Platform.Hosting;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Services;
using Longshot.Running;

namespace Longshot.Bench;

/// <summary>Figures that need the window: frame times at 1280x720 with no frame cap, and process start to first drawn frame.</summary>
public static partial class WindowFigures
{
    private const int Frames = 600;
    private const int WarmUpFrames = 60;

    public static IEnumerable<(string, double)>? Measure(string scene)
    {
        if (DisplayProbe.WhyNoDisplay() is not null)
        {
            return null;
        }

        var times = new List<double>();
        Device.TargetFrameRate = 0;
        var host = new WindowHost(new HostOptions { Scene = scene, Frames = Frames }) { FrameTimesMs = times };
        host.Ready += DesktopLayers.Add;
        host.Run(GameSetup.Configure);
        var steady = times.Skip(WarmUpFrames).OrderBy(t => t).ToArray();
        return
        [
            ("median_frame_ms", steady[steady.Length / 2]),
            ("p99_frame_ms", steady[(int)(steady.Length * 0.99)]),
            ("startup_ms", StartupMs(scene)),
        ];
    }

    private static double StartupMs(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-bench-").FullName;
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Longshot")) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--frames", "1", "--scene", scene, "--data-dir", folder })
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Directory.Delete(folder, recursive: true);
        var match = FirstFrame().Match(output);
        return match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
    }

    [GeneratedRegex(@"First frame drawn (\d+) ms")]
    private static partial Regex FirstFrame();
}
