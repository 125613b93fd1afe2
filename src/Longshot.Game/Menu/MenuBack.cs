using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>The one back step of the menu, for Esc: it presses the back button of the panel shown, as the player would.</summary>
public static class MenuBack
{
    /// <summary>Closes the more-cash popup if open, else goes one panel back; on the main menu and while loading it does nothing. Input phase.</summary>
    public static void Step()
    {
        if (Header.instance is not { } header || UiManager.instance is not { } registry || AllPanels.instance is not { } panels)
        {
            return;
        }

        if (Header.PopupOpen)
        {
            MenuButtons.Feedback();
            header.ClosePopup();
        }
        else if (Shown(panels.LoadingPanel))
        {
            return;
        }
        else if (Shown(panels.SettingPanel))
        {
            Press(registry.soundData.settingClose, header.MainMenuPanelOn);
        }
        else if (Shown(panels.LevelPanel))
        {
            Press(registry.header.backToLevelSelectionBtn, header.PlayerPanelOn);
        }
        else if (Shown(panels.PlayerSelectionPanel))
        {
            Press(registry.header.backToPlayerSelectionBtn, header.MainMenuPanelOn);
        }
        else if (Shown(panels.DailyRewardPanel))
        {
            MenuButtons.Feedback();
            header.MainMenuPanelOn();
        }
    }

    private static bool Shown(Platform.Core.SceneObject? panel) => panel is { ActiveSelf: true };

    // Through the button when it can be pressed, so the feedback and every listener run as for a click.
    private static void Press(UiButton? button, Action fallback)
    {
        if (button is null || !button.Press())
        {
            MenuButtons.Feedback();
            fallback();
        }
    }
}
