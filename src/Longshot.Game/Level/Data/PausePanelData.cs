using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The pause menu's buttons; assigned by the theme scene's builder.</summary>
public sealed class PausePanelData
{
    /// <summary>Closes the pause menu and lets time run again.</summary>
    public UiButton? ContinueBtn;

    /// <summary>Restarts the level.</summary>
    public UiButton? RestartBtn;

    /// <summary>Leaves for the main menu.</summary>
    public UiButton? MainMenuBtn;
}
