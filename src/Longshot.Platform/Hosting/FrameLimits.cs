namespace Longshot.Platform.Hosting;

/// <summary>When a run stops by itself: after this many frames, or once this many real seconds have run (null: no limit).</summary>
public readonly record struct FrameLimits(long? Frames, double? Seconds)
{
    /// <summary>No limit: the run lasts until the game quits or the host closes.</summary>
    public static FrameLimits None => default;
}
