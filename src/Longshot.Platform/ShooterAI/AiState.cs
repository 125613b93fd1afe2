namespace Longshot.Platform.ShooterAI;

/// <summary>The states of an AI brain.</summary>
public enum AiState
{
    /// <summary>Stands at ease.</summary>
    Idle,
    /// <summary>Stands on guard.</summary>
    AlertedIdle,
    /// <summary>Walks its path.</summary>
    Patrol,
    /// <summary>Fights the target it sees: takes cover, aims and fires. Taken by the brain itself.</summary>
    Engaged,
    /// <summary>The character is dead; nothing more happens.</summary>
    Dead,
}

/// <summary>Animation names the brain sets on the character's animation controller.</summary>
public static class AiAnimation
{
    /// <summary>Bool: the weapon is raised and aimed.</summary>
    public const string Aim = "Aim";

    /// <summary>Bool: crouched in cover.</summary>
    public const string Cover = "Cover";

    /// <summary>Bool: on guard (alerted idle and combat).</summary>
    public const string Alert = "Alert";

    /// <summary>Trigger: one shot.</summary>
    public const string Fire = "Fire";

    /// <summary>State played while aiming.</summary>
    public const string AimState = "Aim";

    /// <summary>State played in cover.</summary>
    public const string CoverState = "Cover";

    /// <summary>State played on a shot.</summary>
    public const string ShootState = "Shooting";

    /// <summary>State played when combat ends standing.</summary>
    public const string IdleState = "Idle";

    /// <summary>State played when combat ends on patrol.</summary>
    public const string WalkState = "Walk";
}
