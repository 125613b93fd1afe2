using System.Diagnostics;
using Longshot.Game;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;

namespace Longshot.Bench;

/// <summary>Figures from the headless loop: simulated frames per second, bytes allocated per steady frame, resident memory.</summary>
public static class HeadlessFigures
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    public static IEnumerable<(string, double)> Measure(string scene)
    {
        using var host = Quiet(new HeadlessHost(GameSetup.Configure));
        host.LoadScene(scene).Step(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Log.Level = LogLevel.All;

        yield return ("headless_fps", SteadyRate.FramesPerSecond(() => Quiet(new HeadlessHost(GameSetup.Configure)).LoadScene(scene), WarmUpFrames, MeasuredFrames));
        yield return ("alloc_bytes_per_frame", (double)allocated / MeasuredFrames);
        yield return ("rss_mb", Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0));
        foreach (var figure in SaveTimings.Measure())
        {
            yield return figure;
        }
    }

    /// <summary>The host with only errors logged, so the log's own work stays out of the figures.</summary>
    public static HeadlessHost Quiet(HeadlessHost host)
    {
        Log.Level = LogLevel.Errors;
        return host;
    }
}
