using Longshot.Game;
using Longshot.Platform.Hosting;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Services;
using Longshot.Running;

namespace Longshot.Bench;

/// <summary>Figures that need the window: frame times at 1280x720 with no frame cap beside the bare window's, and process start to first drawn frame beside a bare window's.</summary>
public static class WindowFigures
{
    /// <summary>Frames of every window run, the warm-up included.</summary>
    public const int Frames = 900;

    /// <summary>Frames left out at the start of every window run.</summary>
    public const int WarmUpFrames = 300;

    public static IEnumerable<(string, double)>? Measure(string scene)
    {
        if (DisplayProbe.WhyNoDisplay() is not null)
        {
            return null;
        }

        var stats = new FrameStats();
        Device.TargetFrameRate = 0;
        var host = new WindowHost(new HostOptions { Scene = scene, Frames = Frames }) { FrameTimesMs = stats.Times };
        host.Ready += DesktopLayers.Add;
        host.Ready += stats.Watch;
        host.Run(GameSetup.Configure);
        var floor = BareWindow.FrameTimes(Frames);
        return [.. stats.Figures("", WarmUpFrames, floor), .. StartupFigures.Measure("--scene", scene)];
    }
}
