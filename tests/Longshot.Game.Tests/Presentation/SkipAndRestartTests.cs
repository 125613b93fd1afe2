/*
 * Checks the ways out of a level other than winning it: the skip button with its video, the skip
 * itself, and restarting from the pause, win and lose panels. The skip has two halves that are
 * tested apart: a click only asks for the rewarded video, and SkipBtnFun is what moves the game
 * on. A restart or a skip can open a scene of the same name again, so the tests tell a real reload
 * by a new menu manager or a dead old one, and not by the scene name alone.
 */
using Longshot.Game.Presentation;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

public class SkipAndRestartTests
{
    [Fact]
    public void The_skip_button_asks_for_the_skip_video_only_when_online()
    {
        using var online = ShowLosePanel(ThemeFixture.Level(level: 4));
        online.Host.Click(ThemeFixture.Panels.LosePanelData.SkipBtn!);
        // The fixture reads the reward type at the moment the video opens, so this also shows that
        // the type was set before the advert was requested.
        Assert.Equal([new AdvertRequest(true, GamePlayUiManager.SkipRewardType)], online.Adverts);
        // Asking is not skipping: the lose panel stays until the skip is carried out.
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.LosePanel!.ActiveSelf);
    }

    [Fact]
    public void Offline_the_skip_button_does_nothing()
    {
        using var offline = ShowLosePanel(ThemeFixture.Level(level: 4, online: false));
        // Adverts load without delay in this fixture, so five frames are enough for a wrongly made
        // request to show.
        offline.Host.Click(ThemeFixture.Panels.LosePanelData.SkipBtn!).Step(5);
        Assert.Empty(offline.Adverts);
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.LosePanel!.ActiveSelf);
    }

    [Fact]
    public void Skipping_the_last_level_shows_the_loading_panel_and_goes_straight_home_without_progress()
    {
        using var game = ShowLosePanel(ThemeFixture.Level(theme: 1, level: 9));
        var saves = game.Host.LogLines.Count(l => l.Text == "Data Saved");
        var all = ThemeFixture.Panels.GamePlayAllPanel;
        var bar = ThemeFixture.Panels.loadingPanel.loadingBar!;
        var text = ThemeFixture.Panels.loadingPanel.loadingText!;
        // Called directly, so no video has to be watched. The panels and the save count above are
        // taken first, as this call changes them and leads out of the scene.
        ThemeFixture.Menus.SkipBtnFun();

        Assert.False(all.LosePanel!.ActiveSelf);
        Assert.True(all.LoadingPanel!.ActiveSelf);
        // No frame has run since the call, so the save happens at once and does not wait for the
        // scene change.
        Assert.True(game.Host.LogLines.Count(l => l.Text == "Data Saved") > saves);
        // The bar and text are checked before each frame for as long as the level is open, which
        // shows that no progress is played. If the menu is not open after ten frames the loop ends
        // and the scene check below fails.
        for (var frame = 0; frame < 10 && game.ActiveScene != Res.MAINMENUSCENE; frame++)
        {
            Assert.Equal(0f, bar.Value);
            Assert.Equal("Loading", text.Text);
            game.Host.Step();
        }

        Assert.Equal(Res.MAINMENUSCENE, game.ActiveScene);
        // There is no level after 9 to move to, so the number stays.
        Assert.Equal(9, ThemeFixture.Levels.currentLevel);
    }

    [Fact]
    public void Skipping_a_lower_level_reloads_the_scene_with_the_next_level_three_game_seconds_later()
    {
        using var game = ShowLosePanel(ThemeFixture.Level(theme: 0, level: 4));
        var manager = ThemeFixture.Menus;
        manager.SkipBtnFun();

        // The level goes from 4 to 5 at once, before the delayed reload, so the new scene finds it
        // already raised.
        Assert.Equal(5, ThemeFixture.Levels.currentLevel);
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
        // After 2.9 seconds the old scene is still there with an empty bar; the reload must then
        // come within one more second, which puts it around the third.
        game.Host.StepSeconds(2.9);
        Assert.Equal(0f, ThemeFixture.Panels.loadingPanel.loadingBar!.Value);

        Assert.True(game.StepUntilSceneChanges(1));
        Assert.NotSame(manager, GamePlayUiManager.instance);
        Assert.Equal(Res.THEME_1_SCENE, game.ActiveScene);
        Assert.Equal(5, ThemeFixture.Levels.currentLevel);
    }

    [Fact]
    public void Restart_from_the_pause_panel_reloads_a_fresh_scene_without_the_loading_screen()
    {
        using var game = ThemeFixture.Level(theme: 2, level: 3);
        var host = game.Host;
        var manager = ThemeFixture.Menus;
        host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        // Both are taken from the old scene, because the loop below watches that scene's loading
        // panel until it goes away.
        var loading = ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!;
        var bar = ThemeFixture.Panels.loadingPanel.loadingBar!;
        host.Click(ThemeFixture.Panels.PausePanelData.RestartBtn!);
        Assert.Equal(1f, Time.Scale);

        // The old manager stays live until its scene is torn down, so this covers each frame
        // between the click and the reload.
        while (manager.IsLive())
        {
            Assert.False(loading.ActiveSelf);
            Assert.Equal(0f, bar.Value);
            host.Step();
        }

        // Gives the new scene's components a frame before they are examined.
        host.Step();
        var fresh = ThemeFixture.Menus;
        Assert.NotSame(manager, fresh);
        Assert.Equal(Res.THEME_3_SCENE, game.ActiveScene);
        Assert.False(ThemeFixture.Panels.GamePlayAllPanel.PausePanel!.ActiveSelf);
        Assert.False(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
        Assert.Equal(3, fresh.currentLevel);
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData("WinPanel")]
    [InlineData("LosePanel")]
    public void Restart_on_the_win_and_lose_panels_reloads_the_level(string panel)
    {
        using var game = ThemeFixture.Level(theme: 0, level: 6);
        var panels = ThemeFixture.Panels;
        // Takes the panel together with its own restart button, since both panels have one.
        var (shown, restart) = panel == "WinPanel"
            ? (panels.GamePlayAllPanel.WinPanel!, panels.WinPanelData.RestartBtn!)
            : (panels.GamePlayAllPanel.LosePanel!, panels.LosePanelData.RestartBtn!);
        shown.SetActive(true);
        game.Host.Step(20).Click(restart);

        Assert.True(game.StepUntilSceneChanges(1));
        Assert.Equal(Res.THEME_1_SCENE, game.ActiveScene);
        Assert.Equal(6, ThemeFixture.Levels.currentLevel);
    }

    /// <summary>
    /// Opens the lose panel without losing, runs twenty frames before it is used, and hands back
    /// the same fixture, which the caller still has to dispose.
    /// </summary>
    private static ThemeFixture ShowLosePanel(ThemeFixture game)
    {
        ThemeFixture.Panels.GamePlayAllPanel.LosePanel!.SetActive(true);
        game.Host.Step(20);
        return game;
    }
}
