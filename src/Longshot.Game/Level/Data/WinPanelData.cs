using Longshot.Platform.UI;

namespace Longshot.Game.Data;

/// <summary>The win screen's buttons and reward texts; assigned by the theme scene's builder.</summary>
public sealed class WinPanelData
{
    /// <summary>Plays the level again.</summary>
    public UiButton? RestartBtn;

    /// <summary>Goes on to the next level.</summary>
    public UiButton? NextBtn;

    /// <summary>Offers the doubled reward for a rewarded advert.</summary>
    public UiButton? DoubleReward;

    /// <summary>Head-shot cash, filled by the win reward.</summary>
    public UiText? HeadShootText;

    /// <summary>Kill cash, filled by the win reward.</summary>
    public UiText? TotalKillText;

    /// <summary>Time reward, filled by the win reward.</summary>
    public UiText? TimeText;

    /// <summary>Total reward, filled by the win reward.</summary>
    public UiText? CashText;
}
