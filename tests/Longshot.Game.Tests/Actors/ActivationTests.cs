/*
 * Stages small levels and checks when each kind of figure waits, walks, runs or patrols. A test
 * fills a StageSetup whose Scenario callback builds the figures through Stagehand and hands them
 * out through captured locals, which stay null until LevelStage.Start has run it. The test then
 * moves the level on with Play, Shoot and StepSeconds, and reads animation state, follower speed,
 * Z and log text. Components under test are reached through their static instance, so a stage has
 * to be started before one is used.
 */
using Longshot.Game.Actors;
using Longshot.Game.Tests.Level;
using Longshot.Platform.Core;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Tests.Actors;

/// <summary>
/// Stagehand's walkers follow a path along Z from 0 to 20 at speed 1, so Z reads as the distance
/// walked: two seconds of walking give about 2, one second of running at speed 4 about 4.
/// </summary>
public sealed class ActivationTests
{
    [Fact]
    public void Walking_enemies_wait_for_play_walk_from_play_and_run_after_a_miss()
    {
        SceneObject? walker = null;
        // The wall is untagged and stands ahead, so stage.Shoot() hits no enemy and counts as a
        // miss, which is what sets the walkers running.
        var setup = new StageSetup
        {
            Figures = [new("Enemy 1"), new("Wall", "Untagged", Ahead: true)],
            Scenario = root =>
            {
                root.AddComponent<EnemyRunAtShoot>();
                walker = Stagehand.Walker(root.Transform, "Walker", tag: "Enemy");
            },
        };
        using var stage = LevelStage.Start(setup);
        var w = walker!;
        // A walker that had started on its own would be near Z 2 by now; staying at 0 shows that
        // it waits for play.
        stage.Host.StepSeconds(2);
        Assert.Equal(0f, w.Z(), 3);
        Assert.True(stage.Host.Logged("FIND ENEMY"));

        stage.Play();
        stage.Host.StepSeconds(2);
        Assert.Equal("Walk", w.State());
        // Two seconds at speed 1 should give about 2; the half metre either way leaves room for
        // the steps in which the walk begins.
        Assert.InRange(w.Z(), 1.5f, 2.5f);
        // The text has to match the game's log message letter for letter, odd spelling included.
        Assert.True(stage.Host.Logged("Enemy Start AT GmaePLay"));

        stage.Shoot();
        Assert.True(EnemyRunAtShoot.instance!.Run);
        Assert.Equal("Run", w.State());
        Assert.Equal(4f, w.Follower().Speed);
        Assert.True(stage.Host.Logged("Enemy Run At ShootTrue"));

        // A bag hand-off ending now leaves them running.
        EnemyRunAtShoot.instance.WalkEnemyATTakingBag();
        // The speed has to stay at the 4 set by the miss; a drop to walking speed would mean the
        // hand-off had overridden the run.
        Assert.Equal(4f, w.Follower().Speed);
    }

    /// <summary>
    /// Each row gives a theme, a level, the expected speed and the expected animation. The speed
    /// doubles as the expected distance, because the crowd is read after exactly one second of
    /// play.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, "Walk")]
    [InlineData(0, 8, 0f, "Idle")]
    [InlineData(2, 3, 1f, "Walk")]
    [InlineData(2, 8, 0f, "Idle")]
    [InlineData(1, 1, 4f, "Run")]
    [InlineData(1, 7, 4f, "Run")]
    [InlineData(1, 2, 0f, "Idle")]
    public void The_crowd_at_play_follows_its_theme_and_level(int theme, int level, float speed, string state)
    {
        SceneObject? person = null;
        var setup = new StageSetup
        {
            Theme = theme,
            Level = level,
            Scenario = root =>
            {
                var crowd = new SceneObject("Crowd", root.Transform);
                crowd.AddComponent<PeopleRunAtShoot>();
                person = Stagehand.Walker(crowd.Transform, "Shopper");
            },
        };
        // Play() returns the stage, so the using declaration still disposes it at the end of the
        // test.
        using var stage = LevelStage.Start(setup).Play();
        stage.Host.StepSeconds(1);

        Assert.Equal(state, person!.State());
        // The band is 20 % either way plus 0.01: speed 4 accepts 3.2 to 4.81, while speed 0
        // accepts 0 to 0.01, so an idle figure passes only if it has not moved.
        Assert.InRange(person!.Z(), speed * 0.8f, (speed * 1.2f) + 0.01f);
    }

