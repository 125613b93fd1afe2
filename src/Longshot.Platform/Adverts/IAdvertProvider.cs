namespace Longshot.Platform.Adverts;

/// <summary>
/// An advert provider: rewarded videos, interstitials and a banner, with the notices it raises about
/// them. Every notice is raised on the main thread, between or inside frames, never from another thread.
/// </summary>
public interface IAdvertProvider
{
    /// <summary>A rewarded video has opened full screen.</summary>
    event Action? RewardedVideoAdOpened;

    /// <summary>A rewarded video has closed.</summary>
    event Action? RewardedVideoAdClosed;

    /// <summary>Whether a rewarded video is available has changed (the new value).</summary>
    event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>A rewarded video has started playing.</summary>
    event Action? RewardedVideoAdStarted;

    /// <summary>A rewarded video has played to its end.</summary>
    event Action? RewardedVideoAdEnded;

    /// <summary>The player has earned a rewarded video's reward (its placement).</summary>
    event Action<AdvertPlacement>? RewardedVideoAdRewarded;

    /// <summary>A rewarded video could not be shown.</summary>
    event Action<AdvertError>? RewardedVideoAdShowFailed;

    /// <summary>The player clicked a rewarded video (its placement).</summary>
    event Action<AdvertPlacement>? RewardedVideoAdClicked;

    /// <summary>An interstitial has loaded and can be shown.</summary>
    event Action? InterstitialAdReady;

    /// <summary>An interstitial could not be loaded.</summary>
    event Action<AdvertError>? InterstitialAdLoadFailed;

    /// <summary>An interstitial is on screen.</summary>
    event Action? InterstitialAdShowSucceeded;

    /// <summary>An interstitial could not be shown.</summary>
    event Action<AdvertError>? InterstitialAdShowFailed;

    /// <summary>The player clicked an interstitial.</summary>
    event Action? InterstitialAdClicked;

    /// <summary>An interstitial has opened full screen.</summary>
    event Action? InterstitialAdOpened;

    /// <summary>An interstitial has closed.</summary>
    event Action? InterstitialAdClosed;

    /// <summary>Tells the provider whether the application is paused.</summary>
    void OnApplicationPause(bool paused);

    /// <summary>Whether a rewarded video is loaded and can be shown now.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Starts loading a rewarded video; its availability notice follows.</summary>
    void LoadRewardedVideo();

    /// <summary>Shows the loaded rewarded video; without one, raises the show-failed notice.</summary>
    void ShowRewardedVideo();

    /// <summary>Whether an interstitial is loaded and can be shown now.</summary>
    bool IsInterstitialReady();

    /// <summary>Starts loading an interstitial; the ready or load-failed notice follows.</summary>
    void LoadInterstitial();

    /// <summary>Shows the loaded interstitial; without one, raises the show-failed notice.</summary>
    void ShowInterstitial();

    /// <summary>Loads and shows a banner of the standard size at a screen edge, under a placement name.</summary>
    void LoadBanner(BannerPosition position, string placementName);
}
