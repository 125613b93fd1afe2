/*
 * Checks the rules of desert levels 1 to 4: the market crowd, the fuel stop, the helipad and the
 * west road. Each test starts a level without autoplay, presses play, steps the simulation and
 * reads the scenario components through their static instances. Shots are not fired with the
 * rifle: Miss and Hit hand a BulletHit straight to CollisionDetection, so aim and bullet flight
 * play no part. Results are then read from PlayerHealthBar, GameWin, the enemy list and the actors
 * themselves.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Scenes.Desert.Levels;
using Longshot.Platform.Animation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;

namespace Longshot.Game.Tests.Scenes;

// The desert's own rules for its first levels, seen in the real levels as built.
public sealed class DesertLevelRulesTests
{
    [Fact]
    public void The_market_crowd_stands_through_the_briefing_and_runs_as_soon_as_play_is_pressed()
    {
        using var host = DesertHost.Start(1, out _);
        var crowd = PeopleRunAtShoot.instance!;
        host.StepSeconds(2);
        Assert.All(crowd.spline, follower => Assert.False(follower.IsMoving));

        host.PressPlay();
        host.StepSeconds(1);

        Assert.True(crowd.Run);
        Assert.Equal(MarketLevel.Shoppers, crowd.spline.Length);
        Assert.All(crowd.spline, follower => Assert.True(follower.IsMoving && follower.Speed == 4f));
        Assert.All(crowd.anim, person => Assert.Equal("Run", person.CurrentState()));
    }

    [Fact]
    public void At_the_fuel_stop_the_guards_hold_their_posts_at_play_and_a_miss_sends_the_lookout_running_and_the_car_racing()
    {
        using var host = DesertHost.Start(3, out _);
        host.PressPlay();
        host.StepSeconds(2);
        var guards = ControlAiOnStartPoint.instance!;
        // The guards hold still because their followers are disabled, not merely paused; the miss
        // must later enable the lookout's.
        Assert.All(guards.GetComponentsInChildren<PathFollower>(true), follower => Assert.False(follower.Enabled));
        var drive = GangsterRun.instance!.car!.GetComponent<PathFollower>()!;
        Assert.Equal(FuelStopLevel.CarSpeed, drive.Speed);

        Miss();

        var lookout = guards.shootingAi[0];
        Assert.True(guards.run);
        Assert.True(lookout.GetComponent<PathFollower>()!.Enabled);
        Assert.Equal(4f, lookout.GetComponent<PathFollower>()!.Speed);
        Assert.Equal("Run", lookout.GetComponent<AnimationStateController>()!.CurrentState());
        Assert.Equal(8f, drive.Speed);
        Assert.True(drive.IsMoving && !drive.IsPaused);
        Assert.False(PlayerHealthBar.instance!.HasFailed);
    }

    [Fact]
    public void Blowing_up_the_fuel_stop_car_with_the_gangster_aboard_kills_him_and_takes_him_off_the_list()
    {
        using var host = DesertHost.Start(3, out _);
        host.PressPlay();
        var run = GangsterRun.instance!;
        // The gangster turns inactive once he is aboard but stays on the enemy list, so he still
        // counts as an enemy until the car is blown up.
        Assert.True(host.StepUntil(() => !run.gangster!.ActiveSelf, maxSeconds: 40));
        var enemies = GamePlayData.instance!.enemys;
        Assert.Contains(run.gangster!, enemies);

        Hit(run.car!);

        Assert.DoesNotContain(run.gangster!, enemies);
        Assert.Equal("Death", run.gangster!.GetComponent<AnimationStateController>()!.CurrentState());
        Assert.False(run.car!.GetComponent<PathFollower>()!.IsMoving);
        Assert.All(run.car.GetComponent<CarDestoryAndFailGame>()!.blastParticles, blast => Assert.True(blast.ActiveSelf));
        // The wreck never reaches the end of the road, so the level goes on: the guards are left.
        host.StepSeconds(30);
        Assert.False(PlayerHealthBar.instance!.HasFailed);
        // The level starts with four enemies, and the gangster is the one removed: 4 - 1 = 3.
        Assert.Equal(3, enemies.Count);
    }

    [Fact]
    public void The_helicopter_leaves_its_time_after_play_however_long_the_briefing_was_read()
    {
        using var host = DesertHost.Start(2, out _);
        // Lets 25 s of briefing pass first, so a countdown running from the scene's start would be
        // ahead by that much and could break the check made one second before the escape time.
        host.StepSeconds(25);
        var wait = GangsterWaitToWalk.instance!;
        var helicopter = wait.heliCopter!.Transform;
        var grounded = helicopter.Position.Y;
        host.PressPlay();

        host.StepSeconds(HelipadLevel.EscapeSeconds - 1f);
        Assert.True(wait.Owner.ActiveSelf);
        Assert.False(PlayerHealthBar.instance!.HasFailed);

        // This brings the time since play to EscapeSeconds - 1 + 3, two seconds past the escape
        // time, by when the helicopter must be more than 5 above its starting height.
        host.StepSeconds(3f);
        Assert.False(wait.Owner.ActiveSelf);
        Assert.Equal(LevelFailReason.TargetEscaped, PlayerHealthBar.instance.FailReason);
        Assert.True(helicopter.Position.Y > grounded + 5f);
    }

    [Fact]
    public void On_the_west_road_the_gunmen_get_into_the_car_and_blowing_it_up_counts_them_dead()
    {
        using var host = DesertHost.Start(4, out _);
        host.PressPlay();
        var enemies = GamePlayData.instance!.enemys;
        // TrueForAll waits until the last gunman is hidden. Hidden men stay on the list, so it is
        // the hit on the car that must empty it.
        Assert.True(host.StepUntil(() => enemies.TrueForAll(gunman => !gunman.ActiveSelf), maxSeconds: 40));
        Assert.True(host.Logged("START"));
        Assert.False(PlayerHealthBar.instance!.HasFailed);

        Hit(EnemySitInCar.instance!.Owner);

        Assert.Empty(enemies);
        Assert.True(GameWin.instance!.winBool);
        Assert.True(host.Logged("Enemy 1hasgdjkasdk"));
    }

    // A bullet into the sand, as the ballistics report it.
    private static void Miss()
    {
        var ground = SceneObject.Find("Ground Collider")!.GetComponent<Collider>()!;
        // The ground hit is built by hand with null as its first argument, so the code that
        // handles a miss must not need it. The collider is looked up by object name, so renaming
        // Ground Collider breaks this helper.
        CollisionDetection.instance!.OnAnyHit(new BulletHit(null!, ground, ground.Transform, new Vector3(60f, 0f, -30f), Vector3.UnitY, 60f));
    }

    // A bullet into a vehicle's body, as the ballistics report it.
    private static void Hit(SceneObject vehicle)
    {
        var body = vehicle.GetComponent<BoxCollider>()!;
        CollisionDetection.instance!.OnAnyHit(new BulletHit(null!, body, vehicle.Transform, vehicle.Transform.Position + Vector3.UnitY, Vector3.UnitY, 45f));
    }
}