    [Fact]
    public void The_talking_group_runs_once_only()
    {
        SceneObject? talker = null;
        var setup = new StageSetup
        {
            Theme = 2,
            Scenario = root =>
            {
                var group = new SceneObject("Group", root.Transform);
                group.AddComponent<TalkingPeopleRunATShoot>();
                talker = Stagehand.Walker(group.Transform, "Talker");
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        stage.Host.StepSeconds(1);
        // Play alone must not start the group; only the call below does.
        Assert.Equal(0f, talker!.Z(), 3);

        TalkingPeopleRunATShoot.instance!.PeopleRunAtShooting();
        stage.Host.StepSeconds(1);
        Assert.InRange(talker!.Z(), 3f, 5f);
        // The speed is set to 1 by hand so that a second run would show: had the next call taken
        // effect, the speed would be back at 4.
        talker!.Follower().ChangeSpeed(1f);
        TalkingPeopleRunATShoot.instance.PeopleRunAtShooting();
        Assert.Equal(1f, talker!.Follower().Speed);
    }

    [Fact]
    public void Desert_level_8_walkers_break_into_a_run_15_seconds_after_play()
    {
        SceneObject? worker = null;
        var setup = new StageSetup
        {
            Theme = 1,
            Level = 8,
            Scenario = root =>
            {
                var shooters = new SceneObject("Shooters", root.Transform);
                shooters.AddComponent<ControlAiOnStartPoint>();
                worker = Stagehand.Shooter(shooters.Transform, "Worker", walks: true);
            },
        };
        using var stage = LevelStage.Start(setup);
        // One step before play is enough to see the held state: the path follower is off while the
        // aim is already on.
        stage.Host.Step();
        Assert.False(worker!.Follower().Enabled);
        Assert.True(worker!.GetComponent<AiFire>()!.AlwaysAim);

        stage.Play();
        // 14.8 s stops just short of the 15 s mark and the 0.3 s below carries the clock to 15.1
        // s, so the change to running is pinned between the two checks. The walking speed of 2
        // differs from the 1 Stagehand gives, so it is set after the walker is built.
        stage.Host.StepSeconds(14.8);
        Assert.Equal("Walk", worker!.State());
        Assert.Equal(2f, worker!.Follower().Speed);
        Assert.Equal(AiState.Patrol, worker.GetComponent<AiBrain>()!.State);

        stage.Host.StepSeconds(0.3);
        Assert.Equal("WorkerRun", worker!.State());
        Assert.Equal(4f, worker!.Follower().Speed);
    }

    /// <summary>
    /// Level 5 is the contrast: there the aim stays on after play, which shows that switching it
    /// off belongs to levels 6 and 9. The patrol is expected in all three rows.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(5, true)]
    public void Desert_levels_6_and_9_patrol_with_always_aim_off(int level, bool aims)
    {
        SceneObject? shooter = null;
        var setup = new StageSetup
        {
            Theme = 1,
            Level = level,
            Scenario = root =>
            {
                var shooters = new SceneObject("Shooters", root.Transform);
                shooters.AddComponent<ControlAiOnStartPoint>();
                // Built without walks, this shooter has no PathFollower, so Follower() would
                // return null here; the checks keep to its fire and brain.
                shooter = Stagehand.Shooter(shooters.Transform, "Guard");
            },
        };
        using var stage = LevelStage.Start(setup).Play();

        Assert.Equal(aims, shooter!.GetComponent<AiFire>()!.AlwaysAim);
        Assert.Equal(AiState.Patrol, shooter.GetComponent<AiBrain>()!.State);
    }

    [Fact]
    public void Desert_level_3_holds_its_shooters_at_play_and_a_miss_sends_the_first_running_and_the_car_bolting()
    {
        SceneObject? first = null;
        SceneObject? car = null;
        var setup = new StageSetup
        {
            Theme = 1,
            Level = 3,
            Figures = [new("Enemy 1"), new("Wall", "Untagged", Ahead: true)],
            Scenario = root =>
            {
                var shooters = new SceneObject("Shooters", root.Transform);
                shooters.AddComponent<ControlAiOnStartPoint>();
                first = Stagehand.Shooter(shooters.Transform, "Runner", walks: true);
                var cars = new SceneObject("Cars", root.Transform);
                cars.AddComponent<CarRunAtStart>();
                car = Stagehand.Walker(cars.Transform, "Car", x: 80f);
                // The gangster's component holds references to both the car and himself, so these
                // are assigned here before play begins. The car at x 80 and the gangster at x 90
                // have paths of their own beside the runner's at x 60.
                var gangster = Stagehand.Walker(root.Transform, "Gangster", x: 90f);
                var run = gangster.AddComponent<GangsterRun>();
                run.car = car;
                run.gangster = gangster;
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        stage.Host.StepSeconds(1);
        // Still held a second into play. The same follower must be enabled after the miss, so this
        // check proves that the shot released it.
        Assert.False(first!.Follower().Enabled);
        // The car resumes at play: never started, it sets off from the start of its path.
        Assert.InRange(car!.Z(), 0.8f, 1.2f);

        stage.Shoot();

        Assert.True(ControlAiOnStartPoint.instance!.run);
        Assert.Equal("Run", first!.State());
        Assert.Equal(4f, first!.Follower().Speed);
        Assert.True(first!.Follower().Enabled);
        // The car was going at about 1 before the shot, as its Z showed, so 8 can only come from
        // the miss.
        Assert.Equal(8f, car!.Follower().Speed);
    }

    [Fact]
    public void A_miss_in_desert_level_3_after_every_shooter_is_shot_moves_nobody()
    {
        var setup = new StageSetup
        {
            Theme = 1,
            Level = 3,
            Figures = [new("Enemy 2"), new("Wall", "Untagged", Ahead: true)],
            Scenario = root =>
            {
                var shooters = new SceneObject("Shooters", root.Transform);
                shooters.AddComponent<ControlAiOnStartPoint>();
                Stagehand.Shooter(shooters.Transform, "Runner", walks: true);
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        // Emptying the list stands in for shooting every man. It has to come after the start, when
        // instance is set, and before the shot that would read the list.
        ControlAiOnStartPoint.instance!.shootingAi.Clear();

        stage.Shoot();

        Assert.False(ControlAiOnStartPoint.instance.run);
    }

    [Fact]
    public void Men_in_cover_patrol_after_a_kill_unless_wounded()
    {
        SceneObject? calm = null;
        SceneObject? hurt = null;
        var setup = new StageSetup
        {
            Theme = 1,
            Level = 5,
            Figures = [new("Enemy 1", Ahead: true), new("Enemy 2")],
            Scenario = root =>
            {
                var cover = new SceneObject("Cover", root.Transform);
                cover.AddComponent<EnemyRunInCoverAi>();
                calm = Stagehand.Shooter(cover.Transform, "Calm");
                hurt = Stagehand.Shooter(cover.Transform, "Hurt");
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        // The two men are built alike, so this lower health is all that sets them apart. It must
        // be in place before the shot, since the kill is what sends the calm one on patrol.
        hurt!.GetComponent<AiHealth>()!.Health = 60f;

        stage.Shoot();
        // The brains are read 1.6 s after the kill, which leaves time for a delayed order; the
        // wounded man must still be idle by then.
        stage.Host.StepSeconds(1.6);

        Assert.Equal(AiState.Patrol, calm!.GetComponent<AiBrain>()!.State);
        Assert.Equal(AiState.Idle, hurt.GetComponent<AiBrain>()!.State);
    }

    [Fact]
    public void Waypoint_events_stand_walk_and_run()
    {
        SceneObject? walker = null;
        var setup = new StageSetup
        {
            Scenario = root =>
            {
                root.AddComponent<EnemyRunAtShoot>();
                walker = Stagehand.Walker(root.Transform, "Lookout", tag: "Enemy");
                var events = walker.AddComponent<AnimationController>();
                // Waypoint 1 is the far end of the two-point route, so the idle event fires only
                // after the whole 20 m has been walked.
                walker!.Follower().OnWaypoint(1, events.IdleAnimation);
            },
        };
        using var stage = LevelStage.Start(setup).Play();
        // 20 m at speed 1 takes 20 s; the extra second lets the arrival event run before the
        // checks.
        stage.Host.StepSeconds(21);
        Assert.Equal("Idle", walker!.State());
        Assert.True(walker!.Follower().IsPaused);

        // Called directly, with no waypoint reached: the run has to replace the idle animation and
        // set the speed to 4.
        AnimationController.instance!.RunAnimation();
        Assert.Equal("Run", walker!.State());
        Assert.Equal(4f, walker!.Follower().Speed);
        AnimationController.instance.WalkAnimaton();
        Assert.Equal("Walk", walker!.State());
        Assert.True(stage.Host.Logged("Walk Anim"));
    }
}
