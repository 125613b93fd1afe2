using Longshot.Platform.Adverts;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

/// <summary>
/// The game's one contact with the advert provider: loads a banner, an interstitial and a rewarded
/// video at start, shows them when asked, passes the application's pause on, logs every notice, and
/// runs the reward of the asked-for type when a rewarded video closes. Lives across scenes; a second
/// copy destroys itself, so the provider's notices are heard once.
/// </summary>
public sealed partial class AdManager : Component
{
    /// <summary>The header's more-cash reward (type 2).</summary>
    public const int MoreCashReward = 2;

    /// <summary>The win screen's doubled level reward (type 3).</summary>
    public const int DoubleLevelReward = 3;

    /// <summary>The weapon screen's unlock by watching adverts (type 6).</summary>
    public const int UnlockRifleReward = 6;

    /// <summary>The lose screen's skipped level (type 7).</summary>
    public const int SkipLevelReward = 7;

    /// <summary>Level selection's unlock by advert (type 8); the level is unlocked when the video is asked for.</summary>
    public const int UnlockLevelReward = 8;

    /// <summary>The live manager.</summary>
    public static AdManager? instance;

    /// <summary>Reward type of the rewarded video being shown; 0 for none.</summary>
    public static int typeOfReward;

    /// <summary>
    /// What the close of a type-2 video runs: the menu's header sets it to its more-cash reward while
    /// it lives (going through its own live instance), and clears it when destroyed.
    /// </summary>
    public static Action? moreCashBtnReward;

    /// <summary>
    /// What the close of a type-6 video runs: the weapon screen sets it to its unlock of the weapon
    /// it shows while it lives, and clears it when destroyed.
    /// </summary>
    public static Action? watchAdsToUnlockTruck;

    /// <summary>
    /// What the close of a type-3 video runs: a level's scene sets it to its hit resolution's doubled
    /// win reward, so the adverts need not know the level.
    /// </summary>
    public static Action? doubleLevelReward;

    /// <summary>What the close of a type-7 video runs: a level's scene sets it to its screens' skip of the level.</summary>
    public static Action? skipLevel;

    /// <summary>Whether a banner is asked for at start.</summary>
    public bool useBanner = true;

    /// <summary>The screen edge of the banner.</summary>
    public BannerPositions bannerPosition = BannerPositions.BOTTOM;

    private IAdvertProvider? provider;
    private bool subscribed;

    /// <summary>The screen edges a banner can stand on.</summary>
    public enum BannerPositions
    {
        TOP = 0,
        BOTTOM = 1,
    }

    /// <summary>True when the network is reachable in any way, the guard every caller of a show checks first.</summary>
    public static bool InternetReachable => Reachability.Current != NetworkReachability.NotReachable;

    /// <summary>
    /// Makes sure a manager exists, on its own object that survives scene loads; scene builders call
    /// it. Returns the manager.
    /// </summary>
    public static AdManager EnsureCreated()
    {
        if (instance.IsLive())
        {
            return instance;
        }

        var holder = new SceneObject(nameof(AdManager));
        return holder.AddComponent<AdManager>();
    }

    /// <summary>Whether the provider has a rewarded video to show.</summary>
    public bool IsRewardedAdReady() => provider?.IsRewardedVideoAvailable() ?? false;

    /// <summary>Whether the provider has an interstitial ready.</summary>
    public bool IsInterstitialAdReady() => provider?.IsInterstitialReady() ?? false;

    /// <summary>Asks for a banner at the configured edge.</summary>
    public void LoadBannerAd()
    {
        var (edge, name) = bannerPosition == BannerPositions.TOP ? (BannerPosition.Top, "TOP") : (BannerPosition.Bottom, "BOTTOM");
        provider?.LoadBanner(edge, name);
    }

    /// <summary>Asks for an interstitial unless one is ready.</summary>
    public void LoadInterstitialAd()
    {
        if (!IsInterstitialAdReady())
        {
            provider?.LoadInterstitial();
        }
    }

