using System.Diagnostics;
using Longshot.Platform.Hosting;

namespace Longshot.Bench;

/// <summary>
/// Frames per second of a headless scene once the runtime has settled. The just-in-time compiler
/// keeps recompiling hot methods for the first second or so, and a figure taken inside that window
/// depends on what ran before it. So the scene is first run in a throwaway host for a fixed time,
/// then started afresh (a scenario plays from its start again) and timed in several windows; the
/// median window is the figure.
/// </summary>
public static class SteadyRate
{
    private const double WarmUpSeconds = 1.5;
    private const int Windows = 5;

    /// <summary>
    /// Warms up on one host from <paramref name="start"/>, then on a fresh one skips
    /// <paramref name="skipFrames"/> and times <paramref name="frames"/> frames; null from
    /// <paramref name="start"/> gives NaN.
    /// </summary>
    public static double FramesPerSecond(Func<HeadlessHost?> start, int skipFrames, int frames)
    {
        using (var warm = start())
        {
            if (warm is null)
            {
                return double.NaN;
            }

            var warmClock = Stopwatch.StartNew();
            while (warmClock.Elapsed.TotalSeconds < WarmUpSeconds)
            {
                warm.Step();
            }
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var host = start()!;
        host.Step(skipFrames);
        var perWindow = Math.Max(frames / Windows, 1);
        var rates = new double[Windows];
        var clock = new Stopwatch();
        for (var w = 0; w < Windows; w++)
        {
            clock.Restart();
            host.Step(perWindow);
            rates[w] = perWindow / clock.Elapsed.TotalSeconds;
        }

        Array.Sort(rates);
        return rates[Windows / 2];
    }
}
