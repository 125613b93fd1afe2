using System.Diagnostics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>Measures frame times of whatever the engine shows, in the open window; the bench calls it.</summary>
public static class FrameMeasure
{
    /// <summary>
    /// Runs <paramref name="warmup"/> unmeasured frames, then <paramref name="frames"/> measured ones, each a whole
    /// engine frame (update, drawing, buffer swap) with a 1/60 s game step, unpaced. Call on the window thread,
    /// outside any frame, with the renderer added to the engine.
    /// </summary>
    public static FrameStats Run(Engine engine, WorldRenderer renderer, int warmup = 30, int frames = 300)
    {
        var times = new List<double>(Math.Max(frames, 0));
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < warmup + frames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            engine.Frame(1f / 60f);
            if (i >= warmup)
            {
                times.Add(clock.Elapsed.TotalMilliseconds - start);
            }
        }
        var (draws, vertices) = renderer.LastFrameCounts;
        return FrameStats.Of(times, draws, vertices);
    }
}
