using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Platform.Adverts;

/// <summary>
/// An advert provider that needs no network service: its adverts are the game's own pictures, drawn
/// full screen over everything by the game itself. A load takes <see cref="AdvertSettings.LoadDelaySeconds"/>
/// of real time (held while the application is paused) and fails without a network; an advert on
/// screen counts down its seconds and then shows a close button, which Esc also presses. Runs in the
/// input phase of each frame, on real time, so the game's own pause does not hold it.
/// </summary>
public sealed partial class HouseAdvertProvider : IAdvertProvider, IFrameSystem
{
    /// <summary>Error code of a load or show that found no network.</summary>
    public const int NoNetworkCode = 520;

    /// <summary>Error code of a show that found no advert loaded.</summary>
    public const int NotLoadedCode = 509;

    /// <summary>Error code of a show while another advert is on screen.</summary>
    public const int BusyCode = 510;

    /// <summary>The placement every rewarded video is shown under.</summary>
    public static readonly AdvertPlacement DefaultPlacement = new("DefaultRewardedVideo", "Virtual Item", 1);

    private readonly Engine engine;
    private readonly HouseAdvertArt art;
    private float? rewardedLoad;
    private float? interstitialLoad;
    private (BannerPosition Position, string Name, float Left)? bannerLoad;
    private bool rewardedAvailable;
    private bool interstitialReady;
    private int shown;

    /// <summary>Makes a provider drawing its adverts with <paramref name="art"/>; <see cref="Install"/> puts it in a frame.</summary>
    public HouseAdvertProvider(Engine engine, AdvertSettings settings, HouseAdvertArt art)
    {
        this.engine = engine;
        Settings = settings;
        this.art = art;
        Log.Info($"Adverts: house provider started for application key of {settings.AppKey.Length} characters");
    }

    /// <inheritdoc/>
    public event Action? RewardedVideoAdOpened;

    /// <inheritdoc/>
    public event Action? RewardedVideoAdClosed;

    /// <inheritdoc/>
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <inheritdoc/>
    public event Action? RewardedVideoAdStarted;

    /// <inheritdoc/>
    public event Action? RewardedVideoAdEnded;

    /// <inheritdoc/>
    public event Action<AdvertPlacement>? RewardedVideoAdRewarded;

    /// <inheritdoc/>
    public event Action<AdvertError>? RewardedVideoAdShowFailed;

    /// <inheritdoc/>
    public event Action<AdvertPlacement>? RewardedVideoAdClicked;

    /// <inheritdoc/>
    public event Action? InterstitialAdReady;

    /// <inheritdoc/>
    public event Action<AdvertError>? InterstitialAdLoadFailed;

    /// <inheritdoc/>
    public event Action? InterstitialAdShowSucceeded;

    /// <inheritdoc/>
    public event Action<AdvertError>? InterstitialAdShowFailed;

    /// <inheritdoc/>
    public event Action? InterstitialAdClicked;

    /// <inheritdoc/>
    public event Action? InterstitialAdOpened;

    /// <inheritdoc/>
    public event Action? InterstitialAdClosed;

    /// <summary>The settings the provider runs with.</summary>
    public AdvertSettings Settings { get; }

    /// <summary>What the application last told the provider about its pause.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>The advert on screen, or null.</summary>
    public HouseAdvertKind? Showing => screen?.Kind;

    /// <summary>Seconds left before the advert on screen can be closed; 0 once its close button shows.</summary>
    public float SecondsLeft => screen is { } s ? MathF.Max(0f, s.Left) : 0f;

    /// <summary>The close button of the advert on screen, once it shows.</summary>
    public UiButton? CloseButton => screen is { Left: <= 0f } s ? s.Close : null;

    /// <summary>The banner on screen, or null.</summary>
    public SceneObject? Banner { get; private set; }

    private static bool Online => Reachability.Current != NetworkReachability.NotReachable;

    /// <summary>Adds the provider to the engine's frame and returns it.</summary>
    public HouseAdvertProvider Install()
    {
        engine.AddSystem(this);
        return this;
    }

    /// <inheritdoc/>
    public void OnApplicationPause(bool paused) => ApplicationPaused = paused;

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable() => rewardedAvailable;

    /// <inheritdoc/>
    public bool IsInterstitialReady() => interstitialReady;

    /// <inheritdoc/>
    public void LoadRewardedVideo()
    {
        if (rewardedAvailable || rewardedLoad is not null)
        {
            return;
        }

        if (!Online)
        {
            Log.Info("Adverts: no network, no rewarded video loaded");
            RewardedVideoAvailabilityChanged?.Invoke(false);
            return;
        }

        rewardedLoad = Settings.LoadDelaySeconds;
    }

