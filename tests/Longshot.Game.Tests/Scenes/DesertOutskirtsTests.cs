/*
 * Plays desert levels 5 to 9 headless and checks how their crews, patrols, guards, villagers and
 * helpers behave before and after play. Start prepares and loads the level; without an autoplay
 * mode it also waits for the play button, so a test can measure the briefing and then call
 * PressPlay. The sandbag test passes a mode instead and leaves the playing to the driver. Actors
 * come from the static instances of the scenario components, and movement is measured against
 * positions copied during the briefing.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.Desert;
using Longshot.Game.Scenes.Desert.Levels;
using Longshot.Game.Tests.Actors;
using Longshot.Game.Tests.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Tests.Scenes;

// The desert's per-level rules of levels 5 to 9, asserted in the real levels played headless.
public sealed class DesertOutskirtsTests
{
    [Fact]
    public void At_the_road_works_the_crew_waits_for_play_walks_at_two_and_runs_at_four_fifteen_seconds_after_play()
    {
        using var host = Start(8, out _);
        var crew = ControlAiOnStartPoint.instance!.shootingAi.ToArray();
        Assert.Equal(4, crew.Length);
        var briefed = crew.Select(man => man.Transform.Position).ToArray();
        host.StepSeconds(3);
        Assert.Equal(briefed, crew.Select(man => man.Transform.Position));

        PressPlay(host);
        // Stops half a second before the switch to running, so the men must still be walking; the
        // later step of 1 s ends half a second after it.
        host.StepSeconds(RoadWorksLevel.RunAfter - 0.5);

        Assert.All(crew, man =>
        {
            Assert.Equal(RoadWorksLevel.WalkSpeed, man.Follower().Speed);
            Assert.Equal("Walk", man.State());
        });
        // About 2 m/s for the 14.5 s since play, along the road towards the lorries.
        Assert.All(crew.Zip(briefed), pair => Assert.InRange(Vector3.Distance(pair.First.Transform.Position, pair.Second), 26f, 30f));

        host.StepSeconds(1);

        Assert.All(crew, man =>
        {
            Assert.Equal(RoadWorksLevel.RunSpeed, man.Follower().Speed);
            Assert.Equal("WorkerRun", man.State());
        });
        Assert.True(host.Logged("Enemy Run"));
    }

    // Through the briefing the patrol stands aiming; from play it walks its rounds with its guns down.
    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void The_patrol_holds_its_aim_through_the_briefing_and_walks_its_rounds_with_guns_down_from_play(int level)
    {
        using var host = Start(level, out _);
        var patrol = ControlAiOnStartPoint.instance!.shootingAi.ToArray();
        Assert.Equal(3, patrol.Length);
        Assert.All(patrol, man => Assert.True(man.GetComponent<AiFire>()!.AlwaysAim));
        var briefed = patrol.Select(man => man.Transform.Position).ToArray();

        PressPlay(host);
        host.StepSeconds(4);

        Assert.All(patrol, man =>
        {
            Assert.False(man.GetComponent<AiFire>()!.AlwaysAim);
            Assert.Equal(AiState.Patrol, man.GetComponent<AiBrain>()!.State);
            Assert.Equal("Walk", man.State());
        });
        // Four seconds after play each man must be more than 2 m from his briefing place in a
        // straight line; his name is the failure message.
        Assert.All(patrol.Zip(briefed), pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) > 2f, pair.First.Name));
    }

    [Fact]
    public void The_truck_parks_flatbed_guards_stand_on_guard_from_play()
    {
        using var host = Start(6, out _);
        var guards = EnemyStandInCar.instance!.shootingAi.ToArray();
        Assert.Equal(2, guards.Length);

        PressPlay(host);
        host.Step();

        Assert.All(guards, guard => Assert.Equal(AiState.AlertedIdle, guard.GetComponent<AiBrain>()!.State));
        // The height above 1 shows that the guards stand up on the truck bed and not on the
        // ground.
        Assert.All(guards, guard => Assert.True(guard.Transform.Position.Y > 1f));
    }

    [Fact]
    public void In_the_hall_square_the_villagers_run_at_play_and_the_headman_dies_at_the_end_of_his_run()
    {
        using var host = Start(7, out _);
        var crowd = PeopleRunAtShoot.instance!.spline;
        Assert.Equal(5, crowd.Length);

        PressPlay(host);
        host.StepSeconds(1);

        Assert.All(crowd, follower =>
        {
            Assert.Equal(4f, follower.Speed);
            Assert.True(follower.IsMoving);
            Assert.Equal("Run", follower.Owner.State());
        });
        var headman = PeopleDeath.instance!.Owner;
        Assert.True(host.StepUntil(() => LevelStage.Failed, maxSeconds: 40));
        Assert.Equal("Death", headman.State());
        // He must die within 3 units of the enemy, which ties the death to the end of his run
        // rather than to the place he started from.
        Assert.True(Vector3.Distance(headman.Transform.Position, PeopleDeath.instance.enemy!.Transform.Position) < 3f);
    }

    [Fact]
    public void At_the_sandbag_line_the_men_in_cover_sit_tight_until_the_first_kill_then_get_up_and_walk()
    {
        using var host = Start(5, out var driver, AutoplayMode.Win);
        // The property pattern is false while instance is still null, so the wait also works
        // before the component exists.
        Assert.True(host.StepUntil(() => StartGamePlay.instance is { timeStart: true }, maxSeconds: 20));
        var helpers = EnemyRunInCoverAi.instance!.talkingAI.ToArray();
        Assert.Equal(2, helpers.Length);
        host.StepSeconds(2);
        Assert.All(helpers, man => Assert.Equal(AiState.Idle, man.GetComponent<AiBrain>()!.State));

        Assert.True(host.StepUntil(() => CollisionDetection.instance!.TotalKill > 0, maxSeconds: 30));
        host.StepSeconds(1.6);

        // The autoplay keeps shooting, so a helper may already be dead or gone by now; those pass,
        // and a living one must be on patrol. The next check needs at least one man alive and
        // walking, so the test cannot pass just because both were shot.
        Assert.All(helpers, man => Assert.True(!man.IsLive() || man.GetComponent<AiHealth>()!.IsDead || man.GetComponent<AiBrain>()!.State == AiState.Patrol, man.Name));
        Assert.Contains(helpers, man => man.IsLive() && man.GetComponent<AiBrain>()!.State == AiState.Patrol && man.State() == "Walk");
        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));
    }

    // Each level builds its own set piece; the baked meshes go with the level, so no other level shows them.
    [Theory]
    [InlineData(5, "Sandbag Line")]
    [InlineData(6, "Truck Park")]
    [InlineData(7, "Hall Square")]
    [InlineData(8, "Road Works")]
    [InlineData(9, "Compound")]
    public void A_levels_set_piece_shows_in_that_level_and_in_no_other(int level, string piece)
    {
        string[] pieces = ["Sandbag Line", "Truck Park", "Hall Square", "Road Works", "Compound"];
        using var host = Start(level, out _);

        // Compares presence with expectation for all five names: on level 7, Hall Square must be
        // found and the other four must not.
        Assert.All(pieces, name => Assert.Equal(name == piece, SceneObject.Find(name + " Static Batch 1") is not null));
        Assert.Same(GamePlayData.instance!.levels.levels[level].Transform, SceneObject.Find(piece + " Static Batch 1")!.Transform.Parent);
    }

    private static HeadlessHost Start(int level, out AutoplayDriver? driver, AutoplayMode? mode = null)
    {
        var host = new HeadlessHost(GameSetup.Configure);
        Assert.Equal(DesertScene.Name, LevelLaunch.Prepare(host.Engine, 1, level));
        // The driver is attached after Prepare and before LoadScene, so it is in place when the
        // scene loads. Without a mode it is null.
        driver = mode is { } playing ? AutoplayDriver.Attach(host.Engine, host.Input, playing) : null;
        host.LoadScene(DesertScene.Name);
        if (mode is null) Assert.True(host.StepUntil(() => GameManager.instance!.GamePlayPanelData.play!.Owner.ActiveSelf, maxSeconds: 20));
        return host;
    }

    private static void PressPlay(HeadlessHost host)
    {
        GameManager.instance!.GamePlayPanelData.play!.Press();
        // One step lets the simulation run on from the press before the caller measures anything.
        // The button should already be showing, which Start has waited for when no mode was given.
        host.Step();
    }
}
