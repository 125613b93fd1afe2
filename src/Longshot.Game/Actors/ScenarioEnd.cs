namespace Longshot.Game.Actors;

/// <summary>How a scenario's failure point ends the level, so the fail screen can say what happened.</summary>
public enum ScenarioEnd
{
    /// <summary>The target got away or did what it came to do.</summary>
    TargetEscaped,

    /// <summary>The person the player was sent to protect was killed.</summary>
    VictimKilled,

    /// <summary>The bomb went off.</summary>
    BombWentOff,
}
