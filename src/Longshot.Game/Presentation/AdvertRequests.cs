using Longshot.Platform.Core;
using Longshot.Platform.Services;

namespace Longshot.Game.Presentation;

/// <summary>What a screen asked the advert glue for: an interstitial, or a rewarded video of a reward type.</summary>
public readonly record struct AdvertRequest(bool Rewarded, int TypeOfReward);

/// <summary>
/// The one way the in-level screens ask for adverts. The advert glue is not part of the game yet,
/// so a request only raises <see cref="Requested"/> and is then dropped; once the glue exists, its
/// instance is asked from here. Callers check the network themselves first.
/// </summary>
public static class AdvertRequests
{
    /// <summary>Raised for every request, before it is passed on.</summary>
    public static event Action<AdvertRequest>? Requested;

    /// <summary>True when the network is reachable, as every advert request first asks.</summary>
    public static bool InternetReachable => Reachability.Current != NetworkReachability.NotReachable;

    /// <summary>Answers whether a rewarded video is ready to show; until the advert glue says otherwise, none is.</summary>
    public static Func<bool>? RewardedReady { get; set; }

    /// <summary>True when the advert glue has a rewarded video ready. Any phase on the main thread.</summary>
    public static bool IsRewardedAdReady() => RewardedReady?.Invoke() ?? false;

    /// <summary>Asks for an interstitial advert. Any phase on the main thread.</summary>
    public static void ShowInterstitialAd() => Requested?.Invoke(new AdvertRequest(false, 0));

    /// <summary>Asks for a rewarded video whose close runs the reward of the given type. Any phase on the main thread.</summary>
    public static void ShowRewardedVideoAd(int typeOfReward) => Requested?.Invoke(new AdvertRequest(true, typeOfReward));

    /// <summary>Drops the listeners for a fresh host.</summary>
    [ResetOnNewHost]
    public static void Reset()
    {
        Requested = null;
        RewardedReady = null;
    }
}