    /// <inheritdoc/>
    public void LoadInterstitial()
    {
        if (interstitialReady || interstitialLoad is not null)
        {
            return;
        }

        if (!Online)
        {
            InterstitialAdLoadFailed?.Invoke(new AdvertError(NoNetworkCode, "No network"));
            return;
        }

        interstitialLoad = Settings.LoadDelaySeconds;
    }

    /// <inheritdoc/>
    public void LoadBanner(BannerPosition position, string placementName)
    {
        if (!Online)
        {
            Log.Info($"Adverts: no network, no banner at {placementName}");
            return;
        }

        bannerLoad = (position, placementName, Settings.LoadDelaySeconds);
    }

    /// <inheritdoc/>
    public void ShowRewardedVideo()
    {
        if (Refusal(rewardedAvailable) is { } error)
        {
            RewardedVideoAdShowFailed?.Invoke(error);
            return;
        }

        rewardedAvailable = false;
        RewardedVideoAvailabilityChanged?.Invoke(false);
        Open(HouseAdvertKind.Rewarded, Settings.RewardedSeconds);
        RewardedVideoAdOpened?.Invoke();
        RewardedVideoAdStarted?.Invoke();
    }

    /// <inheritdoc/>
    public void ShowInterstitial()
    {
        if (Refusal(interstitialReady) is { } error)
        {
            InterstitialAdShowFailed?.Invoke(error);
            return;
        }

        interstitialReady = false;
        Open(HouseAdvertKind.Interstitial, Settings.InterstitialSeconds);
        InterstitialAdShowSucceeded?.Invoke();
        InterstitialAdOpened?.Invoke();
    }

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input)
        {
            return;
        }

        var seconds = engine.Clock.UnscaledDelta;
        if (!ApplicationPaused)
        {
            Loads(seconds);
        }

        if (screen is { } open)
        {
            Countdown(open, seconds);
        }
    }

    private AdvertError? Refusal(bool loaded)
    {
        if (screen is not null)
        {
            return new AdvertError(BusyCode, "Another advert is on screen");
        }

        if (!Online)
        {
            return new AdvertError(NoNetworkCode, "No network");
        }

        return loaded ? null : new AdvertError(NotLoadedCode, "No advert loaded");
    }

    private void Loads(float seconds)
    {
        if (Tick(ref rewardedLoad, seconds))
        {
            rewardedAvailable = true;
            RewardedVideoAvailabilityChanged?.Invoke(true);
        }

        if (Tick(ref interstitialLoad, seconds))
        {
            interstitialReady = true;
            InterstitialAdReady?.Invoke();
        }

        if (bannerLoad is { } banner)
        {
            var left = banner.Left - seconds;
            bannerLoad = left > 0f ? banner with { Left = left } : null;
            if (left <= 0f)
            {
                ShowBanner(banner.Position, banner.Name);
            }
        }
    }

    private static bool Tick(ref float? left, float seconds)
    {
        if (left is not { } value)
        {
            return false;
        }

        value -= seconds;
        left = value > 0f ? value : null;
        return value <= 0f;
    }

    private void Countdown(AdvertScreen open, float seconds)
    {
        var escape = engine.InputState.KeyDown(Key.Escape);

        // The game underneath must not take Esc for its own pause or back while an advert covers it.
        engine.InputState.ConsumeKeyDown(Key.Escape);
        if (open.Left > 0f)
        {
            open.Left -= seconds;
            if (open.Left <= 0f)
            {
                Finished(open);
            }
            else
            {
                open.ShowCount();
            }

            return;
        }

        if (escape)
        {
            Close();
        }
    }

    private void Finished(AdvertScreen open)
    {
        open.ShowClose();
        if (open.Kind == HouseAdvertKind.Rewarded)
        {
            RewardedVideoAdEnded?.Invoke();
            RewardedVideoAdRewarded?.Invoke(DefaultPlacement);
        }
    }

    private void Clicked()
    {
        if (screen?.Kind == HouseAdvertKind.Rewarded)
        {
            RewardedVideoAdClicked?.Invoke(DefaultPlacement);
        }
        else if (screen is not null)
        {
            InterstitialAdClicked?.Invoke();
        }
    }

    private void Close()
    {
        if (screen is not { Left: <= 0f } open)
        {
            return;
        }

        screen = null;
        SceneObject.Destroy(open.Root);
        if (open.Kind == HouseAdvertKind.Rewarded)
        {
            RewardedVideoAdClosed?.Invoke();
        }
        else
        {
            InterstitialAdClosed?.Invoke();
        }
    }
}
