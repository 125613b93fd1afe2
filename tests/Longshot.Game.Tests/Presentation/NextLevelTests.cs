/*
 * Checks where the game goes once a level is over: the scene that opens, the level the level
 * manager then holds, and what happens to saves, adverts and the time scale. Each test builds a
 * game with ThemeFixture.Level, which returns one frame into a theme scene, then calls
 * LoadNextLevel or clicks a panel button. A scene change takes frames, so the tests step the host
 * until it happens and then read the outcome. Level state is read through statics and is expected
 * to outlive the scene, while panel objects belong to the scene that built them.
 */
using Longshot.Game.Presentation;
using Longshot.Game.State;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

public class NextLevelTests
{
    // theme, level played (c), last unlocked (U), the scene that follows, the level manager's level after it.
    public static TheoryData<int, int, int, string, int> Rows()
    {
        var rows = new TheoryData<int, int, int, string, int>();
        for (var theme = 0; theme < 3; theme++)
        {
            var scene = ThemeFixture.ThemeScenes[theme];
            // Level 10 goes to the menu with level 0 in the three themes; this is the row for
            // which the test expects no save and an untouched time scale.
            rows.Add(theme, 10, 10, Res.MAINMENUSCENE, 0);
            // Level 9 also leads to the menu although 10 is unlocked, but theme 0 keeps 9 as its
            // level while themes 1 and 2 go back to 0.
            rows.Add(theme, 9, 10, Res.MAINMENUSCENE, theme == 0 ? 9 : 0);
            // The next level is the played one plus one, not the last unlocked one: 3 with 7
            // unlocked gives 4.
            rows.Add(theme, 3, 7, scene, 4);
            rows.Add(theme, 8, 9, scene, 9);
            // With the played level equal to the last unlocked one the number is not raised, so
            // the theme's scene opens with 5 again.
            rows.Add(theme, 5, 5, scene, 5);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_theme_follows_a_won_level_by_its_rule(int theme, int level, int unlocked, string next, int levelAfter)
    {
        using var game = ThemeFixture.Level(theme, level, unlocked);
        // Starting from a stopped clock makes the reset visible: a scale of 1 at the end can then
        // come only from the code under test.
        Time.Scale = 0f;
        // Counted after the fixture has started, so that saves logged during set-up drop out of
        // the difference.
        var savesBefore = Saves(game);
        ThemeFixture.Menus.LoadNextLevel();

        Assert.True(game.StepUntilSceneChanges());
        Assert.Equal(next, game.ActiveScene);
        Assert.Equal(levelAfter, ThemeFixture.Levels.currentLevel);
        // The first row, which an ordinary win never reaches, leaves the time scale alone and saves nothing.
        Assert.Equal(level == 10 ? 0f : 1f, Time.Scale);
        Assert.Equal(level == 10 ? 0 : 1, Saves(game) - savesBefore);
    }

    private static void ShowWinPanel(ThemeFixture game)
    {
        // The panel is switched on directly instead of by winning, and then gets a frame before a
        // test clicks its buttons.
        ThemeFixture.Panels.GamePlayAllPanel.WinPanel!.SetActive(true);
        game.Host.Step();
    }

    /// <summary>
    /// Saves are recognised by the exact log text, so rewording that message would break the counts
    /// here.
    /// </summary>
    private static int Saves(ThemeFixture game) => game.Host.LogLines.Count(l => l.Text == "Data Saved");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_past_the_last_unlocked_one_leads_nowhere(int theme)
    {
        using var game = ThemeFixture.Level(theme, level: 6, unlocked: 4);
        var manager = ThemeFixture.Menus;
        manager.LoadNextLevel();
        // Thirty frames give a load that was started by mistake time to show itself.
        game.Host.Step(30);

        // A reopened theme scene has a new menu manager even when its name stays the same, so the
        // same instance shows that nothing was reloaded.
        Assert.Same(manager, GamePlayUiManager.instance);
        Assert.Equal(6, ThemeFixture.Levels.currentLevel);
        Assert.False(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public void After_an_even_level_the_next_button_goes_home_to_the_weapon_selection(int theme, int level)
    {
        using var game = ThemeFixture.Level(theme, level);
        ShowWinPanel(game);
        game.Host.Click(ThemeFixture.Panels.WinPanelData.NextBtn!);

        Assert.True(GamePlayUiManager.PlayerSelectionBool);
        Assert.True(game.StepUntilSceneChanges());
        Assert.Equal(Res.MAINMENUSCENE, game.ActiveScene);
        // Going home leaves the level number as played: after level 2 it is still 2, not 3.
        Assert.Equal(level, ThemeFixture.Levels.currentLevel);
        Assert.Contains("Abandon", game.Events);
        Assert.Equal(theme == 0, game.Host.Logged("True            PLAYER SELECTION"));
        Assert.Equal([new AdvertRequest(false, 0)], game.Adverts);
    }

    [Fact]
    public void After_an_odd_level_the_next_button_loads_the_next_level_through_the_loading_screen()
    {
        using var game = ThemeFixture.Level(theme: 0, level: 1);
        ShowWinPanel(game);
        game.Host.Click(ThemeFixture.Panels.WinPanelData.NextBtn!);
        // Fetched while the old scene is still open, because the scene change replaces the
        // registry's panels.
        var loading = ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!;
        game.Host.Step();

        Assert.True(loading.ActiveSelf);
        Assert.True(game.StepUntilSceneChanges());
        Assert.Equal(Res.THEME_1_SCENE, game.ActiveScene);
        Assert.Equal(2, ThemeFixture.Levels.currentLevel);
        Assert.False(GamePlayUiManager.PlayerSelectionBool);
        Assert.DoesNotContain("Abandon", game.Events);
    }

    [Fact]
    public void Home_reports_the_level_abandoned_and_goes_through_the_loading_screen()
    {
        using var game = ThemeFixture.Level(theme: 1, level: 3);
        game.Host.Click(ThemeFixture.Panels.GamePlayPanelData.pauseBtn!);
        game.Host.Click(ThemeFixture.Panels.PausePanelData.MainMenuBtn!);

        Assert.Equal(1f, Time.Scale);
        // The loading panel is not up in the frame of the click; it appears with the next step, so
        // the order of these checks matters.
        Assert.False(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
        game.Host.Step();
        Assert.True(ThemeFixture.Panels.GamePlayAllPanel.LoadingPanel!.ActiveSelf);
        Assert.True(game.StepUntilSceneChanges());
        Assert.Equal(Res.MAINMENUSCENE, game.ActiveScene);
        Assert.Contains("Abandon", game.Events);
        Assert.True(game.Host.Logged("Abandon"));
    }
}
