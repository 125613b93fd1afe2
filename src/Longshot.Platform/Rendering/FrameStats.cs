namespace Longshot.Platform.Rendering;

/// <summary>Frame times of a measured run: the median and the 99th percentile, in milliseconds.</summary>
public readonly record struct FrameStats(double MedianMs, double P99Ms, int Frames, int Draws, int Vertices)
{
    /// <summary>Statistics of a list of frame times in milliseconds (nearest-rank percentiles).</summary>
    public static FrameStats Of(IReadOnlyList<double> frameMs, int draws = 0, int vertices = 0)
    {
        if (frameMs.Count == 0)
        {
            return new FrameStats(0, 0, 0, draws, vertices);
        }
        var sorted = frameMs.Order().ToArray();
        return new FrameStats(Rank(sorted, 0.5), Rank(sorted, 0.99), sorted.Length, draws, vertices);
    }

    static double Rank(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
