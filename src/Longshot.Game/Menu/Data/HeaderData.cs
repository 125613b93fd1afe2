using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The header bar over the menu's panels; assigned by the scene builder.</summary>
public sealed class HeaderData
{
    /// <summary>The coin balance read-out.</summary>
    public UiText? cashText;

    /// <summary>Title of the weapon selection panel.</summary>
    public UiText? playerSelectionText;

    /// <summary>Title of the level selection panel.</summary>
    public UiText? levelSelectionText;

    /// <summary>Hidden by every panel switch.</summary>
    public UiText? victoryText;

    /// <summary>Hidden by every panel switch.</summary>
    public UiText? failedText;

    /// <summary>Title of the daily reward panel.</summary>
    public UiText? dailyRewardText;

    /// <summary>Hidden by every panel switch.</summary>
    public UiButton? fakeBtn;

    /// <summary>Opens the settings panel.</summary>
    public UiButton? settingBtn;

    /// <summary>On the level selection panel: back to weapon selection.</summary>
    public UiButton? backToLevelSelectionBtn;

    /// <summary>On the weapon selection panel: back to the main menu.</summary>
    public UiButton? backToPlayerSelectionBtn;

    /// <summary>Back to the main menu; hidden by every panel switch.</summary>
    public UiButton? homeBtn;

    /// <summary>Opens the more-cash popup.</summary>
    public UiButton? moreCashBtn;

    /// <summary>The popup's button that asks for the rewarded video.</summary>
    public UiButton? moreCashBtnClose;

    /// <summary>The more-cash popup, open when scaled up and closed at scale 0.</summary>
    public SceneObject? MoreCashPopup;
}
