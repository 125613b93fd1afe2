using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// The card that lists the controls: shown by itself the first time play starts (kept in the
/// preferences, so once per player), and from the pause panel's CONTROLS button. A click on its
/// button, Enter, Space or the gamepad's A closes it (Esc stays the pause key); while it shows, the pointer is free.
/// </summary>
public sealed class ControlsCard : Component
{
    /// <summary>Preference key that remembers the card was seen (1 once shown).</summary>
    public const string SeenKey = "ControlsCardSeen";

    /// <summary>The live card, set when created.</summary>
    public static ControlsCard? instance;

    /// <summary>The card's root, shown and hidden; set in the scene.</summary>
    public SceneObject? card;

    /// <summary>The button that closes it; set in the scene.</summary>
    public UiButton? closeButton;

    /// <summary>The pause panel's button that opens it; set in the scene.</summary>
    public UiButton? openButton;

    private bool waitingForPlay = true;

    /// <summary>True while the card shows.</summary>
    public bool IsShowing => card is { ActiveSelf: true };

    /// <summary>Shows the card; any phase.</summary>
    public void Show()
    {
        card?.SetActive(true);
        Preferences.SetInt(SeenKey, 1);
    }

    /// <summary>Hides the card; any phase.</summary>
    public void Hide() => card?.SetActive(false);

    /// <summary>When created: publishes the card and wires its buttons.</summary>
    protected override void OnCreated()
    {
        instance = this;
        closeButton?.OnClick.AddListener(Hide);
        openButton?.OnClick.AddListener(Show);
    }

    /// <summary>Per frame, also while paused: shows the card at the first start of play, and closes it on Enter, Space or the gamepad's A.</summary>
    protected override void OnUpdate()
    {
        if (waitingForPlay && StartGamePlay.instance is { timeStart: true })
        {
            waitingForPlay = false;
            if (Preferences.GetInt(SeenKey, 0) == 0) Show();
        }

        if (IsShowing && (GameInput.GetKeyDown(Key.Enter) || GameInput.GetKeyDown(Key.Space) || GameInput.GetPadButtonDown(GamepadButton.A))) Hide();
    }
}
