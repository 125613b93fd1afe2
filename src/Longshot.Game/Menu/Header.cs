using System.Globalization;
using Longshot.Game.Data;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>
/// The header bar over the menu: it shows one panel at a time with the header items that belong to
/// it, keeps the coin read-out, and runs the more-cash popup. The navigation is a line: main menu,
/// weapon selection, level selection; every back step goes one panel back.
/// </summary>
public sealed partial class Header : Component
{
    /// <summary>The live header; set when it is created.</summary>
    public static Header? instance;

    private static HeaderData? Bar => UiManager.instance?.header;

    /// <summary>Hides every panel.</summary>
    public void DisableAllPanels()
    {
        foreach (var panel in UiManager.instance?.allPanels.allPanels ?? [])
        {
            MenuButtons.SetShown(panel, false);
        }
    }

    /// <summary>Hides the header's navigation buttons (not the more-cash ones).</summary>
    public void DisableAllBtn()
    {
        if (Bar is not { } bar)
        {
            return;
        }

        MenuButtons.SetShown(bar.backToLevelSelectionBtn, false);
        MenuButtons.SetShown(bar.backToPlayerSelectionBtn, false);
        MenuButtons.SetShown(bar.fakeBtn, false);
        MenuButtons.SetShown(bar.homeBtn, false);
        MenuButtons.SetShown(bar.settingBtn, false);
    }

    /// <summary>Hides the panel titles (not the coin read-out).</summary>
    public void DisableAllText()
    {
        if (Bar is not { } bar)
        {
            return;
        }

        MenuButtons.SetShown(bar.failedText, false);
        MenuButtons.SetShown(bar.victoryText, false);
        MenuButtons.SetShown(bar.levelSelectionText, false);
        MenuButtons.SetShown(bar.playerSelectionText, false);
    }

    /// <summary>The main menu panel with the setting button.</summary>
    public void MainMenuPanelOn()
    {
        HideAll();
        MenuButtons.SetShown(Bar?.settingBtn, true);
        MenuButtons.SetShown(AllPanels.instance?.MainMenuPanel, true);
    }

    /// <summary>The panel a visit starts on: the main menu with the setting button and the coin read-out.</summary>
    public void DefaultPanel()
    {
        HideAll();
        MainMenuPanelOn();
        MenuButtons.SetShown(Bar?.settingBtn, true);
        MenuButtons.SetShown(Bar?.cashText, true);
    }

    /// <summary>Weapon selection with its title and back button; clears the flag that a won level sets to come here.</summary>
    public void PlayerPanelOn()
    {
        HideAll();
        MenuButtons.SetShown(Bar?.backToPlayerSelectionBtn, true);
        MenuButtons.SetShown(Bar?.playerSelectionText, true);
        MenuButtons.SetShown(AllPanels.instance?.PlayerSelectionPanel, true);
        GamePlayUiManager.PlayerSelectionBool = false;
    }

    /// <summary>Level selection with its title and back button.</summary>
    public void LevelPanelOn()
    {
        HideAll();
        MenuButtons.SetShown(Bar?.backToLevelSelectionBtn, true);
        MenuButtons.SetShown(Bar?.levelSelectionText, true);
        MenuButtons.SetShown(AllPanels.instance?.LevelPanel, true);
    }

    /// <summary>The settings panel, with no header item.</summary>
    public void SettingPanelOn()
    {
        HideAll();
        MenuButtons.SetShown(AllPanels.instance?.SettingPanel, true);
    }

    /// <summary>The daily reward panel with its title.</summary>
    public void DailyRewardPanelOn()
    {
        HideAll();
        MenuButtons.SetShown(Bar?.dailyRewardText, true);
        MenuButtons.SetShown(AllPanels.instance?.DailyRewardPanel, true);
    }

    /// <summary>Writes the coin balance into the read-out while the menu's read-out exists; after every coin change made in the menu. Any phase.</summary>
    public static void setCoinText()
    {
        if (Bar?.cashText is { } text && text.IsLive() && CoinManager.Instance.IsLive())
        {
            text.Text = CoinManager.Instance.Coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>When created: publishes the header and takes the more-cash video's reward for as long as it lives.</summary>
    protected override void OnCreated()
    {
        instance = this;
        AdManager.moreCashBtnReward = PayMoreCash;
    }

    /// <summary>When destroyed (the menu is left): gives the more-cash reward back, so a video closing elsewhere pays nothing here.</summary>
    protected override void OnDestroyed()
    {
        if (AdManager.moreCashBtnReward == PayMoreCash)
        {
            AdManager.moreCashBtnReward = null;
        }
    }

    /// <summary>First run: the starting panel (weapon selection when a won level asked for it), the buttons, the balance.</summary>
    protected override void OnFirstRun()
    {
        DefaultPanel();
        if (GamePlayUiManager.PlayerSelectionBool)
        {
            Log.Info("Main menu: opened on weapon selection after a won level");
            PlayerPanelOn();
        }

        var bar = Bar;
        MenuButtons.Wire(bar?.backToPlayerSelectionBtn, MainMenuPanelOn);
        MenuButtons.Wire(bar?.backToLevelSelectionBtn, PlayerPanelOn);
        MenuButtons.Wire(UiManager.instance?.soundData.settingClose, MainMenuPanelOn);
        MenuButtons.Wire(bar?.homeBtn, MainMenuPanelOn);
        MenuButtons.Wire(bar?.settingBtn, SettingPanelOn);
        MenuButtons.Wire(bar?.moreCashBtn, MoreCashBtnListener);
        MenuButtons.Wire(bar?.moreCashBtnClose, MoreCashBtnCloseListener);

        // Offline the video button still takes presses: its press shakes the popup as the answer.
        RewardedAdButton.Mark(bar?.moreCashBtnClose, pressableOffline: true);
        setCoinText();
    }

    /// <summary>When enabled: follows every later change of the balance, so a win, a reward or a purchase shows at once.</summary>
    protected override void OnEnabled() => CoinManager.CoinsUpdated += FollowCoins;

    /// <summary>When disabled (the menu is left): stops following the balance.</summary>
    protected override void OnDisabled() => CoinManager.CoinsUpdated -= FollowCoins;

    private static void FollowCoins(int balance) => setCoinText();

    // The video closes on the live header, whichever copy took the hook.
    private static void PayMoreCash()
    {
        if (instance.IsLive())
        {
            instance.MoreCashBtnReward();
        }
    }

    private void HideAll()
    {
        DisableAllPanels();
        DisableAllBtn();
        DisableAllText();
    }
}
