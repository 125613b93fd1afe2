/*
 * Runs each of the ten desert levels under four autoplay modes and compares how it ends with a
 * table. A row goes from DesertHost, which attaches the driver, through PlayOut, which returns the
 * outcome, to PlayerHealthBar, which holds the fail reason. When AssertEndReported returns true,
 * the enemy list is checked as well. A change to a level's rules, timing or actors can therefore
 * show up here as a different outcome or reason.
 */
using Longshot.Game.Level;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

// Every desert level, played through the real scene by each autoplay mode.
public sealed class DesertLevelPlayTests
{
    // The last column is why the level failed, as the fail screen names it.
    public static TheoryData<int, AutoplayMode, AutoplayOutcome, LevelFailReason> Plays => new()
    {
        { 0, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 0, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.MissGaveAway },
        { 0, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 0, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 1, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 1, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 1, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 1, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 2, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 2, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 2, AutoplayMode.Civilian, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 2, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 3, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 3, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 3, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 3, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 4, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 4, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 4, AutoplayMode.Civilian, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 4, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 5, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 5, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 5, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 5, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 6, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 6, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 6, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 6, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 7, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 7, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 7, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 7, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 8, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 8, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TimeUp },
        { 8, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 8, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TimeUp },
        { 9, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 9, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 9, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 9, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
    };

    /// <summary>
    /// The table has 40 rows, ten levels by four modes. Inapplicable rows carry reason None, as Won
    /// rows do; the two levels with 0 bystanders in DesertLevelContentTests, 2 and 4, are the ones
    /// where Civilian is Inapplicable. A Failed row names its reason, so two failures of one level
    /// can be told apart: level 1 gives PlayerShot for Miss and CivilianShot for Civilian.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_level_ends_as_its_mode_plays_it_and_logs_and_reports_its_end(int level, AutoplayMode mode, AutoplayOutcome expected, LevelFailReason reason)
    {
        // A mode is passed, so DesertHost attaches a driver and driver is not null below; with no
        // mode it would be null.
        using var host = DesertHost.Start(level, out var driver, mode);

        Assert.Equal(expected, host.PlayOut(driver!));

        // Checked for wins and inapplicable runs too, where None shows that no fail reason was set
        // on the way.
        Assert.Equal(reason, PlayerHealthBar.instance!.FailReason);
        // A false result ends the test here, so the enemy list is not looked at for that run.
        // After a true one, the list must be empty exactly when the level was won: a failed run
        // that leaves it empty fails the test too.
        if (!host.AssertEndReported(driver!, 1, level, mode, expected)) return;

        // A gunman who got into the car and drove off is hidden, but still on the list.
        Assert.Equal(expected == AutoplayOutcome.Won, GamePlayData.instance!.enemys.Count == 0);
    }
}
