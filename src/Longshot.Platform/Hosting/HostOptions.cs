using Longshot.Platform.Logging;

namespace Longshot.Platform.Hosting;

/// <summary>What a host is asked to do; the command line fills it.</summary>
public sealed record HostOptions
{
    /// <summary>The scene to start in.</summary>
    public string Scene { get; init; } = "MainMenu";

    /// <summary>Stop after this many frames (null: run until asked to quit).</summary>
    public long? Frames { get; init; }

    /// <summary>Stop after this many seconds of game run (null: no limit).</summary>
    public double? Seconds { get; init; }

    /// <summary>Where to write a screenshot after the last frame (window host only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>How much of the developer log is written.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.All;

    /// <summary>Window size at start.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window size at start.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Seconds per frame of the headless host's virtual clock.</summary>
    public float FixedStep { get; init; } = 1f / 60f;
}
