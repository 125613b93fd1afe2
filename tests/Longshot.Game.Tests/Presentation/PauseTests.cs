/*
 * Checks what pausing does to game time, adverts, sound and the panels, and how the player gets
 * out of the pause again. The tests start a theme scene through ThemeFixture.Level, click the
 * panels' buttons or tap Escape on the headless host, and then look at the time scale and at what
 * the fixture recorded. Stepping the host moves real time on even when the time scale is 0, which
 * is how the delayed advert can be told from frozen game time.
 */
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Platform.Haptics;
using Longshot.Platform.Input;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

public class PauseTests
{
    [Fact]
    public void Pause_freezes_game_time_while_the_interstitial_comes_two_real_seconds_later()
    {
        using var game = ThemeFixture.Level();
        var host = game.Host;
        host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        // Read after the click, so the later comparisons cover just the time spent in the pause.
        var frozenAt = Time.GameTime;

        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.PausePanel!.ActiveSelf);
        Assert.Equal(0f, Time.Scale);
        // The two waits bracket the two-second mark: nothing after 1.9 seconds, one interstitial
        // after 2.1.
        host.StepSeconds(1.9);
        Assert.Empty(game.Adverts);
        Assert.Equal(frozenAt, Time.GameTime);

        host.StepSeconds(0.2);
        Assert.Equal([new AdvertRequest(false, 0)], game.Adverts);
        Assert.Equal(frozenAt, Time.GameTime);
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.PausePanel!.ActiveSelf);
    }

    [Fact]
    public void Escape_pauses_in_play_and_continues_from_the_pause_panel()
    {
        using var game = ThemeFixture.Level();
        var host = game.Host;
        var panel = ThemeFixture.Panels.GamePlayAllPanel.PausePanel!;

        Tap(host, Key.Escape);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0f, Time.Scale);

        Tap(host, Key.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Offline_the_pause_shows_no_interstitial()
    {
        using var game = ThemeFixture.Level(online: false);
        // Three seconds is well past the two after which an online game would show its
        // interstitial.
        game.Host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!).StepSeconds(3);

        Assert.Empty(game.Adverts);
    }

    [Fact]
    public void Continue_lets_time_run_and_hides_the_panel_with_the_button_feedback()
    {
        using var game = ThemeFixture.Level();
        var host = game.Host;
        host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        host.Click(ThemeFixture.Panels.PausePanelData.ContinueBtn!);
        // Taken once time runs again; ten more frames must then move game time forward.
        var before = Time.GameTime;
        host.Step(10);

        Assert.Equal(1f, Time.Scale);
        Assert.True(Time.GameTime > before);
        Assert.False(ThemeFixture.Panels.GamePlayAllPanel.PausePanel!.ActiveSelf);
        Assert.True(host.Logged("Pause"));
        // One click sound for the pause button and one for the continue button.
        Assert.Equal(2, game.Device.Plays.Count(p => p.Clip == "ButtonClick"));
    }

    [Fact]
    public void Pause_silences_the_siren_and_continue_does_not_start_it_again()
    {
        using var game = ThemeFixture.Level();
        var host = game.Host;
        SoundManager.PlaySound(SoundManager.NameOfSounds.PoliceCar);
        // Confirms that the siren is really playing; without this the check after the pause would
        // pass on silence.
        Assert.Contains("PoliceCar", game.Device.Playing);

        host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        Assert.DoesNotContain("PoliceCar", game.Device.Playing);
        host.Click(ThemeFixture.Panels.PausePanelData.ContinueBtn!);

        Assert.DoesNotContain("PoliceCar", game.Device.Playing);
        // The music source has lost its clip, so continuing has nothing left to resume.
        Assert.Null(SoundManager.Instance!.musicSourceNew!.Clip);
    }

    [Fact]
    public void The_close_buttons_hide_their_panels()
    {
        using var game = ThemeFixture.Level();
        var all = ThemeFixture.Panels.GamePlayAllPanel;
        all.RevivePanel!.SetActive(true);
        // The panel is opened directly and given a frame before its close button is clicked; the
        // refill panel below goes the same way.
        game.Host.Step().Click(ThemeFixture.Panels.RevivePanelData.CloseBtn!);
        all.BulletReFillPanel!.SetActive(true);
        game.Host.Step().Click(ThemeFixture.Panels.BulletRefillPanelData.CloseBtn!);

        Assert.False(all.RevivePanel.ActiveSelf);
        Assert.False(all.BulletReFillPanel.ActiveSelf);
        // The fixture clears the impacts after set-up, so a medium one here would have come from
        // these panels or their buttons.
        Assert.DoesNotContain(HapticImpact.Medium, game.Impacts);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for the next. Without the released frame a
    /// second tap would look like the same key still held down, and would not count as a new press.
    /// </summary>
    private static void Tap(Platform.Hosting.HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Step();
        host.Input.SetKey(key, false);
        host.Step();
    }
}
