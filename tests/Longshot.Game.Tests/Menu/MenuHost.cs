using System.Globalization;
using Longshot.Game.Menu;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Adverts;
using Longshot.Platform.Hosting;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

/// <summary>A headless host in the main menu, with shortcuts to the menu's registry and its panels.</summary>
internal static class MenuHost
{
    /// <summary>A fresh game in the main menu; <paramref name="progress"/>, when given, changes the progress and the menu is entered again with it.</summary>
    public static HeadlessHost Open(Action<GameData>? progress = null, bool online = true)
    {
        var host = new HeadlessHost(GameSetup.Configure);

        // Today's daily reward is taken already, so its panel does not open over the menu.
        var now = DeviceClock.Now;
        Preferences.SetString(DailyReward.TimerKey, now.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
        Preferences.SetInt(DailyReward.DateKey, DateNumber.Of(now.ToString("MM-dd-yyyy", CultureInfo.InvariantCulture)));
        Reachability.Simulated = online ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
        host.LoadScene(Res.MAINMENUSCENE).Step();
        if (progress is not null)
        {
            progress(GameData.data!);
            host.LoadScene(Res.MAINMENUSCENE).Step();
        }

        return host;
    }

    public static UiManager Registry => UiManager.instance!;

    /// <summary>The house adverts the menu's advert manager shows.</summary>
    public static HouseAdvertProvider Adverts => (HouseAdvertProvider)Advertising.Provider!;

    public static AllPanels Panels => AllPanels.instance!;

    /// <summary>The panel slots that are shown.</summary>
    public static string[] Shown() =>
        [.. Registry.allPanels.allPanels.Where(p => p is { ActiveSelf: true }).Select(p => p!.Name)];

    /// <summary>Start, then next: the level selection with the selected rifle.</summary>
    public static HeadlessHost ToLevels(this HeadlessHost host)
    {
        host.Click(Registry.menuData.menuBtn[0]!);
        host.Click(Registry.playerSelectionData.allButtons[0]!);
        return host;
    }

    /// <summary>Runs frames until the advert manager has an interstitial and a rewarded video loaded, as a player's menu soon does.</summary>
    public static HeadlessHost WithAdvertsLoaded(this HeadlessHost host)
    {
        Assert.True(host.StepUntil(() => AdManager.instance!.IsRewardedAdReady() && AdManager.instance.IsInterstitialAdReady(), 5));
        return host;
    }

    /// <summary>Waits out the shown advert's countdown and closes it with its close button.</summary>
    public static void CloseAdvert(this HeadlessHost host)
    {
        var kind = Adverts.Showing;
        Assert.NotNull(kind);
        var settings = Adverts.Settings;
        host.StepSeconds((kind == HouseAdvertKind.Rewarded ? settings.RewardedSeconds : settings.InterstitialSeconds) + 0.1);
        host.Click(Adverts.CloseButton!);
        Assert.Null(Adverts.Showing);
    }

    public static void Tap(this HeadlessHost host, Platform.Input.Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }
}