    /// <summary>Asks for a rewarded video unless one is ready.</summary>
    public void LoadRewardedAd()
    {
        if (IsRewardedAdReady())
        {
            Log.Info("AD ready");
            return;
        }

        provider?.LoadRewardedVideo();
        Log.Info("ADLoadcall");
    }

    /// <summary>
    /// Asks for a rewarded video whose close runs the reward of <paramref name="typeOfReward"/>. Offline
    /// nothing happens; without a loaded video a load is asked for and nothing is shown.
    /// </summary>
    public void ShowRewardedVideoAd(int typeOfReward)
    {
        Log.Info("zarvo-script: ShowRewardedVideo Called");
        if (!InternetReachable)
        {
            return;
        }

        if (IsRewardedAdReady())
        {
            AdManager.typeOfReward = typeOfReward;
            OnApplicationPause(true);
            provider?.ShowRewardedVideo();
            Log.Info("zarvo-script: ShowRewardedVideo is loaded");
            return;
        }

        LoadRewardedAd();
        Log.Info("zarvo-script: ShowRewardedVideo load call");
    }

    /// <summary>Asks for an interstitial; offline nothing happens, without one ready a load is asked for.</summary>
    public void ShowInterstitialAd()
    {
        Log.Info("zarvo-script: ShowInterstitial Called");
        if (!InternetReachable)
        {
            return;
        }

        if (IsInterstitialAdReady())
        {
            OnApplicationPause(true);
            provider?.ShowInterstitial();
            return;
        }

        LoadInterstitialAd();
    }

    /// <summary>The pause relay: passes the application's paused state to the provider.</summary>
    public void OnApplicationPause(bool isPaused) => provider?.OnApplicationPause(isPaused);

    /// <summary>Program start and every fresh host: no reward waits, and no menu screen is listening.</summary>
    [ResetOnNewHost]
    public static void ResetRewards()
    {
        typeOfReward = 0;
        moreCashBtnReward = null;
        watchAdsToUnlockTruck = null;
        doubleLevelReward = null;
        skipLevel = null;
    }

    /// <summary>Creation: a second manager destroys its object; the first publishes itself and survives scene loads.</summary>
    protected override void OnCreated()
    {
        if (instance.IsLive() && instance != this)
        {
            Log.Warn("A second AdManager destroys itself");
            SceneObject.Destroy(Owner);
            return;
        }

        instance = this;
        Owner.KeepAcrossLoads();
    }

    /// <summary>Enabling: listens to every notice of the provider and to the application's pause, once.</summary>
    protected override void OnEnabled()
    {
        if (subscribed || instance != this)
        {
            return;
        }

        subscribed = true;
        provider = Advertising.Provider;
        if (provider is null)
        {
            Log.Warn("No advert provider: adverts are off for this run");
            return;
        }

        Subscribe(provider);
        ApplicationPause.Changed += OnApplicationPause;
    }

    /// <summary>First run: the banner when asked for, then an interstitial and a rewarded video.</summary>
    protected override void OnFirstRun()
    {
        if (instance != this)
        {
            return;
        }

        if (useBanner)
        {
            LoadBannerAd();
        }

        LoadInterstitialAd();
        LoadRewardedAd();
    }

    /// <summary>Destruction: stops listening, so a later manager is the only one that hears the provider.</summary>
    protected override void OnDestroyed()
    {
        if (!subscribed || provider is null)
        {
            return;
        }

        Unsubscribe(provider);
        ApplicationPause.Changed -= OnApplicationPause;
    }

    // The reward runs on the close alone; the separate rewarded notice does not gate it.
    private void Dispatch()
    {
        switch (typeOfReward)
        {
            case MoreCashReward:
                typeOfReward = 0;
                moreCashBtnReward?.Invoke();
                break;
            case DoubleLevelReward:
                typeOfReward = 0;
                doubleLevelReward?.Invoke();
                break;
            case UnlockRifleReward:
                typeOfReward = 0;
                watchAdsToUnlockTruck?.Invoke();
                break;
            case SkipLevelReward:
                typeOfReward = 0;
                skipLevel?.Invoke();
                break;
            case UnlockLevelReward:
                Log.Info("Fanal result");
                break;
        }
    }
}
