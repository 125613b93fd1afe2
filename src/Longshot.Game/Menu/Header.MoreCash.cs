using System.Numerics;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Menu;

public sealed partial class Header
{
    /// <summary>The reward type of the more-cash video.</summary>
    public const int MoreCashRewardType = 2;

    /// <summary>Coins the more-cash video grants.</summary>
    public const int MoreCashCoins = 100;

    /// <summary>The scale of the open popup.</summary>
    public const float PopupOpenScale = 0.8f;

    /// <summary>True while the popup is scaled up (open or opening).</summary>
    public static bool PopupOpen => Bar?.MoreCashPopup is { } popup && popup.IsLive() && popup.Transform.LocalScale.X > 0.01f;

    /// <summary>The more-cash button: scales the popup up with a bounce. Input phase.</summary>
    public void MoreCashBtnListener()
    {
        ScalePopup(PopupOpenScale);
        Log.Info("POPUP");
    }

    /// <summary>The popup's video button: asks for the more-cash video online; offline the popup shakes instead. Input phase.</summary>
    public void MoreCashBtnCloseListener()
    {
        if (AdManager.InternetReachable && AdManager.instance.IsLive())
        {
            AdManager.instance.ShowRewardedVideoAd(MoreCashRewardType);
        }

        if (!AdManager.InternetReachable && Bar?.MoreCashPopup is { } popup && popup.IsLive())
        {
            Tween.ShakeRotation(popup.Transform, 0.5f, new Vector3(2f), 10, 90f, fadeOut: true);
        }
    }

    /// <summary>The more-cash video was watched (the advert manager runs it when the video closes): closes the popup, grants the coins, shows and saves the balance. Main thread.</summary>
    public void MoreCashBtnReward()
    {
        ScalePopup(0f);
        CoinManager.Instance?.AddCoins(MoreCashCoins);
        setCoinText();
        LocalManager.Instance.Save();
    }

    /// <summary>The popup's close button (and Esc): scales the popup away without a reward. Input phase.</summary>
    public void ClosePopup() => ScalePopup(0f);

    private static void ScalePopup(float scale)
    {
        if (Bar?.MoreCashPopup is { } popup && popup.IsLive())
        {
            Tween.Scale(popup.Transform, new Vector3(scale), 1f).SetEase(Ease.OutBounce);
        }
    }
}
