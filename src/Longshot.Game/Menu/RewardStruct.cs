using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>What a day of the daily reward gives.</summary>
public enum MyEnum
{
    COINS = 0,
    TRUCK = 1,
}

/// <summary>Whether a day of the current cycle has been claimed.</summary>
public enum Status
{
    LOCKED = 0,
    CLAIMED = 1,
}

/// <summary>One day of the daily reward: what it gives and the controls that show it.</summary>
public struct RewardStruct
{
    /// <summary>The day's caption.</summary>
    public string day;

    /// <summary>What the day gives.</summary>
    public MyEnum rewardType;

    /// <summary>Coins given, also the number shown.</summary>
    public int rewardAmount;

    /// <summary>Shows the amount.</summary>
    public UiText? showText;

    /// <summary>Shown while the day is not yet due.</summary>
    public SceneObject? lockImage;

    /// <summary>Shown once the day is claimed.</summary>
    public SceneObject? claimedImage;

    /// <summary>Shown on the day that is due next.</summary>
    public SceneObject? UnclaimedImage;

    /// <summary>The day's claim button.</summary>
    public UiButton? ClaimedBtn;

    /// <summary>Set from the preferences.</summary>
    public Status status;

    /// <summary>Where the panel's scroll content goes when this day is next: "Null", or two numbers joined by "_".</summary>
    public string centerPosition;
}
