/*
 * Plays levels to a win or a failure and checks what follows: saved progress, coins, analytics
 * events, result panels and pending adverts. Levels are counted from 0 in the setup but from 1 in
 * the event names. The result screens come with a delay, so a test looks once straight after the
 * cause and again after stepping the simulated time past that delay.
 */
using Longshot.Game.Level;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Tests.Level;

public sealed class WinAndFailTests
{
    [Fact]
    public void Winning_the_tenth_city_level_opens_the_desert_saves_and_shows_the_win_screen_after_2_seconds()
    {
        using var stage = LevelStage.Start(new StageSetup { Level = 9 }, levels => levels.lastUnlockedLevel = 9).Play();

        stage.Shoot();
        Assert.False(LevelStage.Registry.GamePlayAllPanel.WinPanel!.ActiveSelf);
        stage.Host.StepSeconds(2.1);

        Assert.True(LevelStage.Registry.GamePlayAllPanel.WinPanel.ActiveSelf);
        // Level index 9 is the tenth, so the counter moves from 9 to 10, one past the last level,
        // and the next theme's flag is set.
        Assert.Equal(10, LevelStage.Levels.lastUnlockedLevel);
        Assert.True(LevelStage.Levels.levels[9]);
        Assert.True(LevelStage.Levels.totalTheme[1]);
        Assert.Contains("b_Win_Theme_1Level_10", AnalyticsSdk.Events);
        // Reading the file back from disk proves that the win was saved and not just changed in
        // memory.
        var saved = new SaveFile(stage.Host.DataPath).Read()!.Dictionary;
        Assert.Equal("10", saved[Res.LAST_UNLOCKED_LEVEL]);
        Assert.True(GameWin.instance!.IsCallPending(nameof(GameWin.ShowAds)));
    }

    /// <summary>
    /// Winning level 2 with the counter at 6 is a replay and leaves 6. Winning level 1 with the
    /// counter at 0 raises it to 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 6, 6)]
    [InlineData(2, 1, 0, 2)]
    public void A_win_moves_the_counter_only_forward_and_the_second_level_has_no_interstitial(int theme, int level, int counter, int expected)
    {
        using var stage = LevelStage.Start(new StageSetup { Theme = theme, Level = level }, levels =>
        {
            levels.lastUnlockedLevel1 = counter;
            levels.lastUnlockedLevel2 = counter;
        }).Play();
        var before = LevelStage.Coins;

        stage.Shoot();
        stage.Host.StepSeconds(2.1);

        Assert.Equal(expected, theme == 1 ? LevelStage.Levels.lastUnlockedLevel1 : LevelStage.Levels.lastUnlockedLevel2);
        Assert.Equal(before + 170, LevelStage.Coins);
        // Level index 1 is the second level, the one case here that must leave no advert call
        // pending.
        Assert.Equal(level != 1, GameWin.instance!.IsCallPending(nameof(GameWin.ShowAds)));
    }

    [Fact]
    public void Empty_health_fails_the_level_once_with_the_fail_screen_a_second_later()
    {
        using var stage = LevelStage.Start(new StageSetup { Figures = [new("Enemy 1")] }).Play();
        LevelStage.Setup.players[0].GetComponent<AiHealth>()!.Health = 0f;

        stage.Host.Step(3);
        // The steps above let the empty health be noticed; this direct call reports the death
        // again, and the single event and log line below show that it counts once.
        PlayerHealthBar.instance!.OnDeathVariable();
        Assert.False(LevelStage.Registry.GamePlayAllPanel.LosePanel!.ActiveSelf);
        stage.Host.StepSeconds(1.1);

        Assert.True(LevelStage.Registry.GamePlayAllPanel.LosePanel.ActiveSelf);
        Assert.Single(AnalyticsSdk.Events, e => e == "c_Fail_Theme_1Level_1");
        Assert.Equal(1, stage.Host.LogLines.Count(l => l.Text == "Death"));
        Assert.False(LevelStage.Rifle.Enabled);
        Assert.True(LevelStage.Setup.deathPlayer!.ActiveSelf);
        Assert.True(PlayerHealthBar.instance.IsCallPending(nameof(PlayerHealthBar.ShowAds)));
    }

    [Fact]
    public void A_failure_after_the_win_changes_nothing()
    {
        using var stage = LevelStage.Start(new StageSetup()).Play();
        stage.Shoot();

        PlayerHealthBar.instance!.FailWithTime();
        // Three seconds outlast both the fail delay and the win delay, so a failure that was
        // merely late would still show up.
        stage.Host.StepSeconds(3);

        Assert.False(LevelStage.Failed);
        Assert.DoesNotContain(AnalyticsSdk.Events, e => e.StartsWith("c_Fail_", StringComparison.Ordinal));
        Assert.False(LevelStage.Registry.GamePlayAllPanel.LosePanel!.ActiveSelf);
    }
}
