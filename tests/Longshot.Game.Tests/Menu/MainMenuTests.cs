/*
 * Drives the main menu in a headless host and checks what a player would see, hear and be paid. A
 * test opens a host, normally through MenuHost.Open, clicks buttons found in MenuHost.Registry or
 * taps Escape, and then reads MenuHost.Shown, the header, the audio records, the log or the save.
 * Much of the state is static (CoinManager, AdManager, Header, the registry), so it must be read
 * after the host has entered the menu, and the host is disposed at the end. Popups and adverts
 * move on only as frames are stepped, which is why waits stand between a click and its assertion.
 */
using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Adverts;
using Longshot.Platform.Analytics;
using Longshot.Platform.Haptics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void Opening_the_menu_plays_the_menu_loop_and_reports_the_menu_start()
    {
        // The event list is static and may already hold menu starts, so the test compares against
        // a count taken before the host opens. Taking it after Open would miss the event under
        // test.
        var before = AnalyticsSdk.Events.Count(e => e == AnalyticsEvents.MenuStart);
        using var host = MenuHost.Open();

        var music = SoundManager.Instance!.musicSource!;
        Assert.Equal(SoundNames.MainMenu, music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Equal(before + 1, AnalyticsSdk.Events.Count(e => e == AnalyticsEvents.MenuStart));
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());
    }

    [Fact]
    public void Every_step_forward_and_back_leaves_one_panel_and_its_header_items_and_each_press_gives_the_feedback()
    {
        using var host = MenuHost.Open();
        // Vibration is a saved preference kept as text; it is switched on here so that the presses
        // below are expected to produce haptic impacts.
        Platform.Services.Preferences.SetString(SoundManager.VibrateKey, "true");
        var impacts = new List<HapticImpact>();
        Haptic.Played += impacts.Add;
        var header = MenuHost.Registry.header;
        // Drops the sounds recorded while the menu opened, so the count at the end covers only the
        // clicks that follow.
        host.Audio.ClearRecords();

        host.Click(MenuHost.Registry.menuData.menuBtn[0]!);
        Assert.Equal(["PlayerSelectionPanel"], MenuHost.Shown());
        Assert.True(header.backToPlayerSelectionBtn!.Owner.ActiveSelf);
        Assert.True(header.playerSelectionText!.Owner.ActiveSelf);
        Assert.False(header.settingBtn!.Owner.ActiveSelf);

        host.Click(MenuHost.Registry.playerSelectionData.allButtons[0]!);
        Assert.Equal(["LevelPanel"], MenuHost.Shown());
        Assert.True(header.levelSelectionText!.Owner.ActiveSelf);
        Assert.False(header.playerSelectionText.Owner.ActiveSelf);

        // The back buttons are named after the step they belong to, not where they lead: this one
        // goes from the levels to the rifles, and backToPlayerSelectionBtn goes from the rifles to
        // the main menu.
        host.Click(header.backToLevelSelectionBtn!);
        Assert.Equal(["PlayerSelectionPanel"], MenuHost.Shown());
        host.Click(header.backToPlayerSelectionBtn);
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());
        host.Click(header.settingBtn);
        Assert.Equal(["SettingPanel"], MenuHost.Shown());
        host.Click(MenuHost.Registry.soundData.settingClose!);
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());

        // Haptic.Played is static and outlives the host, so the handler has to be taken off again.
        Haptic.Played -= impacts.Add;
        // Six presses were made: start, next, two steps back, settings and its close button. Each
        // must give one click sound and one medium impact, so adding a press above means raising
        // both numbers.
        Assert.Equal(6, host.Audio.Plays.Count(p => p.Clip == SoundNames.ButtonClick));
        Assert.Equal(6, impacts.Count(i => i == HapticImpact.Medium));
        Assert.True(header.cashText!.Owner.ActiveSelf);
        Assert.True(header.moreCashBtn!.Owner.ActiveSelf);
    }

    [Fact]
    public void Esc_steps_back_one_panel_at_a_time_and_does_nothing_on_the_main_menu()
    {
        // ToLevels leaves the menu two panels deep, so two taps reach the main menu and the third
        // shows that Escape has no further effect there.
        using var host = MenuHost.Open().ToLevels();

        host.Tap(Key.Escape);
        Assert.Equal(["PlayerSelectionPanel"], MenuHost.Shown());
        host.Tap(Key.Escape);
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());
        host.Tap(Key.Escape);
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());

        host.Click(MenuHost.Registry.header.settingBtn!);
        host.Tap(Key.Escape);
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());
    }

    [Fact]
    public void The_settings_panel_holds_the_pause_panels_settings_and_leaves_the_title_uncovered()
    {
        using var host = MenuHost.Open();
        host.Click(MenuHost.Registry.header.settingBtn!);
        var panel = MenuHost.Panels.SettingPanel!;

        foreach (var name in new[] { "MusicSlider", "SoundSlider", "SensitivitySlider", "InvertY", "ScreenShake" })
        {
            Assert.NotNull(panel.FindDeepChild(name));
        }

        // The exclusive or demands that exactly one of the two vibration objects is active; both
        // on or both off fails.
        Assert.True(panel.FindDeepChild("VibrationOn")!.ActiveSelf ^ panel.FindDeepChild("VibrationOff")!.ActiveSelf);
        var title = panel.FindDeepChild("Title")!.GetComponent<UiRect>()!.ScreenRect;
        var card = panel.FindDeepChild("Card")!.GetComponent<UiRect>()!.ScreenRect;
        // The title must end before the card begins on at least one axis. Edges that only touch
        // pass, because the comparison allows equality.
        Assert.True(title.X + title.Width <= card.X || title.Y + title.Height <= card.Y, $"the card {card} covers the title {title}");

        host.Click(panel.FindDeepChild("InvertY")!.GetComponent<UiButton>()!);
        Assert.True(GameInput.InvertY);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1250, "1250")]
    public void The_coin_text_shows_the_saved_balance_and_follows_every_change(int coins, string shown)
    {
        // Open applies the coins and then enters the menu a second time, so the first assertion
        // sees the text as the menu sets it on entry.
        using var host = MenuHost.Open(root => root.CoinManager.Coins = coins);
        var text = MenuHost.Registry.header.cashText!;
        Assert.Equal(shown, text.Text);

        // No frame is stepped between the payment and the check, so the text has to follow the
        // change at once: 1250 becomes "1255".
        CoinManager.Instance!.AddCoins(5);
        Assert.Equal((coins + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
    }

    [Fact]
    public void Online_the_more_cash_video_pays_100_coins_into_the_header_and_the_save_only_when_it_closes()
    {
        using var host = MenuHost.Open().WithAdvertsLoaded();
        var header = MenuHost.Registry.header;

        host.Click(header.moreCashBtn!);
        // Gives the popup time to finish opening; its scale is then expected to rest at 0.8.
        host.StepSeconds(1.2);
        Assert.True(Header.PopupOpen);
        Assert.Equal(0.8f, header.MoreCashPopup!.Transform.LocalScale.X, 3);
        // Despite its name, this button starts the rewarded video, and the reward type then
        // records what the video is to pay for.
        host.Click(header.moreCashBtnClose!);

        Assert.Equal(HouseAdvertKind.Rewarded, MenuHost.Adverts.Showing);
        Assert.Equal(AdManager.MoreCashReward, AdManager.typeOfReward);
        Assert.True(host.Logged("zarvo-script: ShowRewardedVideo is loaded"));
        // Stops one second short of the video's length, where the balance must still be 0 and the
        // popup still open.
        host.StepSeconds(MenuHost.Adverts.Settings.RewardedSeconds - 1f);
        Assert.Equal("0", header.cashText!.Text);
        Assert.True(Header.PopupOpen);

        host.CloseAdvert();
        // The payment and the closing of the popup are checked only after this wait; by then the
        // reward type is back at 0, so no reward is left pending.
        host.StepSeconds(1.2);
        Assert.True(host.Logged("zarvo-script: I got RewardedVideoAdRewardedEvent, amount = "));
        Assert.Equal(0, AdManager.typeOfReward);
        Assert.False(Header.PopupOpen);
        Assert.Equal("100", header.cashText!.Text);
        Assert.Contains("coins = 100", SavePrinter.Print(host.DataPath).Lines);
    }

    [Fact]
    public void Offline_the_more_cash_video_button_reads_unavailable_and_only_shakes_the_popup()
    {
        using var host = MenuHost.Open(online: false);
        var header = MenuHost.Registry.header;
        host.Click(header.moreCashBtn!);
        host.StepSeconds(1.2);
        Assert.Equal(RewardedAdButton.UnavailableText, Ui.LabelOf(header.moreCashBtnClose!)!.Text);

        host.Click(header.moreCashBtnClose!);
        // Five frames after the click the shake is still under way, so the popup's rotation
        // differs from identity. A longer wait could find it at rest again.
        host.Step(5);

        Assert.Null(MenuHost.Adverts.Showing);
        Assert.Equal(0, AdManager.typeOfReward);
        Assert.NotEqual(Quaternion.Identity, header.MoreCashPopup!.Transform.LocalRotation);
        Assert.Equal("0", header.cashText!.Text);
        host.Tap(Key.Escape);
        host.StepSeconds(1.2);
        Assert.False(Header.PopupOpen);
    }

    [Fact]
    public void Arriving_after_a_won_even_level_opens_weapon_selection_once_and_clears_the_flag()
    {
        // Set after the fresh host has cleared static state, as a won level sets it before going home.
        using var host = new HeadlessHost(GameSetup.Configure);
        // MenuHost.Open cannot be used here, because it enters the menu before it returns and the
        // flag has to be in place before the first load.
        GamePlayUiManager.PlayerSelectionBool = true;
        host.LoadScene(Res.MAINMENUSCENE).Step();

        Assert.Equal(["PlayerSelectionPanel"], MenuHost.Shown());
        Assert.False(GamePlayUiManager.PlayerSelectionBool);

        // A second arrival without setting the flag again must land on the main menu, which proves
        // the first one used it up.
        host.LoadScene(Res.MAINMENUSCENE).Step();
        Assert.Equal(["MainMenuPanel"], MenuHost.Shown());
    }

    [Fact]
    public void Quit_ends_the_loop()
    {
        using var host = MenuHost.Open();

        host.Click(MenuHost.Registry.menuData.menuBtn[2]!);

        // Quitting only raises a request on the engine, so the test can go on and inspect the flag
        // and the log.
        Assert.True(host.Engine.QuitRequested);
        Assert.True(host.Logged("Quit from the main menu"));
    }
}
