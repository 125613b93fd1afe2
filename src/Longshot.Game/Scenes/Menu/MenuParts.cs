using Longshot.Game.Menu;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

/// <summary>The front screen's controls: the coin read-out, the caption under play, and the play, settings and quit buttons.</summary>
public sealed record FrontControls(UiText CoinText, UiText PlayCaption, UiButton Play, UiButton Settings, UiButton Quit);

/// <summary>The settings panel, its close button and its settings block.</summary>
public sealed record SettingsPanelControls(SceneObject Panel, UiButton Close, SettingsControls Block);

/// <summary>The loading panel with its bar and percentage text.</summary>
public sealed record LoadingPanelControls(SceneObject Panel, UiSlider Bar, UiText Text);

/// <summary>
/// The controls of the main menu's screens, handed to the front screen's component once the sound
/// manager is in place (the component starts the music when it is created).
/// </summary>
public sealed record MenuParts(FrontControls Front, SettingsPanelControls Settings, LoadingPanelControls Loading)
{
    /// <summary>Scene build: gives every control, and the rifles' names for the caption, to <paramref name="front"/>.</summary>
    public void HandTo(MenuFront front, string[] rifleNames)
    {
        ArgumentNullException.ThrowIfNull(front);
        front.coinText = Front.CoinText;
        front.playCaption = Front.PlayCaption;
        front.playButton = Front.Play;
        front.settingsButton = Front.Settings;
        front.quitButton = Front.Quit;
        front.settingsPanel = Settings.Panel;
        front.settingsClose = Settings.Close;
        front.loadingPanel = Loading.Panel;
        front.loadingBar = Loading.Bar;
        front.loadingText = Loading.Text;
        front.rifleNames = rifleNames;
    }
}
