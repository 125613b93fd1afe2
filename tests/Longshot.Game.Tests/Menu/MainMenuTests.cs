using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.State;
using Longshot.Platform.Haptics;
using Longshot.Platform.Hosting;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void Opening_the_menu_plays_the_menu_loop_on_the_music_source()
    {
        using var host = Menu();

        var music = SoundManager.Instance!.musicSource!;
        Assert.Equal(SoundNames.MainMenu, music.Clip!.Name);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Contains(host.Audio.Plays, p => p.Clip == SoundNames.MainMenu && p.Looping);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(10, 9)]
    [InlineData(-3, 0)]
    public void Play_saves_and_loads_the_city_at_its_last_unlocked_level_through_the_loading_panel(int unlocked, int expected)
    {
        using var host = Menu();
        var root = GameData.data!;
        root.LevelSystemManager.lastUnlockedLevel = unlocked;
        root.LevelSystemManager.currentTheme = 2;
        root.PlayerSystemManager.selectedVehicle = 3;
        var front = MenuFront.instance!;
        var impacts = new List<HapticImpact>();
        Haptic.Played += impacts.Add;
        Preferences(vibrate: true);
        host.Audio.ClearRecords();

        host.Click(front.playButton!);

        Haptic.Played -= impacts.Add;
        Assert.Contains(host.Audio.Plays, p => p.Clip == SoundNames.ButtonClick);
        Assert.Equal([HapticImpact.Medium], impacts);
        Assert.Equal((0, expected), (root.LevelSystemManager.currentTheme, root.LevelSystemManager.currentLevel));
        Assert.Contains($"last_unlock_level = {unlocked}", SavePrinter.Print(host.DataPath).Lines);

        // The loading panel is up while the city loads, with its bar running; the city replaces it.
        Assert.True(host.StepUntil(() => front.loadingPanel!.ActiveSelf, 1));
        host.Step(2);
        Assert.InRange(front.loadingBar!.Value, 1f, LoadingScreen.Scale);
        Assert.True(host.StepUntil(() => host.Engine.Scenes.ActiveSceneName == Res.THEME_1_SCENE, 10));
        host.Step();
        Assert.Equal(expected, GamePlayData.instance!.currentLevel);
        Assert.Equal(3, GamePlayData.instance.currentPlayer);
    }

    [Fact]
    public void The_coin_text_follows_the_balance_from_the_save_and_every_change()
    {
        using var host = Menu();
        var text = MenuFront.instance!.coinText!;
        Assert.Equal("0", text.Text);

        CoinManager.Instance!.AddCoins(1250);
        Assert.Equal("1250", text.Text);
        CoinManager.Instance.RemoveCoins(50);
        Assert.Equal("1200", text.Text);

        // Entering the menu again shows the balance at once, and the old screen no longer listens.
        host.LoadScene(Res.MAINMENUSCENE).Step();
        Assert.Equal("1200", MenuFront.instance!.coinText!.Text);
        CoinManager.Instance.AddCoins(5);
        Assert.Equal("1205", MenuFront.instance.coinText!.Text);
    }

    [Fact]
    public void Quit_ends_the_loop_and_settings_open_and_close()
    {
        using var host = Menu();
        var front = MenuFront.instance!;

        host.Click(front.settingsButton!);
        Assert.True(front.SettingsOpen);
        host.Click(front.settingsClose!);
        Assert.False(front.SettingsOpen);
        Assert.False(host.Engine.QuitRequested);

        host.Click(front.quitButton!);
        Assert.True(host.Engine.QuitRequested);
        Assert.True(host.Logged("Quit from the main menu"));
    }

    [Fact]
    public void Arriving_with_the_rifle_selection_flag_clears_it_and_says_so()
    {
        // Set after the fresh host has cleared static state, as a won level sets it before going home.
        using var host = new HeadlessHost(GameSetup.Configure);
        GamePlayUiManager.PlayerSelectionBool = true;
        host.LoadScene(Res.MAINMENUSCENE).Step();

        Assert.False(GamePlayUiManager.PlayerSelectionBool);
        Assert.True(host.Logged("PlayerSelectionBool was set on arrival"));
    }

    // The daily reward opens over the menu at a first start; it is closed first, as a player would.
    private static HeadlessHost Menu()
    {
        var host = new HeadlessHost(GameSetup.Configure).LoadScene(Res.MAINMENUSCENE).Step();
        DailyReward.instance?.CloseDailyReward();
        return host;
    }

    private static void Preferences(bool vibrate) =>
        Platform.Services.Preferences.SetString(SoundManager.VibrateKey, vibrate ? "true" : "false");
}
