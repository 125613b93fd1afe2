using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The fail screen's buttons and texts; assigned by the theme scene's builder. No operation fills the texts.</summary>
public sealed class LosePanelData
{
    /// <summary>Plays the level again.</summary>
    public UiButton? RestartBtn;

    /// <summary>Skips the level for a rewarded advert.</summary>
    public UiButton? SkipBtn;

    /// <summary>Head-shot text as the scene gives it.</summary>
    public UiText? HeadShootText;

    /// <summary>Kill text as the scene gives it.</summary>
    public UiText? TotalKillText;

    /// <summary>Time text as the scene gives it.</summary>
    public UiText? TimeText;

    /// <summary>Cash text as the scene gives it.</summary>
    public UiText? CashText;
}
