/*
 * Checks the level timer: what its label shows, that running out fails the level just once, and
 * that no limit or a win stops it from counting. The enemy stands off to the side where the time
 * must run out, so nothing but the clock can end the level.
 */
using Longshot.Game.Level;
using Longshot.Platform.Analytics;

namespace Longshot.Game.Tests.Level;

public sealed class LevelTimerTests
{
    [Fact]
    public void A_75_second_limit_shows_01_14_after_a_frame_and_fails_once_at_00_00()
    {
        using var stage = LevelStage.Start(new StageSetup { TimeLimit = 75f, Figures = [new("Enemy 1")] }).Play();

        // The frame run by Play has already taken a little off the 75 seconds, and the label drops
        // the fraction: just under 75 reads 01:14, not 01:15.
        Assert.Equal("01:14", LevelStage.TimerText);
        stage.Host.StepSeconds(76);

        Assert.Equal("00:00", LevelStage.TimerText);
        Assert.True(LevelStage.Failed);
        Assert.Single(AnalyticsSdk.Events, e => e == "c_Fail_Theme_1Level_1");
        // The stored time stops at exactly 0 and does not go below it.
        Assert.Equal(0f, LevelStage.Setup.levels.Time[0]);
    }

    [Fact]
    public void A_long_frame_past_the_end_fails_once_and_shows_00_00()
    {
        using var stage = LevelStage.Start(new StageSetup { TimeLimit = 75f, Figures = [new("Enemy 1")] }).Play();
        LevelStage.Setup.levels.Time[0] = 0.01f;

        // One frame of 0.3 seconds jumps well past the 0.01 left, so the timer never meets 0
        // exactly. The further second would show a repeated failure.
        stage.Host.Frame(0.3f);
        stage.Host.StepSeconds(1);

        Assert.Equal("00:00", LevelStage.TimerText);
        Assert.Single(AnalyticsSdk.Events, e => e.StartsWith("c_Fail_", StringComparison.Ordinal));
        Assert.Equal(1, stage.Host.LogLines.Count(l => l.Text == "Time Time"));
    }

    [Fact]
    public void No_limit_never_fails_and_keeps_the_scene_text_and_a_win_freezes_the_label()
    {
        using (var stage = LevelStage.Start(new StageSetup { Figures = [new("Enemy 1")] }).Play())
        {
            stage.Host.StepSeconds(5);
            Assert.Equal("--:--", LevelStage.TimerText);
            Assert.False(LevelStage.Failed);
        }

        // The default enemy stands ahead, so this shot wins. The time left must then be exactly
        // the same 3 seconds later, not merely close.
        using (var stage = LevelStage.Start(new StageSetup { TimeLimit = 75f }).Play())
        {
            stage.Shoot();
            var left = LevelStage.Setup.levels.Time[0];
            var shown = LevelStage.TimerText;
            stage.Host.StepSeconds(3);
            Assert.Equal(left, LevelStage.Setup.levels.Time[0]);
            Assert.Equal(shown, LevelStage.TimerText);
        }
    }
}
