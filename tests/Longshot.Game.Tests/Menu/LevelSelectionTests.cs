/*
 * Tests the level selection of the main menu: how saved progress decides the look of the level
 * buttons, what presses on themes, levels, unlock adverts and play do, and which level scene then
 * starts. MenuHost opens the menu after a callback has prepared the saved data, and ToLevels goes
 * on to the selection. Open writes progress into that data, while Records, Sprite and LookOf read
 * the buttons back. Themes and levels are counted from 0 throughout.
 */
using Longshot.Game.Data;
using Longshot.Game.Level;
using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Adverts;
using Longshot.Platform.Analytics;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

public class LevelSelectionTests
{
    private enum Look
    {
        Locked,
        Open,
        Selected,
    }

    /// <summary>
    /// The text has one letter for each of the ten levels: selected, open or locked. With counter
    /// 3, levels 0 to 2 are open, 3 is selected and the advert sits on 4. Counters 9 and 10 leave
    /// no level to unlock, so -1 stands for no advert.
    /// </summary>
    [Theory]
    [InlineData(0, "S L L L L L L L L L", 1)]
    [InlineData(3, "O O O S L L L L L L", 4)]
    [InlineData(9, "O O O O O O O O O S", -1)]
    [InlineData(10, "O O O O O O O O O O", -1)]
    public void The_city_levels_take_their_looks_from_the_saved_progress(int counter, string looks, int advertOn)
    {
        using var host = MenuHost.Open(root => Open(root.LevelSystemManager, 0, counter));
        host.ToLevels();

        Assert.Equal(looks, string.Join(' ', Records(0).Select(r => LookOf(r) switch { Look.Locked => "L", Look.Open => "O", _ => "S" })));
        var adverts = Records(0).Select((r, i) => (r.unlockWithAds!.Owner.ActiveSelf, i)).Where(a => a.ActiveSelf).Select(a => a.i);
        Assert.Equal(advertOn < 0 ? [] : [advertOn], adverts);
        // Counter 10 lies past the last index, so the current level stops at 9.
        Assert.Equal(counter is 9 or 10 ? 9 : counter, GameData.data!.LevelSystemManager.currentLevel);
        // With counter 10 the border is not checked, because no level is drawn as selected then.
        Assert.True(Records(0)[Math.Min(counter, 9)].border!.ActiveSelf || counter == 10);
    }

    [Fact]
    public void Locked_themes_cannot_be_chosen_and_an_open_theme_shows_its_own_levels()
    {
        using var host = MenuHost.Open(root =>
        {
            root.LevelSystemManager.totalTheme[1] = true;
            Open(root.LevelSystemManager, 1, 2);
        });
        host.ToLevels();
        var themes = MenuHost.Registry.levelData.totalThemeLevels;

        // The preparation made theme 1 current, so theme 0 is chosen first to give the locked
        // press below a known panel to leave unchanged.
        host.Click(themes[0].themeButtons!);
        Assert.Equal([true, false, false], themes.Select(t => t.levelPanels!.ActiveSelf));
        host.Click(themes[2].themeButtons!);
        Assert.True(themes[0].levelPanels!.ActiveSelf);
        Assert.False(themes[2].themeButtons!.Interactable);

        host.Click(themes[1].themeButtons!);
        Assert.Equal([false, true, false], themes.Select(t => t.levelPanels!.ActiveSelf));
        Assert.Equal(1, GameData.data!.LevelSystemManager.currentTheme);
        Assert.Equal([Look.Open, Look.Open, Look.Selected, Look.Locked], Records(1).Take(4).Select(LookOf));
        Assert.Same(MenuHost.Registry.levelData.desertSelectedTheme, Sprite(themes[1].themeButtons!));
        Assert.Same(MenuHost.Registry.levelData.UnlockCitySelectedTheme, Sprite(themes[0].themeButtons!));
    }

