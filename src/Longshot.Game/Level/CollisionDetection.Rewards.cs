using System.Globalization;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Level;

public sealed partial class CollisionDetection
{
    /// <summary>Recomputes the win screen's texts and stores the level's reward for the win; after every kill.</summary>
    public void GameWinReward()
    {
        var sums = KillRewards.Win(TotalKill, KillReward, TotalKillHead, HeadShotReward, TimeReward);
        var screen = GameManager.instance?.WinPanelData;
        screen?.TotalKillText?.Text = Number(sums.KillCash);
        screen?.HeadShootText?.Text = Number(sums.HeadCash);
        screen?.TimeText?.Text = Number(sums.TimeCash);
        screen?.CashText?.Text = Number(sums.Total);
        Preferences.SetInt(GameWin.TotalCashKey, sums.Total);
        LocalManager.Instance.Save();
        Log.Info(Number(sums.Total) + " totalcash");
    }

    /// <summary>The win screen's double-reward button: asks for the rewarded video when online.</summary>
    public void GameWinDoubleRewardBtnListener()
    {
        if (AdManager.InternetReachable && AdManager.instance.IsLive()) AdManager.instance.ShowRewardedVideoAd(AdManager.DoubleLevelReward);
        Log.Info("dbl reward  ");
    }

    /// <summary>Pays the doubled reward once the rewarded video has closed: the texts without the bonus, the extra coins, twice the extra shown.</summary>
    public void GameWinDoubleReward()
    {
        var screen = GameManager.instance?.WinPanelData;
        screen?.DoubleReward?.Owner.SetActive(false);
        var (shown, extra) = KillRewards.Double(TotalKill, KillReward, TotalKillHead, HeadShotReward, TimeReward);
        screen?.TotalKillText?.Text = Number(shown.KillCash);
        screen?.HeadShootText?.Text = Number(shown.HeadCash);
        screen?.TimeText?.Text = Number(shown.TimeCash);
        GameData.data?.CoinManager.AddCoins(extra);
        screen?.CashText?.Text = Number(shown.Total);
        LocalManager.Instance.Save();
        screen?.DoubleReward?.Interactable = false;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
