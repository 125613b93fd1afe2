using System.Globalization;
using Longshot.Platform.Adverts;
using Longshot.Platform.Logging;

namespace Longshot.Game.Services;

public sealed partial class AdManager
{
    /// <summary>A rewarded video opened.</summary>
    public void RewardedVideoAdOpenedEvent() => Log.Info("zarvo-script: I got RewardedVideoAdOpenedEvent");

    /// <summary>A rewarded video closed: the provider runs again, the reward of the stored type runs, the next video is asked for.</summary>
    public void RewardedVideoAdClosedEvent()
    {
        OnApplicationPause(false);
        Dispatch();
        LoadRewardedAd();
    }

    /// <summary>Whether a rewarded video is available changed.</summary>
    public void RewardedVideoAvailabilityChangedEvent(bool available) =>
        Log.Info("zarvo-script: I got RewardedVideoAvailabilityChangedEvent, value = " + (available ? "True" : "False"));

    /// <summary>A rewarded video started.</summary>
    public void RewardedVideoAdStartedEvent() => Log.Info("zarvo-script: I got RewardedVideoAdStartedEvent");

    /// <summary>A rewarded video played to its end.</summary>
    public void RewardedVideoAdEndedEvent() => Log.Info("zarvo-script: I got RewardedVideoAdEndedEvent");

    /// <summary>The provider says the reward is earned: logged, and the provider runs again. The reward itself waits for the close.</summary>
    public void RewardedVideoAdRewardedEvent(AdvertPlacement placement)
    {
        Log.Info("zarvo-script: I got RewardedVideoAdRewardedEvent, amount = ");
        OnApplicationPause(false);
    }

    /// <summary>A rewarded video could not be shown.</summary>
    public void RewardedVideoAdShowFailedEvent(AdvertError error) =>
        Log.Info("zarvo-script: I got RewardedVideoAdShowFailedEvent, code :  " + Code(error) + ", description : " + error.Description);

    /// <summary>The player clicked a rewarded video.</summary>
    public void RewardedVideoAdClickedEvent(AdvertPlacement placement) =>
        Log.Info("zarvo-script: I got RewardedVideoAdClickedEvent, name = " + placement.RewardName);

    /// <summary>An interstitial is ready.</summary>
    public void InterstitialAdReadyEvent() => Log.Info("zarvo-script: I got InterstitialAdReadyEvent");

    /// <summary>An interstitial could not be loaded.</summary>
    public void InterstitialAdLoadFailedEvent(AdvertError error) =>
        Log.Info("zarvo-script: I got InterstitialAdLoadFailedEvent, code: " + Code(error) + ", description : " + error.Description);

    /// <summary>An interstitial is on screen.</summary>
    public void InterstitialAdShowSucceededEvent() => Log.Info("zarvo-script: I got InterstitialAdShowSucceededEvent");

    /// <summary>An interstitial could not be shown.</summary>
    public void InterstitialAdShowFailedEvent(AdvertError error) =>
        Log.Info("zarvo-script: I got InterstitialAdShowFailedEvent, code :  " + Code(error) + ", description : " + error.Description);

    /// <summary>The player clicked an interstitial.</summary>
    public void InterstitialAdClickedEvent() => Log.Info("zarvo-script: I got InterstitialAdClickedEvent");

    /// <summary>An interstitial opened.</summary>
    public void InterstitialAdOpenedEvent() => Log.Info("zarvo-script: I got InterstitialAdOpenedEvent");

    /// <summary>An interstitial closed: the provider runs again and the next interstitial is asked for.</summary>
    public void InterstitialAdClosedEvent()
    {
        OnApplicationPause(false);
        Log.Info("zarvo-script: I got InterstitialAdClosedEvent");
        LoadInterstitialAd();
    }

    private static string Code(AdvertError error) => error.Code.ToString(CultureInfo.InvariantCulture);

    private void Subscribe(IAdvertProvider ads)
    {
        ads.RewardedVideoAdOpened += RewardedVideoAdOpenedEvent;
        ads.RewardedVideoAdClosed += RewardedVideoAdClosedEvent;
        ads.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        ads.RewardedVideoAdStarted += RewardedVideoAdStartedEvent;
        ads.RewardedVideoAdEnded += RewardedVideoAdEndedEvent;
        ads.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent;
        ads.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent;
        ads.RewardedVideoAdClicked += RewardedVideoAdClickedEvent;
        ads.InterstitialAdReady += InterstitialAdReadyEvent;
        ads.InterstitialAdLoadFailed += InterstitialAdLoadFailedEvent;
        ads.InterstitialAdShowSucceeded += InterstitialAdShowSucceededEvent;
        ads.InterstitialAdShowFailed += InterstitialAdShowFailedEvent;
        ads.InterstitialAdClicked += InterstitialAdClickedEvent;
        ads.InterstitialAdOpened += InterstitialAdOpenedEvent;
        ads.InterstitialAdClosed += InterstitialAdClosedEvent;
    }

    private void Unsubscribe(IAdvertProvider ads)
    {
        ads.RewardedVideoAdOpened -= RewardedVideoAdOpenedEvent;
        ads.RewardedVideoAdClosed -= RewardedVideoAdClosedEvent;
        ads.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        ads.RewardedVideoAdStarted -= RewardedVideoAdStartedEvent;
        ads.RewardedVideoAdEnded -= RewardedVideoAdEndedEvent;
        ads.RewardedVideoAdRewarded -= RewardedVideoAdRewardedEvent;
        ads.RewardedVideoAdShowFailed -= RewardedVideoAdShowFailedEvent;
        ads.RewardedVideoAdClicked -= RewardedVideoAdClickedEvent;
        ads.InterstitialAdReady -= InterstitialAdReadyEvent;
        ads.InterstitialAdLoadFailed -= InterstitialAdLoadFailedEvent;
        ads.InterstitialAdShowSucceeded -= InterstitialAdShowSucceededEvent;
        ads.InterstitialAdShowFailed -= InterstitialAdShowFailedEvent;
        ads.InterstitialAdClicked -= InterstitialAdClickedEvent;
        ads.InterstitialAdOpened -= InterstitialAdOpenedEvent;
        ads.InterstitialAdClosed -= InterstitialAdClosedEvent;
    }
}