    [Fact]
    public void Pressing_an_open_level_selects_it_and_a_locked_one_changes_no_look_and_hides_nothing()
    {
        // Counter 4 opens levels 0 to 4 and starts with level 4 selected, so the press on level 1
        // has to move the selection away from it.
        using var host = MenuHost.Open(root => Open(root.LevelSystemManager, 0, 4));
        host.ToLevels();
        var play = LevelSelection.instance!.LevelStartBtn!;

        host.Click(Records(0)[1].lockButton!);
        Assert.Equal([Look.Open, Look.Selected, Look.Open, Look.Open, Look.Open], Records(0).Take(5).Select(LookOf));
        Assert.True(play.Owner.ActiveSelf && play.Interactable);

        host.Click(Records(0)[7].lockButton!);
        Assert.Equal(Look.Locked, LookOf(Records(0)[7]));
        Assert.Equal(Look.Selected, LookOf(Records(0)[1]));
        // The press on the locked level still becomes the current level, although the selected
        // look stays on level 1.
        Assert.Equal(7, GameData.data!.LevelSystemManager.currentLevel);
        Assert.True(host.Logged("btn Click7"));

        // The play button still shows from before, but the counter does not reach level 7: only the interstitial.
        host.WithAdvertsLoaded();
        host.Click(play);
        host.Step(5);
        Assert.Equal(HouseAdvertKind.Interstitial, MenuHost.Adverts.Showing);
        Assert.True(host.Logged("zarvo-script: I got InterstitialAdOpenedEvent"));
        host.CloseAdvert();
        Assert.True(host.Logged("zarvo-script: I got InterstitialAdClosedEvent"));
        // Closing the interstitial must not start the level either: level 7 is beyond counter 4,
        // so the menu scene stays.
        Assert.Equal(Res.MAINMENUSCENE, host.Engine.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// Counter 8 unlocks index 9, the last level, after which no further advert may appear. Counter
    /// 0 unlocks level 1 and moves the advert to level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(0, 0)]
    public void The_advert_unlock_opens_exactly_the_next_level_at_the_request_saves_and_the_level_plays(int theme, int counter)
    {
        using var host = MenuHost.Open(root => Open(root.LevelSystemManager, theme, counter)).WithAdvertsLoaded();
        // The event list is static and may hold earlier entries, so its length is noted and the
        // check at the end looks just at what was added since.
        var events = AnalyticsSdk.Events.Count;
        host.ToLevels();

        // Choosing the theme again binds nothing twice.
        host.Click(MenuHost.Registry.levelData.totalThemeLevels[theme].themeButtons!);
        host.Click(Records(theme)[counter + 1].unlockWithAds!);

        Assert.Equal(HouseAdvertKind.Rewarded, MenuHost.Adverts.Showing);
        Assert.Equal(AdManager.UnlockLevelReward, AdManager.typeOfReward);
        Assert.Equal(counter + 1, GameData.data!.LevelSystemManager.lastUnlockedLevel);
        Assert.Equal(Look.Selected, LookOf(Records(theme)[counter + 1]));
        // The progress is already on disk while the video is still showing, so leaving the game
        // during it would not lose the level.
        Assert.Contains($"last_unlock_level = {counter + 1}", SavePrinter.Print(host.DataPath).Lines);
        // The range test comes first and guards the index: with counter 8 the next record would be
        // 10, past the ten that exist.
        var nextAdvert = counter + 2 < 10 && Records(theme)[counter + 2].unlockWithAds!.Owner.ActiveSelf;
        Assert.Equal(counter + 2 < 10, nextAdvert);

        // The close pays nothing more: the level opened with the request.
        host.CloseAdvert();
        Assert.True(host.Logged("Fanal result"));
        Assert.Equal(counter + 1, GameData.data.LevelSystemManager.lastUnlockedLevel);

        // The play button shows an interstitial, so adverts are made ready again after the
        // rewarded one has been used.
        host.WithAdvertsLoaded();
        host.Click(LevelSelection.instance!.LevelStartBtn!);
        Assert.Equal(HouseAdvertKind.Interstitial, MenuHost.Adverts.Showing);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == SceneCatalog.ThemeScene(theme), 10));
        host.Step();
        Assert.Equal(counter + 1, GamePlayData.instance!.currentLevel);
        Assert.Contains(AnalyticsEvents.Start(theme, counter + 1), AnalyticsSdk.Events.Skip(events));
    }

    /// <summary>
    /// The two refusals differ. Offline the button is disabled and says so; online it can be
    /// pressed and logs the request, but no video is ready, so nothing opens.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_network_or_a_loaded_video_the_unlock_button_opens_nothing(bool online)
    {
        // Online, the first video is still loading when the player reaches the levels this fast.
        using var host = MenuHost.Open(online: online);
        host.ToLevels();
        var unlock = Records(0)[1].unlockWithAds!;
        Assert.Equal(online, unlock.Interactable);
        var label = Ui.LabelOf(unlock)!;
        Assert.Equal(online, label.Text != RewardedAdButton.UnavailableText);
        // The label must fit its own width, with half a unit allowed for rounding in the
        // measurement.
        Assert.True(TextLayout.Measurer.Measure(label.Text, label.Style, label.FontSize) <= label.Rect.Size.X + 0.5f, $"{label.Text} overflows its button");

        host.Click(unlock);

        Assert.Null(MenuHost.Adverts.Showing);
        Assert.Equal(0, GameData.data!.LevelSystemManager.lastUnlockedLevel);
        Assert.Equal(Look.Locked, LookOf(Records(0)[1]));
        Assert.Equal(online, host.Logged("Unlock level ad"));
    }

