namespace Longshot.Game.Scenes.Autoplay;

/// <summary>How the autoplay plays a level.</summary>
public enum AutoplayMode
{
    /// <summary>Aims at each enemy in turn and fires until none is left.</summary>
    Win,
    /// <summary>Fires one shot into the scenery.</summary>
    Miss,
    /// <summary>Shoots a civilian.</summary>
    Civilian,
    /// <summary>Never fires.</summary>
    Idle,
    /// <summary>Wins as <see cref="Win"/> does, then doubles the reward through its rewarded video and closes the video.</summary>
    Double,
}

/// <summary>How a played level ended, as the autoplay saw it.</summary>
public enum AutoplayOutcome
{
    /// <summary>The win screen showed.</summary>
    Won,
    /// <summary>The fail screen showed.</summary>
    Failed,
    /// <summary>Neither showed within the autoplay's time budget.</summary>
    Undecided,
    /// <summary>The mode cannot end the level either way (nobody to shoot, or nothing that fails it without a shot); the run stops at once.</summary>
    Inapplicable,
}

/// <summary>Names of the modes and outcomes as the command line writes them.</summary>
public static class AutoplayModes
{
    /// <summary>Reads "win", "miss", "civilian", "idle" or "double" (any letter case).</summary>
    public static bool TryParse(string text, out AutoplayMode mode)
    {
        switch (text.ToLowerInvariant())
        {
            case "win": mode = AutoplayMode.Win; return true;
            case "miss": mode = AutoplayMode.Miss; return true;
            case "civilian": mode = AutoplayMode.Civilian; return true;
            case "idle": mode = AutoplayMode.Idle; return true;
            case "double": mode = AutoplayMode.Double; return true;
            default: mode = AutoplayMode.Idle; return false;
        }
    }

    /// <summary>"won", "failed" or "undecided": what the run prints.</summary>
    public static string Word(this AutoplayOutcome outcome) => outcome switch
    {
        AutoplayOutcome.Won => "won",
        AutoplayOutcome.Failed => "failed",
        AutoplayOutcome.Inapplicable => "inapplicable",
        _ => "undecided",
    };
}
