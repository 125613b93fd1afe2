/*
 * Plays short staged levels to check the scripted scenarios around a getaway car, a helicopter, a
 * police car and a car that enemies board, along with a bomb, walkers startled by a kill and a
 * gate. A test gets its stage from one of the private builders at the end or from LevelStage.Start
 * directly, and the Scenario callback hangs the actors under the level's root. The tests read the
 * components' static instance fields only after Play. They then step stage.Host past the waits the
 * builders set, and judge the outcome by animation states, active flags and the static LevelStage
 * flags.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.State;
using Longshot.Game.Tests.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;

namespace Longshot.Game.Tests.Actors;

public sealed class VehicleScenarioTests
{
    /// <summary>
    /// A layer index, not a mask: Taxi puts the passenger on layer 9 and gives the car's view the
    /// mask 1 &lt;&lt; 9, which is 512. Both must use the same index, or the view would not look
    /// for him.
    /// </summary>
    private const int PassengerLayer = 9;

    /// <summary>
    /// The times follow Getaway's settings: the gangster stops after timeToStopGangster, 1 s, and
    /// the car waits carStopTime, 2 s. The steps add up to 1.1 s, 2.2 s and 4.2 s, so the first two
    /// checks land just after those two moments.
    /// </summary>
    [Fact]
    public void The_car_waits_for_the_gangster_he_boards_and_the_getaway_fails_the_level()
    {
        using var stage = Getaway([new("Enemy 1")]).Play();
        var run = GangsterRun.instance!;
        run.car.Follower().Resume();
        // The same call is made before and after the boarding. Here the gangster is still outside,
        // so it must not fail the level; at the end he is inactive and it must.
        CarDestoryAndFailGame.instance!.Level4Fail();
        Assert.False(LevelStage.Failed);

        run.CarStop();
        Assert.True(run.car.Follower().IsPaused);
        Assert.Equal("Walk", run.gangster.State());
        stage.Host.StepSeconds(1.1);
        Assert.Equal("Idle", run.gangster.State());
        stage.Host.StepSeconds(1.1);
        // The car moves on after its wait, boarded or not.
        Assert.False(run.car.Follower().IsPaused);
        stage.Host.StepSeconds(2);
        Assert.False(run.gangster!.ActiveSelf);

        CarDestoryAndFailGame.instance.Level4Fail();
        Assert.True(LevelStage.Failed);
    }

    [Fact]
    public void Shooting_the_gangster_on_his_way_ends_the_boarding()
    {
        // Enemy 1 stands in the line of fire and Getaway makes him the gangster, so the shot hits
        // him. Enemy 2 stays alive, so this is not the last enemy's death.
        using var stage = Getaway([new("Enemy 1", Ahead: true), new("Enemy 2")]).Play();
        var run = GangsterRun.instance!;
        run.CarStop();
        // Half a second is inside the 1 s before the gangster stops, so the shot catches him while
        // boarding is under way. The 5 s afterwards outlast both waits, which gives any boarding
        // step still pending time to show itself.
        stage.Host.StepSeconds(0.5);
        stage.Shoot();
        stage.Host.StepSeconds(5);

        Assert.True(run.death);
        Assert.True(run.gangster!.ActiveSelf);
        CarDestoryAndFailGame.instance!.Level4Fail();
        Assert.False(LevelStage.Failed);
    }

    [Fact]
    public void After_a_miss_and_a_hit_on_the_gangster_in_desert_level_3_the_car_stop_does_nothing()
    {
        using var stage = Getaway([new("Enemy 1"), new("Wall", "Untagged", Ahead: true)], level: 3).Play();
        stage.Shoot();
        // The shot above hits the untagged wall, so nobody has died yet; the flag is set by hand
        // to stand for the hit on the gangster.
        GangsterRun.instance!.death = true;
        // The car's pause state is compared with its own earlier value, so the test holds whether
        // the car was moving or paused before CarStop.
        var pausedBefore = GangsterRun.instance.car.Follower().IsPaused;

        GangsterRun.instance.CarStop();

        Assert.True(ControlAiOnStartPoint.instance!.run);
        Assert.Equal(pausedBefore, GangsterRun.instance.car.Follower().IsPaused);
    }

    [Fact]
    public void Blowing_up_the_car_in_desert_level_3_throws_its_tyres_and_kills_the_gangster_aboard()
    {
        using var stage = Getaway([new("Car", Res.CAR_BLAST, Ahead: true)], level: 3).Play();
        var run = GangsterRun.instance!;
        // Inactive is how a gangster looks once he has boarded, so this puts him in the car
        // without playing the boarding. The blast must still take him off the enemy list and leave
        // him in his death state.
        run.gangster!.SetActive(false);
        var tyre = CarDestoryAndFailGame.instance!.carTire[0];
        // Vector3 is a value type, so this keeps the place before the blast while the tyre moves
        // on. More than 1.5 units in the 0.3 s stepped below means an average speed above 5 units
        // a second.
        var start = tyre.Transform.Position;

        stage.Shoot();
        stage.Host.StepSeconds(0.3);

        Assert.True(CarDestoryAndFailGame.instance.blastParticles[0].ActiveSelf);
        Assert.DoesNotContain(run.gangster, LevelStage.Setup.enemys);
        Assert.Equal("Death", run.gangster.State());
        Assert.True(Vector3.Distance(start, tyre.Transform.Position) > 1.5f, "the tyre is thrown clear");
        Assert.False(CarDestoryAndFailGame.instance.Owner.Follower().IsMoving);
    }

    /// <summary>
    /// Both rows expect the same timing, because timeToEscape has to count scaled time. In the
    /// paused row 10 s of stepping at scale 0 must use up none of the 3 s wait.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_helicopter_takes_the_gangster_away_at_his_time(bool paused)
    {
        using var stage = Helicopter([new("Enemy 1")]).Play();
        if (paused)
        {
            Time.Scale = 0f;
            stage.Host.StepSeconds(10);
            // Time.Scale is static, so it must go back to 1 here; otherwise the wait would stand
            // still through the steps below.
            Time.Scale = 1f;
        }

        // The checks at 2.9 s and 3.1 s close in on the 3 s that Helicopter sets, so both an early
        // and a late escape are caught.
        stage.Host.StepSeconds(2.9);
        Assert.False(LevelStage.Failed);
        stage.Host.StepSeconds(0.2);
        Assert.True(LevelStage.Failed);
        Assert.False(GangsterWaitToWalk.instance!.Owner.ActiveSelf);
        stage.Host.StepSeconds(6);
        Assert.True(GangsterWaitToWalk.instance.heliCopter!.Transform.LocalPosition.Y > 20f);
    }

    [Fact]
    public void Shooting_the_waiting_gangster_first_keeps_the_helicopter_down()
    {
        using var stage = Helicopter([new("Enemy 1", Ahead: true), new("Enemy 2")]).Play();
        stage.Shoot();
        // The 5 s run well past the 3 s escape time. The helicopter starts at height 0 and must
        // not have moved at all, which is why the height is compared exactly.
        stage.Host.StepSeconds(5);

        Assert.True(GangsterWaitToWalk.instance!.death);
        Assert.False(LevelStage.Failed);
        Assert.Equal(0f, GangsterWaitToWalk.instance.heliCopter!.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The shot falls at 0.5 s, before the 1 s waitToRun has passed. Left alone, the enemy is
    /// running by 1.6 s and the level has failed by 4.6 s; the row with the shot steps through the
    /// same times and must end without a failure.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_police_car_makes_its_enemy_run_and_the_level_fails_unless_he_is_shot(bool shoot, bool fails)
    {
        using var stage = Police([new("Enemy 1", Ahead: true), new("Enemy 2")]).Play();
        PoliceCarControl.instance!.policeCarReach(2f);
        stage.Host.StepSeconds(0.5);
        if (shoot) stage.Shoot();
        stage.Host.StepSeconds(1.1);
        if (!shoot) Assert.Equal("Run", PoliceCarControl.instance.EnemyWhoRunTransform.State());
        stage.Host.StepSeconds(3);

        Assert.Equal(fails, LevelStage.Failed);
    }

    [Fact]
    public void The_police_car_reaching_a_dead_enemy_does_nothing_and_its_officers_get_out()
    {
        using var stage = Police([new("Enemy 2")]).Play();
        var police = PoliceCarControl.instance!;
        // The flag has to be set before policeCarReach, since the test is about a car that arrives
        // when the enemy is already dead. Only Enemy 2 is a figure here, so this runner is the
        // walker that Police creates under the name Enemy 1.
        police.EnemyWhoRunTransform!.GetComponent<EnemyDeathByAnim>()!.death = true;
        police.policeCarReach(1f);
        police.GetComponent<PoliceCarHandlePolice>()!.StopPoliceCar();
        stage.Host.StepSeconds(1.1);
        var officers = police.GetComponent<PoliceCarHandlePolice>()!.policeMan;
        // The officers get out one after the other: at 1.1 s the first is out and the second is
        // not, and by 6.1 s both are.
        Assert.True(officers[0].ActiveSelf);
        Assert.False(officers[1].ActiveSelf);
        stage.Host.StepSeconds(5);

        Assert.True(officers[1].ActiveSelf);
        Assert.False(LevelStage.Failed);
        Assert.NotEqual("Run", police.EnemyWhoRunTransform.State());
    }

    [Fact]
    public void The_enemy_pausing_for_the_police_car_stands_a_second_then_walks()
    {
        using var stage = Police([new("Enemy 2")]).Play();
        var enemy = PoliceCarControl.instance!.EnemyWhoRunTransform;
        // The follower is set going first, so that PauseAndStart has a moving enemy to stop and
        // the final check shows that he was released again.
        enemy.Follower().Resume();
        PoliceCarControl.instance.PauseAndStart();
        Assert.Equal("Idle", enemy.State());
        stage.Host.StepSeconds(1.1);
        Assert.Equal("Walk", enemy.State());
        Assert.False(enemy.Follower().IsPaused);
    }

    [Fact]
    public void Enemies_seen_by_the_car_vanish_into_it_and_blowing_it_up_counts_them_killed()
    {
        using var stage = Taxi().Play();
        var car = EnemySitInCar.instance!;
        // The passenger waits 30 units away, five times the view radius of 6, so a second of play
        // must leave the car unaware of him.
        stage.Host.StepSeconds(1);
        Assert.False(car.startAgain);

        var passenger = SceneObject.Find("Passenger")!;
        // Three units is half the view radius, so the passenger now comes into sight without
        // walking there.
        passenger.Transform.Position = car.Transform.Position + new Vector3(0f, 0f, 3f);
        stage.Host.StepSeconds(0.5);
        Assert.True(car.startAgain);
        Assert.False(passenger.ActiveSelf);
        // Boarding hides the passenger but keeps him listed as an enemy. The win below therefore
        // depends on the blast counting him as killed.
        Assert.Contains(passenger, LevelStage.Setup.enemys);
        // The version passes 10 within 1.5 s of play only if the view mesh is rebuilt again and
        // again, not just once at the start.
        Assert.True(FieldOfView.instance!.viewMesh!.Version > 10);

        stage.Shoot();

        // The logged line is the object's name followed by a fixed text, so renaming the passenger
        // in Taxi breaks this check.
        Assert.True(stage.Host.Logged("Passengerhasgdjkasdk"));
        Assert.True(LevelStage.Won);
        Assert.True(car.blastParticles[0].ActiveSelf);
        // The fireball swells and the smoke rises.
        var fireball = car.blastParticles[0].FindChild("Fireball")!.Transform;
        var smoke = car.blastParticles[0].FindChild("Smoke 1")!.Transform;
        var smokeFrom = smoke.Position.Y;
        stage.Host.StepSeconds(0.3);
        Assert.True(fireball.LocalScale.X > 2f);
        stage.Host.StepSeconds(1.5);
        Assert.True(smoke.Position.Y > smokeFrom + 1f);
    }

    [Fact]
    public void Blowing_up_the_car_with_an_enemy_still_outside_leaves_him_in_the_list()
    {
        using var stage = Taxi().Play();
        // The passenger is never moved into view here, so he is outside when the car blows up. He
        // must stay on the enemy list, and that keeps the level from being won.
        stage.Shoot();

        Assert.Contains(SceneObject.Find("Passenger"), LevelStage.Setup.enemys);
        Assert.False(LevelStage.Won);
    }

    [Fact]
    public void The_bomb_kills_the_worker_and_his_mates_and_fails_the_level()
    {
        using var stage = LevelStage.Start(new StageSetup
        {
            Theme = 2,
            Level = 1,
            Figures = [new("Enemy 1")],
            Scenario = root =>
            {
                // The mates sit in their own group, apart from the bomber. The test never fills
                // the bomb's peoples, so finding the mate there also shows that the game code
                // collected him.
                var group = new SceneObject("Mates", root.Transform);
                group.AddComponent<TalkingPeopleRunATShoot>();
                Stagehand.Walker(group.Transform, "Mate");
                var worker = Stagehand.Walker(root.Transform, "Bomber", x: 70f);
                var bomb = worker.AddComponent<WorkerBlast>();
                var flash = new SceneObject("Fireball", root.Transform);
                // The flash starts inactive, so finding it active later proves that the blast
                // switched it on.
                flash.SetActive(false);
                bomb.blast = [flash];
            },
        }).Play();
        var blast = SceneObject.Find("Bomber")!.GetComponent<WorkerBlast>()!;

        blast.BlastBomb();
        stage.Host.Step(2);

        Assert.Equal("Death", blast.Owner.State());
        Assert.Equal("Death", blast.peoples[0].State());
        Assert.True(blast.blast[0].ActiveSelf);
        Assert.True(LevelStage.Failed);
    }

    [Fact]
    public void After_every_kill_the_walkers_look_about_for_3_seconds_then_run()
    {
        using var stage = LevelStage.Start(new StageSetup
        {
            Figures = [new("Enemy 1", Ahead: true), new("Enemy 2")],
            Scenario = root =>
            {
                root.AddComponent<EnemyRunAtShoot>();
                root.AddComponent<EnemyKills>();
                // This walker is not the one shot. He stands by to react when Enemy 1 dies, while
                // Enemy 2 stays alive so that the kill is not the last one.
                Stagehand.Walker(root.Transform, "Checkpoint", tag: Res.ENEMY_TAG);
            },
        }).Play();
        var walker = SceneObject.Find("Checkpoint");
        stage.Shoot();

        Assert.Equal("NervousLook", walker.State());
        Assert.True(walker.Follower().IsPaused);
        // The look lasts 3 s, so 3.1 s lands just after the change to running.
        stage.Host.StepSeconds(3.1);
        Assert.Equal("Run", walker.State());
        Assert.Equal(4f, walker.Follower().Speed);
    }

    /// <summary>
    /// The three runners differ only in their tag. The log is checked along with the failure, so
    /// for the other two tags the gate must neither fail the level nor write its line.
    /// </summary>
    [Theory]
    [InlineData(Res.ENEMY_TAG, true)]
    [InlineData(Res.PEOPLE_TAG, false)]
    [InlineData("Untagged", false)]
    public void Only_an_enemy_reaching_the_gate_fails_the_level(string tag, bool fails)
    {
        using var stage = LevelStage.Start(new StageSetup
        {
            Theme = 1,
            Level = 9,
            Scenario = root =>
            {
                var gate = new SceneObject("Gate", root.Transform);
                gate.Transform.Position = new Vector3(60f, 0f, 5f);
                gate.AddComponent<BoxCollider>().IsTrigger = true;
                gate.AddComponent<GangsterRunWhenShoot>();
                var runner = Stagehand.Walker(root.Transform, "Runner", tag: tag);
                runner.AddComponent<BoxCollider>();
                // A kinematic body is not pushed by forces, so the path follower alone carries the
                // runner into the gate's trigger.
                runner.AddComponent<Rigidbody>().IsKinematic = true;
            },
        }).Play();
        SceneObject.Find("Runner").Follower().Resume();
        stage.Host.StepSeconds(6);

        Assert.Equal(fails, LevelStage.Failed);
        Assert.Equal(fails, stage.Host.Logged("RunnerIS TRIGGER"));
    }

    /// <summary>
    /// Builds the getaway car, its gangster and a lookout around whatever figures the test passes.
    /// A figure named Car or Enemy 1 takes that role and can be shot; otherwise a walker is created
    /// for it. The tests' step lengths rest on the 2 s and 1 s waits set here, so change them
    /// together.
    /// </summary>
    private static LevelStage Getaway(Figure[] figures, int level = 4) => LevelStage.Start(new StageSetup
    {
        Theme = 1,
        Level = level,
        Figures = figures,
        Scenario = root =>
        {
            var car = root.FindChild("Car") ?? Stagehand.Walker(root.Transform, "Car", x: 80f);
            car.Tag = Res.CAR_BLAST;
            // A car that comes from a figure may lack a follower, so it gets a route of 30 units
            // starting where it stands. A follower that is already there is kept and not doubled.
            if (car.GetComponent<Longshot.Platform.Paths.PathFollower>() is null)
            {
                var route = new SceneObject("Car Route", root.Transform).AddComponent<Longshot.Platform.Paths.WaypointPath>();
                route.AddWorldPoints(car.Transform.Position, car.Transform.Position + new Vector3(0f, 0f, 30f));
                car.AddComponent<Longshot.Platform.Paths.PathFollower>().Path = route;
            }

            var escape = car.AddComponent<CarDestoryAndFailGame>();
            var fire = new SceneObject("Fireball", car.Transform);
            fire.SetActive(false);
            var tyre = new SceneObject("Tyre", car.Transform);
            tyre.Transform.LocalPosition = new Vector3(1f, 0.4f, 1.2f);
            tyre.AddComponent<SphereCollider>().Radius = 0.4f;
            escape.blastParticles = [fire];
            escape.carTire = [tyre];
            var gangster = root.FindChild("Enemy 1") ?? Stagehand.Walker(root.Transform, "Gangster", x: 70f, tag: Res.ENEMY_TAG);
            gangster.AddComponent<Longshot.Platform.Paths.PathFollower>();
            var run = gangster.AddComponent<GangsterRun>();
            run.car = car;
            run.gangster = gangster;
            run.carStopTime = 2f;
            run.timeToStopGangster = 1f;
            var shooters = new SceneObject("Shooters", root.Transform);
            shooters.AddComponent<ControlAiOnStartPoint>();
            Stagehand.Shooter(shooters.Transform, "Lookout", x: 90f, walks: true);
        },
    });

    /// <summary>
    /// Needs a figure named Enemy 1, since the waiting components go on him and there is no
    /// fallback walker. The helicopter gets no position of its own, so its height starts from 0.
    /// </summary>
    private static LevelStage Helicopter(Figure[] figures) => LevelStage.Start(new StageSetup
    {
        Theme = 1,
        Level = 2,
        Figures = figures,
        Scenario = root =>
        {
            var gangster = root.FindChild("Enemy 1")!;
            gangster.AddComponent<AiBrain>();
            var wait = gangster.AddComponent<GangsterWaitToWalk>();
            wait.timeToEscape = 3f;
            wait.heliCopter = new SceneObject("Helicopter", root.Transform);
        },
    });

    /// <summary>
    /// Gives the police car an enemy to startle and two hidden officers. The enemy is the figure
    /// Enemy 1 if the test passes one, otherwise a walker of that name, and the follower and death
    /// component are added only where he lacks them.
    /// </summary>
    private static LevelStage Police(Figure[] figures) => LevelStage.Start(new StageSetup
    {
        Theme = 0,
        Level = 1,
        Figures = figures,
        Scenario = root =>
        {
            var runner = root.FindChild("Enemy 1") ?? Stagehand.Walker(root.Transform, "Enemy 1", tag: Res.ENEMY_TAG);
            if (runner.GetComponent<Longshot.Platform.Paths.PathFollower>() is null)
            {
                var route = new SceneObject("Runner Route", root.Transform).AddComponent<Longshot.Platform.Paths.WaypointPath>();
                route.AddWorldPoints(runner.Transform.Position, runner.Transform.Position + new Vector3(30f, 0f, 0f));
                runner.AddComponent<Longshot.Platform.Paths.PathFollower>().Path = route;
            }

            if (runner.GetComponent<EnemyDeathByAnim>() is null) runner.AddComponent<EnemyDeathByAnim>();
            var car = Stagehand.Walker(root.Transform, "Police Car", x: 80f);
            var police = car.AddComponent<PoliceCarControl>();
            police.EnemyWhoRunTransform = runner;
            police.waitToRun = 1f;
            var officers = car.AddComponent<PoliceCarHandlePolice>();
            officers.policeMan = [new SceneObject("Officer 1", root.Transform), new SceneObject("Officer 2", root.Transform)];
            foreach (var officer in officers.policeMan) officer.SetActive(false);
        },
    });

    // A car straight ahead that enemies get into, with one passenger waiting well away from it.
    private static LevelStage Taxi() => LevelStage.Start(new StageSetup
    {
        Theme = 1,
        Level = 4,
        Figures = [new("Car", Res.CAR_BLAST, Ahead: true)],
        Scenario = root =>
        {
            var car = root.FindChild("Car")!;
            var view = car.AddComponent<FieldOfView>();
            view.viewRadius = 6f;
            view.viewAngle = 90f;
            view.targetMask = 1 << PassengerLayer;
            car.AddComponent<Longshot.Platform.Paths.PathFollower>();
            var sit = car.AddComponent<EnemySitInCar>();
            // Blasts.Create supplies the Fireball and Smoke 1 children that the boarding test
            // looks up by name, so a bare object would not do here.
            var fire = Blasts.Create("Blast", car.Transform, Vector3.Zero);
            var tyre = new SceneObject("Tyre", car.Transform);
            sit.blastParticles = [fire];
            sit.carTire = [tyre];
            var passenger = new SceneObject("Passenger", root.Transform) { Tag = Res.ENEMY_TAG, Layer = PassengerLayer };
            passenger.Transform.Position = car.Transform.Position + new Vector3(30f, 0f, 0f);
            passenger.AddComponent<SphereCollider>().Radius = 0.4f;
        },
    });
}