    [Fact]
    public void Play_saves_and_loads_the_chosen_level_through_the_loading_bar()
    {
        using var host = MenuHost.Open(root =>
        {
            Open(root.LevelSystemManager, 0, 2);
            root.PlayerSystemManager.unlocked[3] = true;
            root.PlayerSystemManager.selectedVehicle = 3;
        });
        host.ToLevels();
        // Level 1 is chosen although level 2 was selected at the start, so the pair (1, 3) at the
        // end proves that the press and the stored player both reached the level.
        host.Click(Records(0)[1].lockButton!);
        var loading = MenuHost.Panels.LoadingPanel!;
        var bar = MenuHost.Registry.loadingPanelData.loadingBar!;
        var text = MenuHost.Registry.loadingPanelData.loadingText!;

        host.Click(LevelSelection.instance!.LevelStartBtn!);

        // The save is checked before the loading goes on, because play must write the chosen
        // player first.
        Assert.Contains("current_player = 3", SavePrinter.Print(host.DataPath).Lines);
        Assert.True(host.StepUntil(() => loading.ActiveSelf, 1));
        host.Step(2);
        Assert.InRange(bar.Value, 1f, LoadingScreen.Scale);
        Assert.EndsWith("%", text.Text, StringComparison.Ordinal);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == Res.THEME_1_SCENE, 10));
        host.Step();
        Assert.Equal((1, 3), (GamePlayData.instance!.currentLevel, GamePlayData.instance.currentPlayer));
    }

    [Fact]
    public void After_a_win_the_next_level_is_drawn_to_play_and_play_starts_it()
    {
        // A win raises the counter and flags only the level just won, so the next level has no flag of its own.
        using var host = MenuHost.Open(root => root.LevelSystemManager.lastUnlockedLevel = 1);
        host.ToLevels();
        var next = Records(0)[1];

        // LookOf would fail here: it expects the green particle with the selected sprite, while
        // this level has the white one, so sprite and particles are checked one by one.
        Assert.Same(MenuHost.Registry.levelData.SelectedLevelSprite, Sprite(next.lockButton!));
        Assert.True(next.whiteParticle!.ActiveSelf);
        Assert.False(next.greenParticle!.ActiveSelf);
        Assert.Equal(Look.Open, LookOf(Records(0)[0]));

        host.Click(LevelSelection.instance!.LevelStartBtn!);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == Res.THEME_1_SCENE, 10));
        host.Step();
        Assert.Equal(1, GamePlayData.instance!.currentLevel);
    }

    [Fact]
    public void Play_in_the_desert_loads_the_desert()
    {
        // The theme flag and the current theme are set without any level progress, so the desert
        // starts from its first level.
        using var host = MenuHost.Open(root =>
        {
            root.LevelSystemManager.totalTheme[1] = true;
            root.LevelSystemManager.currentTheme = 1;
        });
        host.ToLevels();

        host.Click(LevelSelection.instance!.LevelStartBtn!);

        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == Res.THEME_2_SCENE, 10));
    }

    private static LevelData.LevelsData[] Records(int theme) => MenuHost.Registry.levelData.totalThemeLevels[theme].levelsData;

    /// <summary>
    /// The cast throws if the button's graphic is not an image, so a wrongly built button fails the
    /// test instead of passing as having no sprite.
    /// </summary>
    private static UiSprite? Sprite(UiButton button) => ((UiImage)button.TargetGraphic!).Sprite;

    /// <summary>
    /// The sprite is checked first and the particle has to agree. The selected sprite needs the
    /// green particle, and the open one counts as open just with the blue. What is left must show
    /// the white particle, or the assertion fails instead of calling a mixed look locked.
    /// </summary>
    private static Look LookOf(LevelData.LevelsData record)
    {
        var data = MenuHost.Registry.levelData;
        var sprite = Sprite(record.lockButton!);
        if (sprite == data.SelectedLevelSprite)
        {
            Assert.True(record.greenParticle!.ActiveSelf);
            return Look.Selected;
        }

        if (sprite == data.UnlockLevelSprite && record.blueParticle!.ActiveSelf)
        {
            return Look.Open;
        }

        Assert.True(record.whiteParticle!.ActiveSelf);
        return Look.Locked;
    }

    /// <summary>
    /// Flags are set from 0 up to the counter, capped at index 9: counter 2 sets three flags, while
    /// counter 10 sets ten and is still stored as 10. The theme also becomes the current one, so
    /// the menu opens on it.
    /// </summary>
    private static void Open(LevelSystemManager levels, int theme, int counter)
    {
        var flags = LevelSelection.Flags(levels, theme);
        for (var i = 0; i <= Math.Min(counter, 9); i++)
        {
            flags[i] = true;
        }

        // The progress of themes 0 and 1 lives in separate fields, so the theme number picks the
        // one to write.
        switch (theme)
        {
            case 0:
                levels.lastUnlockedLevel = counter;
                break;
            case 1:
                levels.lastUnlockedLevel1 = counter;
                break;
        }

        levels.currentTheme = theme;
    }
}
