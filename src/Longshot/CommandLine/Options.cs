/*
 * Carries the parsed command line as a record with init-only members, which OptionParser copies
 * with changes flag by flag. The initial values are the defaults, and null in a nullable member
 * means its flag was not given.
 */
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Logging;

namespace Longshot.CommandLine;

/// <summary>Everything the command line asked for.</summary>
public sealed record Options
{
    public bool Help { get; init; }

    public bool Headless { get; init; }

    public long? Frames { get; init; }

    public double? Seconds { get; init; }

    public string Scene { get; init; } = "MainMenu";

    /// <summary>
    /// Tells an explicit "--scene MainMenu" from the default of the same name.
    /// </summary>
    public bool SceneGiven { get; init; }

    public string? DataDir { get; init; }

    public bool Offline { get; init; }

    public string? ScreenshotPath { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.All;

    public bool LogLevelGiven { get; init; }

    public float RenderScale { get; init; } = 1f;

    public bool PrintSave { get; init; }

    /// <summary>
    /// Both numbers count from 0.
    /// </summary>
    public (int Theme, int Level)? Level { get; init; }

    public int? Rifle { get; init; }

    public AutoplayMode? Autoplay { get; init; }

    public bool UntilSettled { get; init; }
}
