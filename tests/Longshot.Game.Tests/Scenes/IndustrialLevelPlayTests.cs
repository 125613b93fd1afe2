/*
 * Plays the ten levels of the industrial site in a headless host and checks how each one ends and
 * what its scenario does on the way. IndustrialHost.Start has to come first, because it loads the
 * level whose static instances (GamePlayData, PlayerHealthBar, CollisionDetection and the scenario
 * actors) the tests then read. From there a test takes one of two ways: it lets an autoplay driver
 * finish the level through PlayOut, or it presses play itself, strikes a collider through Hit or
 * Shoot and steps the clock. The table covers the endings, and the single tests cover the
 * movements and poses behind them.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Animation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;

namespace Longshot.Game.Tests.Scenes;

// Every industrial level, played through the real scene by each autoplay mode.
public sealed class IndustrialLevelPlayTests
{
    // The last column is why the fail screen says the level failed. A miss is never fatal on the
    // site: it fails a level through what the shot sets off, the scenario or the enemies' fire.
    public static TheoryData<int, AutoplayMode, AutoplayOutcome, LevelFailReason> Plays => new()
    {
        { 0, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 0, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 0, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 0, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 1, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 1, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.BombWentOff },
        { 1, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 1, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.BombWentOff },
        { 2, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 2, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 2, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 2, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 3, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 3, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 3, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 3, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 4, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 4, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 4, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 4, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 5, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 5, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 5, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 5, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 6, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 6, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 6, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 6, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.VictimKilled },
        { 7, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 7, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 7, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 7, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 8, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 8, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.PlayerShot },
        { 8, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 8, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, LevelFailReason.None },
        { 9, AutoplayMode.Win, AutoplayOutcome.Won, LevelFailReason.None },
        { 9, AutoplayMode.Miss, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
        { 9, AutoplayMode.Civilian, AutoplayOutcome.Failed, LevelFailReason.CivilianShot },
        { 9, AutoplayMode.Idle, AutoplayOutcome.Failed, LevelFailReason.TargetEscaped },
    };

    /// <summary>
    /// Each of the 40 rows, ten levels by four modes, starts a host of its own and is played to its
    /// end before anything is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_level_ends_as_its_mode_plays_it_and_logs_and_reports_its_end(int level, AutoplayMode mode, AutoplayOutcome expected, LevelFailReason reason)
    {
        // The driver is tied to the mode here. Tests that pass no mode discard it and play by
        // hand.
        using var host = IndustrialHost.Start(level, out var driver, mode);

        Assert.Equal(expected, host.PlayOut(driver!));

        // The 2 is the theme's index from zero, and the logged names count from one, so a win of
        // level 0 is reported as b_Win_Theme_3Level_1. A false return means the mode did not
        // apply; its logged reason and its zero shots are checked by then, and there is no ending
        // left to compare.
        if (!host.AssertEndReported(driver!, 2, level, mode, expected)) return;

        // A won level must leave the reason at None, so this line also catches a win that set a
        // failure on its way.
        Assert.Equal(reason, PlayerHealthBar.instance!.FailReason);
        // The comparison works both ways. After a win each enemy still listed must be dead or
        // inactive, and an emptied list passes too. After a failure at least one must be both live
        // and active, so a level that fails with its last enemy gone breaks the test.
        Assert.Equal(expected == AutoplayOutcome.Won, GamePlayData.instance!.enemys.TrueForAll(enemy => !enemy.IsLive() || !enemy.ActiveInHierarchy));
    }

    /// <summary>
    /// Follows one run through three stages: the briefing, the carrying, and the flight after a
    /// miss. The leader's start position is taken before any time passes, so the first two stages
    /// are measured from the same point.
    /// </summary>
    [Fact]
    public void At_play_the_carriers_walk_their_boxes_and_after_a_miss_they_drop_them_and_run()
    {
        using var host = IndustrialHost.Start(0, out _);
        var leader = SceneObject.Find("Enemy 2")!;
        var start = leader.Transform.Position;
        host.StepSeconds(4);
        // Nobody moves while the briefing is read.
        Assert.Equal(start, leader.Transform.Position);

        // Play is pressed only after the briefing check, since it is what sets the carriers
        // walking.
        host.PressPlay();
        host.StepSeconds(3);
        Assert.Equal("Walk", Anim(leader).CurrentState());
        // Animation layer 1 has full weight while the box is carried; the check after the miss
        // expects it back at 0.
        Assert.Equal(1f, Anim(leader).GetLayerWeight(1));
        // More than 2 units in three seconds shows that he covers ground and does not just play
        // the walk on the spot.
        Assert.True(Vector3.Distance(start, leader.Transform.Position) > 2f);

        // Striking the ground is how a miss is made: it goes through the same OnAnyHit call as a
        // hit on a figure. Only one step follows, so the carriers must react by the next frame.
        Hit(SceneObject.Find("Ground Collider")!);
        host.Step();

        // Carriers are recognised by their box component, not by name, and the leader is one of
        // the three.
        var carriers = GamePlayData.instance!.enemys.Where(enemy => enemy.GetComponent<BoxPickAndDrop>() is not null).ToArray();
        Assert.Equal(3, carriers.Length);
        Assert.All(carriers, carrier => Assert.Equal("WorkerRun", Anim(carrier).CurrentState()));
        // The leader has dropped his box and made for the tanks; the others run their own way.
        Assert.Same(leader.GetComponent<BoxPickAndDrop>(), BoxPickAndDrop.instance);
        // The dropped box is switched off rather than left in his hands, so its own flag is read
        // here.
        Assert.False(leader.GetComponent<BoxPickAndDrop>()!.box!.ActiveSelf);
        Assert.Equal(0f, Anim(leader).GetLayerWeight(1));
        // The leader now moves by his navigation agent, while the other two keep to their path
        // followers, which is why the last check reads a PathFollower speed for them alone.
        Assert.True(leader.GetComponent<NavigationAgent>()!.Enabled);
        host.StepSeconds(20);
        // Height is left out by building the distance from X and Z only, so the ground's level at
        // the tanks does not matter. He must end within half a unit of X -44, Z 4.
        Assert.True(Vector2.Distance(new Vector2(leader.Transform.Position.X, leader.Transform.Position.Z), new Vector2(-44f, 4f)) < 0.5f);
        Assert.All(carriers.Where(carrier => carrier != leader), carrier => Assert.Equal(4f, carrier.GetComponent<PathFollower>()!.Speed));
    }

    /// <summary>
    /// No shot is fired in idle mode, so the blast and the deaths below come from the scenario
    /// alone.
    /// </summary>
    [Fact]
    public void Left_alone_at_the_pipe_rack_the_bomb_reaches_the_pump_house_and_goes_off()
    {
        using var host = IndustrialHost.Start(1, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        Assert.True(SceneObject.Find("Bomb Blast")!.ActiveSelf);
        // The blast must reach the whole talking group: one person left in another state fails the
        // test.
        Assert.All(TalkingPeopleRunATShoot.instance!.anim, person => Assert.Equal("Death", person.CurrentState()));
    }

    [Fact]
    public void Left_alone_at_the_red_shed_the_bag_goes_into_the_cab_and_the_courier_makes_off()
    {
        using var host = IndustrialHost.Start(2, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        var handOver = EnemyGiveBagToVan.instance!;
        // The bag counts as handed over once its object is switched off; the courier must then be
        // running, not standing at the cab.
        Assert.False(handOver.bag!.ActiveSelf);
        Assert.Equal("Run", handOver.anim!.CurrentState());
        // The dock hands strolled from play: the site's start of play sets its crowds off.
        Assert.NotEqual(new Vector3(40f, 0f, 25f), SceneObject.Find("Dock Hand 1")!.Transform.Position);
    }

    /// <summary>
    /// Splits the drive in two: the test first steps to the stop itself, then leaves the rest to
    /// PlayOut. Had PlayOut come first, the stop would be over before it could be seen.
    /// </summary>
    [Fact]
    public void Left_alone_the_pickup_crosses_the_yard_stops_once_and_fails_the_level_on_the_main_road()
    {
        using var host = IndustrialHost.Start(4, out var driver, AutoplayMode.Idle);
        var pickup = CarDestoryAndFailGame.instance!;
        var drive = pickup.GetComponent<PathFollower>()!;
        // The stop is read from the level's own definition, so moving it there moves the test with
        // it.
        var stop = Longshot.Game.Scenes.Industrial.Levels.YardRunLevel.StopPoint;
        Assert.True(host.StepUntil(() => Vector3.Distance(drive.Transform.Position, stop) < 0.01f, maxSeconds: 60));
        // Two more seconds at the same spot tell a real halt from a pickup that only passes
        // through the point.
        host.StepSeconds(2);
        Assert.True(Vector3.Distance(drive.Transform.Position, stop) < 0.01f);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        // The failure must come at the far end of the drive, beyond X -61.9, and not at the stop.
        Assert.True(drive.Transform.Position.X < -61.9f);
        // Both enemies are still listed, so the level failed by the escape and not after a kill.
        Assert.Equal(2, GamePlayData.instance!.enemys.Count);
    }

    /// <summary>
    /// The counterpart of the undisturbed drive: the pickup is struck on its way, eight seconds
    /// after play.
    /// </summary>
    [Fact]
    public void Blowing_the_pickup_up_stops_it_short_of_the_road_and_leaves_its_riders_to_shoot()
    {
        using var host = IndustrialHost.Start(4, out _);
        host.PressPlay();
        host.StepSeconds(8);
        var pickup = CarDestoryAndFailGame.instance!;

        Hit(pickup.Owner);
        // Taken straight after the hit and before any step, so even one more frame of driving
        // would show in the exact comparison below.
        var blownAt = pickup.Transform.Position;
        host.StepSeconds(60);

        Assert.Equal(blownAt, pickup.Transform.Position);
        Assert.All(pickup.blastParticles, blast => Assert.True(blast.ActiveSelf));
        // A minute is given for the escape to happen. No reason set means the wreck did not fail
        // the level, and the two enemies still listed mean the blast did not count as their death.
        Assert.Equal(LevelFailReason.None, PlayerHealthBar.instance!.FailReason);
        Assert.Equal(2, GamePlayData.instance!.enemys.Count);
    }

    /// <summary>
    /// Checks an order in time: nothing moves for ten seconds of play, the crowd is running one
    /// second after the kill, and the other gunmen have left their places two seconds after that.
    /// </summary>
    [Fact]
    public void At_the_shift_change_the_crowd_stands_still_from_play_until_a_kill_and_the_unhurt_gunmen_then_walk_off()
    {
        using var host = IndustrialHost.Start(8, out _);
        var crowd = PeopleRunAtShoot.instance!;
        var workers = crowd.anim.Select(anim => anim.Owner).ToArray();
        // The places are copied into an array before play, because the figures' transforms change
        // as they move.
        var standing = workers.Select(worker => worker.Transform.Position).ToArray();

        host.PressPlay();
        host.StepSeconds(10);

        // Level 8 of the site: play leaves the night shift where it stands, in its idle pose.
        Assert.Equal(6, workers.Length);
        // The arrays are compared item by item and exactly, so the smallest step by any worker
        // fails.
        Assert.Equal(standing, workers.Select(worker => worker.Transform.Position).ToArray());
        Assert.All(workers, worker => Assert.NotEqual("Walk", Anim(worker).CurrentState()));
        Assert.False(crowd.Run);

        var cover = EnemyRunInCoverAi.instance!;
        // The lookout has eyes of his own and is not one of the men in the crowd.
        Assert.Equal(3, cover.talkingAI.Count);
        Assert.DoesNotContain(SceneObject.Find("Lookout")!, cover.talkingAI);
        // The first man of the group is shot and the rest are followed. Their places are noted
        // before the shot, so any start caused by it is measured from where they stood.
        var shot = cover.talkingAI[0];
        var others = cover.talkingAI.Skip(1).ToArray();
        var waiting = others.Select(gunman => gunman.Transform.Position).ToArray();
        Shoot(shot);
        host.StepSeconds(1f);

        Assert.True(crowd.Run);
        Assert.All(workers, worker => Assert.Equal("Run", Anim(worker).CurrentState()));
        // One second after the kill the gunmen must still be exactly where they were, although the
        // crowd already runs. By three seconds they must have walked, so their start lies between
        // the two.
        Assert.Equal(waiting, others.Select(gunman => gunman.Transform.Position).ToArray());
        host.StepSeconds(2f);
        // Zip pairs each gunman with his own earlier place, so each must have moved more than half
        // a unit himself.
        Assert.All(others.Zip(waiting), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) > 0.5f));
        Assert.All(others, gunman => Assert.Equal("Walk", Anim(gunman).CurrentState()));
    }

    /// <summary>
    /// Stops the run at the moment of the catch-up to look at both poses, then lets the same driver
    /// carry it on to the shooting.
    /// </summary>
    [Fact]
    public void Left_alone_in_the_pipe_hall_the_gunman_catches_the_fitter_up_and_shoots_him_where_they_stopped()
    {
        using var host = IndustrialHost.Start(6, out var driver, AutoplayMode.Idle);
        var killer = EnemyKillThePerson.instance!;
        var fitter = killer.killPersonTransform!;
        // The pausing of the gunman's path is the sign that he has caught up; if it does not
        // happen within 60 seconds, StepUntil returns false and the test fails here.
        Assert.True(host.StepUntil(() => killer.spline!.IsPaused, maxSeconds: 60));

        // Caught up: the fitter stops a few paces ahead of the gunman, who aims at him.
        Assert.Equal("Fear", Anim(fitter).CurrentState());
        Assert.Equal("Aim", killer.anim!.CurrentState());
        // The difference keeps its sign, so it also checks who is in front. With the gunman at X
        // 10 and the fitter at X 14 it is 4 and passes; the other way round it is -4 and fails.
        var gap = fitter.Transform.Position.X - killer.Transform.Position.X;
        Assert.InRange(gap, 2f, 6f);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));
        Assert.Equal("Death", Anim(fitter).CurrentState());
    }

    /// <summary>
    /// The miss is what starts this scenario, so the test plays by hand: three seconds of play, a
    /// strike on the ground, then the worker's run, his death and the failure in that order.
    /// </summary>
    [Fact]
    public void On_the_tank_catwalk_a_miss_sends_the_worker_to_the_ladder_head_where_the_gunman_shoots_him()
    {
        using var host = IndustrialHost.Start(5, out _);
        var save = SaveThePerson.instance!;
        var worker = save.killPersonTransform!;
        host.PressPlay();
        host.StepSeconds(3);

        Hit(SceneObject.Find("Ground Collider")!);
        host.StepSeconds(2);

        Assert.True(save.Run);
        // The place must match exactly, so two seconds have to be enough for the worker to arrive
        // and stop.
        Assert.Equal(Longshot.Game.Scenes.Themes.IndustrialAnchors.Catwalk(-74f, -9.5f), worker.Transform.Position);
        // The wait is the level's own aiming time with one second to spare, so a shot that comes
        // much later fails.
        Assert.True(host.StepUntil(() => Anim(worker).CurrentState() == "Death", maxSeconds: TankCatwalkAimSeconds + 1f));
        // The death pose and the failure are waited for separately, as the reason may be set some
        // time after the worker falls.
        Assert.True(host.StepUntil(() => PlayerHealthBar.instance!.FailReason != LevelFailReason.None, maxSeconds: 10));
        Assert.Equal(LevelFailReason.VictimKilled, PlayerHealthBar.instance!.FailReason);
    }

    /// <summary>
    /// Taken from the level so that a change to its aiming time also changes how long the test
    /// waits.
    /// </summary>
    private const float TankCatwalkAimSeconds = Longshot.Game.Scenes.Industrial.Levels.TankCatwalkLevel.AimSeconds;

    // A bullet striking a figure's body, as the ballistics report it.
    private static void Shoot(SceneObject figure)
    {
        // A figure is struck through its capsule, one unit above its position. A figure without a
        // capsule on the same object cannot be used here.
        var body = figure.GetComponent<CapsuleCollider>()!;
        CollisionDetection.instance!.OnAnyHit(new BulletHit(null!, body, figure.Transform, figure.Transform.Position + Vector3.UnitY, Vector3.UnitY, 40f));
    }

    private static AnimationStateController Anim(SceneObject figure) => figure.GetComponent<AnimationStateController>()!;

    // A bullet striking the object's collider, as the ballistics report it.
    private static void Hit(SceneObject struck)
    {
        // Scenery and vehicles are struck through a box collider instead, at the object's own
        // position. The collider must sit on the object passed in, not on a child.
        var collider = struck.GetComponent<BoxCollider>()!;
        CollisionDetection.instance!.OnAnyHit(new BulletHit(null!, collider, struck.Transform, struck.Transform.Position, Vector3.UnitY, 60f));
    }
}
