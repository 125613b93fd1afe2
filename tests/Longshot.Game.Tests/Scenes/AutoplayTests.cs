/*
 * Plays city levels from start to end with the autoplay driver and checks what each run leaves
 * behind. The outcome comes from PlayOut, the events from the analytics file in the host's data
 * folder, and the coins and unlocked level from the printed save. The driver is attached by
 * CityHost.Start because a mode is passed, which is why the tests can use it without a null check.
 */
using System.Text.Json;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Scenes;

public sealed class AutoplayTests
{
    [Theory]
    [InlineData(0, AutoplayMode.Win, AutoplayOutcome.Won)]
    [InlineData(1, AutoplayMode.Win, AutoplayOutcome.Won)]
    [InlineData(2, AutoplayMode.Win, AutoplayOutcome.Won)]
    [InlineData(0, AutoplayMode.Miss, AutoplayOutcome.Failed)]
    [InlineData(1, AutoplayMode.Miss, AutoplayOutcome.Failed)]
    [InlineData(2, AutoplayMode.Miss, AutoplayOutcome.Failed)]
    [InlineData(1, AutoplayMode.Civilian, AutoplayOutcome.Failed)]
    [InlineData(2, AutoplayMode.Idle, AutoplayOutcome.Failed)]
    public void Each_playable_level_ends_as_its_mode_plays_it(int level, AutoplayMode mode, AutoplayOutcome expected)
    {
        using var host = CityHost.Start(level, out var driver, mode);

        Assert.Equal(expected, host.PlayOut(driver!));
        // Checked in both directions: a failed level must log a fail event and a won one must not.
        Assert.Equal(expected == AutoplayOutcome.Failed, host.Logged("c_Fail_Theme_"));
    }

    [Fact]
    public void A_win_logs_the_start_events_in_order_then_the_win_and_records_the_level_and_coins()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));

        // The whole list is compared, so an extra, missing or reordered event fails too. Levels
        // count from 0 in the code and from 1 in the event names.
        Assert.Equal(["MenuEnd", "GameplayStart", "a_Start_Theme_1Level_1", "Player_Selected_ 0", "b_Win_Theme_1Level_1"], EventNames(host.DataPath));
        var save = SavePrinter.Print(host.DataPath).Lines;
        Assert.Contains("last_unlock_level = 1", save);
        // Three body kills at 100 coins, the head-shot base of 50 and the time bonus of 20.
        Assert.Contains("coins = 370", save);
    }

    [Fact]
    public void Double_wins_then_doubles_the_reward_through_a_rewarded_video_it_watches_to_the_end()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Double);

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));

        Assert.True(host.Logged("zarvo-script: ShowRewardedVideo is loaded"));
        Assert.True(host.Logged("zarvo-script: I got RewardedVideoAdEndedEvent"));
        // The button must be gone once used, so the reward cannot be doubled again.
        Assert.False(Game.Level.GameManager.instance!.WinPanelData.DoubleReward!.Owner.ActiveSelf);
        // Twice the 370 coins of the plain win above.
        Assert.Contains("coins = 740", SavePrinter.Print(host.DataPath).Lines);
    }

    [Fact]
    public void A_miss_logs_the_start_events_then_one_fail_and_pays_nothing()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Miss);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));
        // Play goes on after the outcome, so a second fail event or a late payment would be caught
        // below.
        host.StepSeconds(6);

        Assert.Equal(["MenuEnd", "GameplayStart", "a_Start_Theme_1Level_1", "Player_Selected_ 0", "c_Fail_Theme_1Level_1"], EventNames(host.DataPath));
        var save = SavePrinter.Print(host.DataPath).Lines;
        Assert.Contains("last_unlock_level = 0", save);
        Assert.Contains("coins = 0", save);
        Assert.Equal(1, driver!.ShotsFired);
    }

    /// <summary>
    /// The file holds one JSON object per line, and reading it from the top keeps the order in
    /// which the events were written.
    /// </summary>
    private static string[] EventNames(string folder) =>
        File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)
            .ToArray();
}
