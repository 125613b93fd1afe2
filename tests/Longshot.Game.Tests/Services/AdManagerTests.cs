/*
 * Runs the advert manager inside a level with a house advert provider, and follows a request from
 * button or direct call through showing, countdown and close to its reward. The manager keeps the
 * pending reward in a static type, where 0 means none, and pays when the video closes, not when
 * its countdown ends. Most checks therefore look once before the close and once after. Load delay
 * and network state are set through the fixture, and time moves only when the host is stepped, so
 * the waits are exact. The log lines are compared as text and must keep their wording.
 */
using Longshot.Game.Level;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Game.Tests.Presentation;
using Longshot.Platform.Adverts;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Services;

public sealed class AdManagerTests
{
    /// <summary>
    /// Seconds a rewarded video runs before it can be closed; the tests step just short of it or
    /// just past it.
    /// </summary>
    private const float Rewarded = 5f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Skip_shows_a_rewarded_video_that_closes_only_after_its_countdown_and_then_skips_the_level(int theme)
    {
        using var game = ThemeFixture.Level(theme: theme, level: 4);
        ThemeFixture.Panels.GamePlayAllPanel.LosePanel!.SetActive(true);
        game.Host.Step();
        game.Host.Click(ThemeFixture.Panels.LosePanelData.SkipBtn!);

        Assert.Equal([new AdvertRequest(true, AdManager.SkipLevelReward)], game.Adverts);
        Assert.Equal(HouseAdvertKind.Rewarded, game.Provider.Showing);
        Assert.True(game.Provider.ApplicationPaused);
        Assert.True(game.Host.Logged("zarvo-script: ShowRewardedVideo is loaded"));

        // Esc during the countdown must do nothing: the video is still up four seconds in and has
        // no close button.
        Press(game, Key.Escape);
        game.Host.StepSeconds(Rewarded - 1f);
        Assert.Equal(HouseAdvertKind.Rewarded, game.Provider.Showing);
        Assert.Null(game.Provider.CloseButton);
        Assert.Equal(4, ThemeFixture.Levels.currentLevel);

        // This passes the five-second mark, as 4 + 1.1 = 5.1. The video now counts as watched and
        // can be closed, but the level stays at 4 until it is.
        game.Host.StepSeconds(1.1);
        Assert.True(game.Host.Logged("zarvo-script: I got RewardedVideoAdEndedEvent"));
        Assert.True(game.Host.Logged("zarvo-script: I got RewardedVideoAdRewardedEvent, amount = "));
        Assert.NotNull(game.Provider.CloseButton);
        Assert.Equal(4, ThemeFixture.Levels.currentLevel);

        Press(game, Key.Escape);
        Assert.Null(game.Provider.Showing);
        // The pending type is cleared once its reward is given, so a later close cannot pay it
        // again.
        Assert.Equal(0, AdManager.typeOfReward);
        Assert.Equal(5, ThemeFixture.Levels.currentLevel);
        Assert.False(ThemeFixture.Panels.GamePlayAllPanel.LosePanel!.ActiveSelf);
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
        Assert.False(game.Provider.ApplicationPaused);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Double_reward_pays_the_extra_coins_when_its_video_is_closed_with_the_close_button(int theme)
    {
        using var game = ThemeFixture.Level(theme: theme, level: 2);
        var hits = CollisionDetection.instance!;
        (hits.TotalKill, hits.KillReward, hits.TotalKillHead, hits.HeadShotReward, hits.TimeReward) = (2, 100, 1, 50, 20);
        ThemeFixture.Panels.GamePlayAllPanel.WinPanel!.SetActive(true);
        game.Host.Step();
        // The balance is read before the click, so the difference at the end is the advert's
        // payment alone.
        var coins = GameData.data!.CoinManager.Coins;
        var button = ThemeFixture.Panels.WinPanelData.DoubleReward!;

        game.Host.Click(button);
        game.Host.StepSeconds(Rewarded + 0.1);
        // The countdown is over but the video is still open, so the button has not been used up
        // yet.
        Assert.True(button.Owner.ActiveSelf);
        game.Host.Click(game.Provider.CloseButton!);

        Assert.Null(game.Provider.Showing);
        // The expected extra comes from the same kill, head shot and time figures that were set
        // above. It must exceed zero, or the coin check would pass with nothing paid.
        var (_, extra) = KillRewards.Double(2, 100, 1, 50, 20);
        Assert.True(extra > 0);
        Assert.Equal(coins + extra, GameData.data!.CoinManager.Coins);
        Assert.False(button.Owner.ActiveSelf);
        Assert.Equal([new AdvertRequest(true, AdManager.DoubleLevelReward)], game.Adverts);
    }

    [Fact]
    public void Offline_the_rewarded_buttons_read_unavailable_no_advert_loads_and_every_failure_is_logged()
    {
        using var game = ThemeFixture.Level(level: 1, online: false);
        var panels = ThemeFixture.Panels;
        panels.GamePlayAllPanel.WinPanel!.SetActive(true);
        panels.GamePlayAllPanel.LosePanel!.SetActive(true);
        game.Host.Step(2);

        foreach (var button in new[] { panels.WinPanelData.DoubleReward!, panels.LosePanelData.SkipBtn! })
        {
            Assert.False(button.Interactable);
            Assert.Equal(RewardedAdButton.UnavailableText, Ui.LabelOf(button)!.Text);
        }

        // Calling the manager directly goes past the disabled buttons, so its own handling of a
        // request without an advert is tested as well.
        AdManager.instance!.ShowRewardedVideoAd(AdManager.SkipLevelReward);
        AdManager.instance.ShowInterstitialAd();
        game.Host.StepSeconds(2);
        Assert.Empty(game.Adverts);
        Assert.Equal(0, AdManager.typeOfReward);
        Assert.Null(game.Provider.Banner);
        Assert.True(game.Host.Logged("zarvo-script: I got InterstitialAdLoadFailedEvent, code: 520, description : No network"));
        Assert.True(game.Host.Logged("zarvo-script: I got RewardedVideoAvailabilityChangedEvent, value = False"));
    }

    [Fact]
    public void A_rewarded_button_comes_back_when_the_network_does()
    {
        using var game = ThemeFixture.Level(level: 1, online: false);
        var skip = ThemeFixture.Panels.LosePanelData.SkipBtn!;
        ThemeFixture.Panels.GamePlayAllPanel.LosePanel!.SetActive(true);
        game.Host.Step();
        Assert.False(skip.Interactable);

        // Only the network state changes here; the button has to notice by itself within 1.2
        // seconds, with no reopening of the panel.
        Reachability.Simulated = NetworkReachability.ViaLocalAreaNetwork;
        game.Host.StepSeconds(1.2);

        Assert.True(skip.Interactable);
        Assert.Equal("Skip", Ui.LabelOf(skip)!.Text);
    }

    /// <summary>
    /// The first two types run a callback and are cleared to 0. The level unlock and the unlisted
    /// type 5 run neither callback, and their type stays stored after the close.
    /// </summary>
    [Theory]
    [InlineData(AdManager.MoreCashReward, "more cash", 0)]
    [InlineData(AdManager.UnlockRifleReward, "rifle", 0)]
    [InlineData(AdManager.UnlockLevelReward, null, AdManager.UnlockLevelReward)]
    [InlineData(5, null, 5)]
    public void Each_reward_type_runs_its_own_reward_when_its_video_closes(int type, string? expected, int typeAfter)
    {
        using var game = ThemeFixture.Level(level: 1);
        var ran = new List<string>();
        // Both callbacks are set in every case, so a reward that ran the wrong one would show up
        // in the list.
        AdManager.moreCashBtnReward = () => ran.Add("more cash");
        AdManager.watchAdsToUnlockTruck = () => ran.Add("rifle");
        game.Host.Step();

        AdManager.instance!.ShowRewardedVideoAd(type);
        Assert.Equal(type, AdManager.typeOfReward);
        game.Host.StepSeconds(Rewarded + 0.1);
        // The countdown has ended but the video is open, so nothing may have run yet.
        Assert.Empty(ran);
        Press(game, Key.Escape);

        Assert.Equal(expected is null ? [] : [expected], ran);
        Assert.Equal(typeAfter, AdManager.typeOfReward);
        Assert.Equal(type == AdManager.UnlockLevelReward, game.Host.Logged("Fanal result"));
        Assert.Equal(1, ThemeFixture.Levels.currentLevel);
    }

    [Fact]
    public void A_request_while_no_video_is_loaded_asks_for_one_and_stores_no_reward()
    {
        // With a three-second load delay, the requests below arrive before any advert is ready.
        using var game = ThemeFixture.Level(level: 1, advertLoadDelay: 3f);

        AdManager.instance!.ShowRewardedVideoAd(AdManager.SkipLevelReward);
        AdManager.instance.ShowInterstitialAd();
        game.Host.Step();

        Assert.Null(game.Provider.Showing);
        Assert.Equal(0, AdManager.typeOfReward);
        Assert.False(game.Provider.ApplicationPaused);
        Assert.True(game.Host.Logged("zarvo-script: ShowRewardedVideo load call"));

        // Past the delay the video is ready but does not open: the earlier request was not queued,
        // and the player has to ask again.
        game.Host.StepSeconds(3.1);
        Assert.Null(game.Provider.Showing);
        Assert.True(AdManager.instance.IsRewardedAdReady());
        Assert.True(game.Host.Logged("zarvo-script: I got RewardedVideoAvailabilityChangedEvent, value = True"));
        Assert.True(game.Host.Logged("zarvo-script: I got InterstitialAdReadyEvent"));
    }

    [Fact]
    public void The_pause_interstitial_holds_esc_for_itself_and_the_next_one_loads_after_its_close()
    {
        using var game = ThemeFixture.Level(level: 1);
        // The interstitial follows the pause by a moment, so the wait has to cover that gap.
        game.Host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!).StepSeconds(2.2);
        Assert.Equal(HouseAdvertKind.Interstitial, game.Provider.Showing);

        // A click on the advert's body is reported but does not close it; that takes the Esc press
        // after its running time.
        game.Host.Click(FindBody(game));
        Assert.True(game.Host.Logged("zarvo-script: I got InterstitialAdClickedEvent"));
        game.Host.StepSeconds(game.Provider.Settings.InterstitialSeconds + 0.1);
        Press(game, Key.Escape);

        Assert.Null(game.Provider.Showing);
        // The same Esc would close the pause panel if it got through, so an open panel shows that
        // the advert kept it.
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.PausePanel!.ActiveSelf);
        Assert.True(game.Host.Logged("zarvo-script: I got InterstitialAdClosedEvent"));
        game.Host.Step(2);
        Assert.True(AdManager.instance!.IsInterstitialAdReady());
    }

    [Fact]
    public void One_manager_serves_every_scene_and_a_second_one_destroys_itself()
    {
        using var game = ThemeFixture.Level(level: 1);
        var first = AdManager.instance!;

        // The first manager is already running, so this one has to give way, and the scene load
        // that follows must not bring in another.
        var second = new SceneObject("Another AdManager").AddComponent<AdManager>();
        game.Host.LoadScene(ThemeFixture.ThemeScenes[1]).Step(2);

        Assert.Same(first, AdManager.instance);
        Assert.True(second.IsDestroyed);
        Assert.True(first.Owner.SurvivesLoads);
        Assert.Single(game.Host.Engine.Objects.FindComponents<AdManager>());
        AdManager.instance!.ShowRewardedVideoAd(AdManager.UnlockLevelReward);
        // One opened line for one video shows that no second manager is still listening to the
        // provider.
        Assert.Single(game.Host.LogLines, l => l.Text == "zarvo-script: I got RewardedVideoAdOpenedEvent");
    }

    [Fact]
    public void The_application_pause_reaches_the_provider_and_holds_its_loads()
    {
        using var game = ThemeFixture.Level(level: 1, advertLoadDelay: 1f);
        // This first request comes before the one-second load is done and shows nothing; the
        // second, after 1.5 seconds, opens the video.
        AdManager.instance!.ShowRewardedVideoAd(AdManager.SkipLevelReward);
        game.Host.StepSeconds(1.5);
        AdManager.instance.ShowRewardedVideoAd(AdManager.SkipLevelReward);
        game.Host.StepSeconds(Rewarded + 0.1);
        Press(game, Key.Escape);

        // Closing the video started the next load, and the pause comes before it is done. Two
        // seconds would be enough for a one-second load, so still not being ready means that the
        // load was held.
        ApplicationPause.Report(true);
        game.Host.StepSeconds(2);
        Assert.True(game.Provider.ApplicationPaused);
        Assert.False(AdManager.instance.IsRewardedAdReady());

        ApplicationPause.Report(false);
        // The held load finishes within 1.1 seconds of the application resuming.
        game.Host.StepSeconds(1.1);
        Assert.False(game.Provider.ApplicationPaused);
        Assert.True(AdManager.instance.IsRewardedAdReady());
    }

    [Fact]
    public void The_banner_stands_at_the_bottom_edge_above_the_screens_and_below_a_full_screen_advert()
    {
        using var game = ThemeFixture.Level(level: 1);
        game.Host.Step(2);

        var banner = game.Provider.Banner!;
        Assert.Equal(HouseAdvertProvider.BannerSortOrder, banner.GetComponent<UiCanvas>()!.SortOrder);
        Assert.True(banner.SurvivesLoads);
        var strip = banner.FindChild("Banner")!.GetComponent<UiRect>()!.ScreenRect;
        // The strip's lower edge must meet the bottom of the 720-pixel-high screen to within one
        // pixel.
        Assert.Equal(720f, strip.Y + strip.Height, 1f);
        Assert.True(HouseAdvertProvider.BannerSortOrder < HouseAdvertProvider.AdvertSortOrder);
    }

    private static UiButton FindBody(ThemeFixture game) =>
        game.Host.Find("Advert Body")!.GetComponent<UiButton>()!;

    /// <summary>
    /// The key is down for one step and up for the next, so each call is one complete press and a
    /// later call counts as a new one.
    /// </summary>
    private static void Press(ThemeFixture game, Key key)
    {
        game.Host.Input.SetKey(key, true);
        game.Host.Step();
        game.Host.Input.SetKey(key, false);
        game.Host.Step();
    }
}
