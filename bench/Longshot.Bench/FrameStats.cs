using Longshot.Platform.Core;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Raylib.Rendering;

namespace Longshot.Bench;

/// <summary>
/// Frame times of a window run after its warm-up, with the world's drawn counts per frame, and the
/// figures they give beside the bare window's floor.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> times = [];
    private readonly List<DrawnCounts> counts = [];
    private readonly List<double> loopCpuMs = [];
    private int steadyTimes;
    private int steadyCounts;
    private bool steady;

    /// <summary>Resident memory in megabytes, at its highest while the window ran.</summary>
    public double PeakRssMb { get; private set; }

    /// <summary>The host's list of frame times; give it to the window host.</summary>
    public List<double> Times => times;

    /// <summary>Frames since <see cref="MarkSteady"/> was first called; 0 before.</summary>
    public int FramesSinceSteady => steady ? times.Count - steadyTimes : 0;

    /// <summary>
    /// Marks the frame from which the run shows what is measured (play under way, the scope up);
    /// the warm-up is counted from there and every frame before it is left out. Only the first call counts.
    /// </summary>
    public void MarkSteady()
    {
        if (!steady)
        {
            steady = true;
            steadyTimes = times.Count;
            steadyCounts = counts.Count;
        }
    }

    /// <summary>Adds the layer that notes the world's counts each frame; runs when the window opens, after the game's layers.</summary>
    public void Watch(Engine engine, WindowFrameSystem frames)
    {
        if (frames.Layers.OfType<WorldRenderer>().FirstOrDefault() is { } world)
        {
            frames.AddLayer(new CountLayer(this, world));
        }
    }

    /// <summary>The figures with <paramref name="prefix"/> (empty or "scope_"), the floor's beside them and the ratios.</summary>
    public IEnumerable<(string, double)> Figures(string prefix, int warmUpFrames, List<double> floor)
    {
        var steadyFrames = times.Skip(steadyTimes + warmUpFrames).Order().ToArray();
        var bare = floor.Skip(warmUpFrames).Order().ToArray();
        if (steadyFrames.Length == 0 || bare.Length == 0)
        {
            yield break;
        }

        var median = Median(steadyFrames);
        var p99 = P99(steadyFrames);
        yield return ($"{prefix}median_frame_ms", median);
        yield return ($"{prefix}p99_frame_ms", p99);
        yield return ("floor_median_frame_ms", Median(bare));
        yield return ("floor_p99_frame_ms", P99(bare));
        yield return ($"{prefix}median_frame_ratio", median / Median(bare));
        var first = steadyCounts + warmUpFrames;
        if (loopCpuMs.Count > first + 1 && !double.IsNaN(loopCpuMs[^1]))
        {
            yield return ($"{prefix}loop_cpu_ms_per_frame", (loopCpuMs[^1] - loopCpuMs[first]) / (loopCpuMs.Count - 1 - first));
        }

        var drawn = counts.Skip(first).ToArray();
        if (drawn.Length > 0)
        {
            yield return ($"{prefix}drawn_draw_calls", Median(drawn.Select(c => (double)c.Draws).Order().ToArray()));
            yield return ($"{prefix}drawn_vertices", Median(drawn.Select(c => (double)c.Vertices).Order().ToArray()));
            yield return ($"{prefix}drawn_triangles", Median(drawn.Select(c => (double)c.Triangles).Order().ToArray()));
        }
    }

    // Time the loop thread itself spent on a processor: it does not grow, as the frame time does,
    // while other programs hold the processors. NaN where the system does not say.
    private static double LoopThreadCpuMs()
    {
        try
        {
            var first = File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0];
            return double.Parse(first, System.Globalization.CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return double.NaN;
        }
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static double P99(double[] sorted) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];

    private sealed class CountLayer(FrameStats stats, WorldRenderer world) : IDrawLayer
    {
        public void Draw(Engine engine, int width, int height)
        {
            stats.counts.Add(world.LastFrameCounts);
            stats.loopCpuMs.Add(LoopThreadCpuMs());
            if (stats.counts.Count % 60 == 0)
            {
                stats.PeakRssMb = Math.Max(stats.PeakRssMb, Environment.WorkingSet / (1024.0 * 1024.0));
            }
        }
    }
}
