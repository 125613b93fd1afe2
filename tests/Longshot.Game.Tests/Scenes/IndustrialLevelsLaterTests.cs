/*
 * Checks the industrial site's levels 5 to 9 twice over: how each autoplay mode ends them, and how
 * each is set up when its briefing appears. Both tests start a level through IndustrialHost and
 * then read the static GamePlayData, GameManager or PlayerHealthBar, which hold the state of the
 * level just loaded. The endings are also looked up in the log and in the analytics file that the
 * run leaves in the host's data folder.
 */
using System.Numerics;
using System.Text.Json;
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.Industrial;
using Longshot.Platform.Animation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;

namespace Longshot.Game.Tests.Scenes;

public sealed class IndustrialLevelsLaterTests
{
    /// <summary>
    /// Level numbers count from zero. In the Inapplicable rows the reason is only a filler, since
    /// the test returns before comparing it.
    /// </summary>
    public static TheoryData<int, AutoplayMode, AutoplayOutcome, LevelFailReason> Plays => new()
    {
        { 5, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 5, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 5, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 5, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 6, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 6, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 6, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 6, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 7, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 7, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 7, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 7, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 8, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 8, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 8, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 8, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 9, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 9, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 9, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 9, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
    };

    /// <summary>
    /// Plays one row to its end, then checks the report of that end before the state of the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_level_ends_as_its_mode_plays_it_and_logs_and_reports_its_end(int level, AutoplayMode mode, AutoplayOutcome expected, LevelFailReason reason)
    {
        using var host = IndustrialHost.Start(level, out var driver, mode);

        Assert.Equal(expected, host.PlayOut(driver!));

        // The names count levels from one, so a win of level 5 is b_Win_Theme_3Level_6. An
        // inapplicable mode has no end line and gives null, which picks the branch below.
        var end = expected switch
        {
            AutoplayOutcome.Won => $"b_Win_Theme_3Level_{level + 1}",
            AutoplayOutcome.Failed => $"c_Fail_Theme_3Level_{level + 1}",
            _ => null,
        };
        var events = EventNames(host.DataPath);
        if (end is null)
        {
            // The mode is written in lower case in the log, as in "Autoplay idle:" followed by the
            // driver's reason.
            Assert.True(host.Logged($"Autoplay {mode.ToString().ToLowerInvariant()}: {driver!.Reason}"));
            // Neither a win nor a failure may be on record for a level the mode could not end.
            Assert.DoesNotContain(events, name => name.StartsWith("b_Win", StringComparison.Ordinal) || name.StartsWith("c_Fail", StringComparison.Ordinal));
            Assert.Equal(0, driver.ShotsFired);
            return;
        }

        Assert.True(host.Logged(end));
        // The end must be in the analytics as well as in the log; either one alone is not enough.
        Assert.Contains(end, events);
        Assert.Equal(reason, PlayerHealthBar.instance!.FailReason);
        // True is expected only for a win: then no listed enemy may be both live and active, while
        // a failure must leave at least one who is.
        Assert.Equal(expected == AutoplayOutcome.Won, GamePlayData.instance!.enemys.TrueForAll(enemy => !enemy.IsLive() || !enemy.ActiveInHierarchy));
    }

    /// <summary>
    /// The columns are the level, the portrait's number counted from one, the enemies, the
    /// bystanders, the level's time and the component types that must be present.
    /// </summary>
    public static TheoryData<int, int, int, int, float, Type[]> Levels => new()
    {
        { 5, 3, 2, 1, 0f, [typeof(SaveThePerson), typeof(WalkEnemyDeath), typeof(RagdollDeathEnemy)] },
        { 6, 4, 2, 3, 0f, [typeof(EnemyKillThePerson), typeof(EnemyFlyingDeath), typeof(PeopleRunAtShoot)] },
        { 7, 6, 3, 4, 0f, [typeof(TalkWithEnemy), typeof(GivingBag), typeof(PeopleRunAtShoot)] },
        { 8, 2, 4, 6, 0f, [typeof(PeopleRunAtShoot), typeof(EnemyRunInCoverAi)] },
        { 9, 1, 3, 1, 60f, [typeof(KillTheContracterKillerBoss), typeof(WalkEnemyDeath)] },
    };

    /// <summary>
    /// Looks at a level as its briefing stands, without pressing play, so the counts are those of
    /// the untouched set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_briefs_with_its_heading_text_and_portrait_and_has_its_actors_and_components(int level, int portrait, int enemies, int bystanders, float clock, Type[] components)
    {
        using var host = IndustrialHost.Start(level, out _);
        var screen = GameManager.instance!.GamePlayPanelData;
        // The play button is waited for because the briefing's text and picture are read straight
        // after it shows.
        Assert.True(host.StepUntil(() => screen.play!.Owner.ActiveSelf, maxSeconds: 20));

        var definition = IndustrialLevels.All[level];
        Assert.Equal(definition.Heading, screen.enemyShortDetail!.Text);
        Assert.Equal(definition.Detail, screen.enemyDetailText!.Text);
        Assert.NotNull(screen.targetImage!.Sprite);
        // The portrait number counts from one and the sprites from zero, so level 5 with portrait
        // 3 needs enemySprites[2]. The null check above matters, because two missing sprites would
        // also count as the same.
        Assert.Same(screen.enemySprites[portrait - 1], screen.targetImage.Sprite);
        Assert.Equal(enemies, GamePlayData.instance!.enemys.Count);
        Assert.Equal(clock, GamePlayData.instance.levels.Time[level]);
        var root = GamePlayData.instance.levels.levels[level];
        // Bystanders are counted by body hitboxes whose owner is tagged "People", so one without a
        // hitbox or with another tag is not counted.
        Assert.Equal(bystanders, root.GetComponentsInChildren<Longshot.Game.Scenes.People.BodyHitbox>().Count(box => box.Owner.Tag == "People"));
        // Each type has to occur at least once under the level's root; a derived type counts, and
        // extra components do no harm.
        Assert.All(components, kind => Assert.Contains(root.GetComponentsInChildren<Component>(), kind.IsInstanceOfType));
    }

    /// <summary>
    /// Each line of the file is parsed as one JSON object and its name taken. Without a file the
    /// result is empty, which satisfies the check for no end line and fails the one that expects an
    /// end.
    /// </summary>
    private static string[] EventNames(string folder)
    {
        var file = Path.Combine(folder, "analytics.jsonl");
        return File.Exists(file)
            ? File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToArray()
            : [];
    }
}
