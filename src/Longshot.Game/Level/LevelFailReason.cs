namespace Longshot.Game.Level;

/// <summary>Why a level failed; the fail screen names it.</summary>
public enum LevelFailReason
{
    /// <summary>Not failed.</summary>
    None,

    /// <summary>The level timer ran out.</summary>
    TimeUp,

    /// <summary>A bystander was shot.</summary>
    CivilianShot,

    /// <summary>The scenario reached its failure point: the target got away or did what it came to do.</summary>
    TargetEscaped,

    /// <summary>The scenario killed the person the player was sent to protect.</summary>
    VictimKilled,

    /// <summary>The scenario's bomb went off.</summary>
    BombWentOff,

    /// <summary>A miss where a miss is fatal gave the sniper's position away.</summary>
    MissGaveAway,

    /// <summary>The enemies' fire killed the player.</summary>
    PlayerShot,
}

/// <summary>The player-facing words of each fail reason.</summary>
public static class LevelFailReasons
{
    /// <summary>The line under the fail screen's banner.</summary>
    public static string Text(this LevelFailReason reason) => reason switch
    {
        LevelFailReason.TimeUp => "Time ran out.",
        LevelFailReason.CivilianShot => "You shot a civilian.",
        LevelFailReason.MissGaveAway => "Your miss gave away your position.",
        LevelFailReason.PlayerShot => "You were shot.",
        LevelFailReason.TargetEscaped => "The target got away.",
        LevelFailReason.VictimKilled => "The one you guarded was killed.",
        LevelFailReason.BombWentOff => "The bomb went off.",
        _ => "",
    };
}
