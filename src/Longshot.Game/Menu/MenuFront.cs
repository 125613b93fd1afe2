using System.Globalization;
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>
/// The main menu's front screen: starts the menu music, keeps the coin read-out up to date, and
/// answers the play, settings and quit buttons. Play continues the city at its last unlocked level
/// through the menu's loading panel. Its controls are set by the scene builder.
/// </summary>
public sealed partial class MenuFront : Component
{
    /// <summary>The live front screen; set when it is created.</summary>
    public static MenuFront? instance;

    /// <summary>The coin balance read-out.</summary>
    public UiText? coinText;

    /// <summary>The line under the play button that says what play starts.</summary>
    public UiText? playCaption;

    /// <summary>Starts the city at its last unlocked level.</summary>
    public UiButton? playButton;

    /// <summary>Opens the settings panel.</summary>
    public UiButton? settingsButton;

    /// <summary>Ends the game.</summary>
    public UiButton? quitButton;

    /// <summary>The settings panel, hidden until opened.</summary>
    public SceneObject? settingsPanel;

    /// <summary>The settings panel's close button.</summary>
    public UiButton? settingsClose;

    /// <summary>True while the settings panel is shown.</summary>
    public bool SettingsOpen => settingsPanel.IsLive() && settingsPanel.ActiveSelf;

    /// <summary>Writes a coin balance into the read-out as a plain integer; the listener of <see cref="CoinManager.CoinsUpdated"/>. Any phase.</summary>
    public void ShowCoins(int balance)
    {
        if (coinText.IsLive())
        {
            coinText.Text = balance.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The settings button: shows the settings panel. Input phase.</summary>
    public void OpenSettings()
    {
        Feedback();
        SetShown(settingsPanel, true);
    }

    /// <summary>The settings panel's close button (and Esc): hides the panel. Input phase.</summary>
    public void CloseSettings()
    {
        Feedback();
        SetShown(settingsPanel, false);
    }

    /// <summary>The quit button: asks the host to end the loop after this frame. Input phase.</summary>
    public void Quit()
    {
        Feedback();
        Log.Info("Quit from the main menu");
        Engine.Current.QuitRequested = true;
    }

    /// <summary>When created, as the menu opens: publishes the screen and starts the menu music.</summary>
    protected override void OnCreated()
    {
        instance = this;
        SoundManager.PlaySound(SoundManager.NameOfSounds.MainMenu);
    }

    /// <summary>When enabled: shows the balance now and follows every later change.</summary>
    protected override void OnEnabled()
    {
        CoinManager.CoinsUpdated += ShowCoins;
        if (CoinManager.Instance.IsLive())
        {
            ShowCoins(CoinManager.Instance.Coins);
        }
    }

    /// <summary>When disabled (the menu is left): stops following the balance.</summary>
    protected override void OnDisabled() => CoinManager.CoinsUpdated -= ShowCoins;

    /// <summary>First run: clears the rifle-selection flag of a won level, says what play starts and wires the buttons.</summary>
    protected override void OnFirstRun()
    {
        if (GamePlayUiManager.PlayerSelectionBool)
        {
            // The menu has no rifle selection yet; the flag is cleared so that it does not outlive this visit.
            GamePlayUiManager.PlayerSelectionBool = false;
            Log.Info("Main menu: PlayerSelectionBool was set on arrival; cleared, the front screen opens.");
        }

        ShowCaption();
        Wire(playButton, Play);
        Wire(settingsButton, OpenSettings);
        Wire(settingsClose, CloseSettings);
        Wire(quitButton, Quit);
    }

    /// <summary>Every frame: Esc, or the gamepad's B, closes the settings panel.</summary>
    protected override void OnUpdate()
    {
        if (SettingsOpen && !BindingCapture.Busy && (Input.GetKeyDown(Key.Escape) || Input.GetPadButtonDown(GamepadButton.B)))
        {
            CloseSettings();
        }
    }

    private static void Wire(UiButton? button, Action operation)
    {
        if (button.IsLive())
        {
            button.OnClick.AddListener(operation);
        }
    }

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target.IsLive())
        {
            target.SetActive(shown);
        }
    }

    // Every button answers with the click and the medium impact before it acts.
    private static void Feedback()
    {
        if (SoundManager.Instance.IsLive())
        {
            SoundManager.Instance.PlayButtonClick();
            SoundManager.Instance.VibrationMediumBtnListner();
        }
    }
}
