using System.Diagnostics;

namespace Longshot.Platform.Hosting;

/// <summary>The wall clock: every frame is as long as the time since the last one (the first since the clock started).</summary>
public sealed class RealClock : IFrameClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last;

    /// <summary>Milliseconds since the clock started, for measuring a frame's work.</summary>
    public double ElapsedMs => watch.Elapsed.TotalMilliseconds;

    /// <inheritdoc/>
    public float NextDelta()
    {
        var now = watch.Elapsed.TotalSeconds;
        var delta = (float)(now - last);
        last = now;
        return delta;
    }
}
