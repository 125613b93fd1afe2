/*
 * Plays out the scenes in which a bag or box changes hands or is dropped: a courier and a buyer, a
 * smuggler at a van, a boss at a table and a worker with a box. Each test starts a stage, triggers
 * the scene by calling the component's method through its static instance, then steps the clock to
 * just before or after the moments at which something is due. Some fire a shot in between to see
 * what it stops or changes. Meeting and Van build the two scenes that several tests share.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Tests.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Tests.Actors;

/// <summary>
/// Each instance belongs to a component added by the stage's Scenario, so it is read only after the
/// stage has started.
/// </summary>
public sealed class BagScenarioTests
{
    /// <summary>
    /// Enemy 1 is in the line of fire, so a shot hits an enemy, with Enemy 2 as the one left over.
    /// </summary>
    private static readonly Figure[] EnemyAhead = [new("Enemy 1", Ahead: true), new("Enemy 2")];
    /// <summary>
    /// The untagged wall is in the line of fire instead, so a shot is a miss and Enemy 1 stays
    /// alive.
    /// </summary>
    private static readonly Figure[] WallAhead = [new("Enemy 1"), new("Wall", "Untagged", Ahead: true)];

    /// <summary>
    /// The two waits lie on either side of the one-second hand-over, so the person's leaving is
    /// tested both when it is due after the bag has changed hands and when it is due before.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_bag_changes_hands_after_a_second_and_the_enemies_walk_off_once_the_person_leaves(float waitToWalk)
    {
        using var stage = Meeting(waitToWalk, [new("Enemy 1")]).Play();
        GivingBag.instance!.TalkWithPeople();
        TalkWithEnemy.instance!.TalkEnemy();
        stage.Host.Step();
        Assert.Equal("Talking", TalkWithEnemy.instance.Owner.State());
        Assert.Equal("Talk", GivingBag.instance.Owner.State());

        // The bag is still the courier's at 0.9 s and the buyer's at 1.1 s, which brackets the
        // hand-over at one second.
        stage.Host.StepSeconds(0.9);
        Assert.True(TalkWithEnemy.instance.bag!.ActiveSelf);
        stage.Host.StepSeconds(0.2);
        Assert.False(TalkWithEnemy.instance.bag.ActiveSelf);
        Assert.True(GivingBag.instance.bag!.ActiveSelf);
        // 1.1 s have been stepped, so only the rest of the wait is added, plus 0.1 s of margin. A
        // wait of 2 steps 1.0 s more, to 2.1 s; a wait of 0.5 is already over, so Max gives 0 and
        // only the margin is stepped.
        stage.Host.StepSeconds(Math.Max(waitToWalk - 1.1f, 0f) + 0.1f);

        Assert.True(TalkWithEnemy.instance.StartWalk);
        Assert.Equal("Walk", TalkWithEnemy.instance.Owner.State());
        Assert.False(GivingBag.instance.Owner.Follower().IsPaused);
        Assert.Equal("Walk", Walker.State());
        Assert.Equal(1f, Walker.Follower().Speed);
    }

    [Fact]
    public void A_shot_before_the_meeting_keeps_it_from_starting()
    {
        using var stage = Meeting(2f, EnemyAhead).Play();
        stage.Shoot();

        TalkWithEnemy.instance!.TalkEnemy();
        GivingBag.instance!.TalkWithPeople();
        // Three seconds cover both the one-second hand-over and the two-second wait, so a meeting
        // that had started would have moved the bag by now.
        stage.Host.StepSeconds(3);

        Assert.True(TalkWithEnemy.instance.bag!.ActiveSelf);
        Assert.False(TalkWithEnemy.instance.Owner.Follower().IsPaused);
    }

    [Fact]
    public void A_miss_after_the_hand_over_leaves_the_enemies_running()
    {
        using var stage = Meeting(2f, WallAhead).Play();
        GivingBag.instance!.TalkWithPeople();
        TalkWithEnemy.instance!.TalkEnemy();
        // At 1.2 s the bag has changed hands but the person's departure, due at 2 s, is still to
        // come. The miss falls between them, and the next two seconds run past the departure,
        // which must not slow the enemies to a walk.
        stage.Host.StepSeconds(1.2);
        stage.Shoot();
        stage.Host.StepSeconds(2);

        Assert.True(TalkWithEnemy.instance.StartWalk);
        Assert.Equal("Run", Walker.State());
        Assert.Equal(4f, Walker.Follower().Speed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_van_hand_over_runs_to_the_fail(bool paused)
    {
        using var stage = Van([new("Enemy 1")]).Play();
        EnemyGiveBagToVan.instance!.TalkThePeopleInVan();
        Assert.Equal("TalkNew", EnemyGiveBagToVan.instance.Owner.State());
        Assert.Equal(0f, EnemyGiveBagToVan.instance.spline!.Speed);
        if (paused)
        {
            // With the scale at 0, ten stepped seconds must not advance the hand-over, so the
            // timings below hold for both rows. The scale is static, so it has to be put back to 1
            // for the scene to go on.
            Time.Scale = 0f;
            stage.Host.StepSeconds(10);
            Time.Scale = 1f;
        }

        // 1 s to hand over, 1 s to the bag gone, 1 s to walk, 1 s to run, 1 s to the fail.
        stage.Host.StepSeconds(2.1);
        Assert.False(EnemyGiveBagToVan.instance.bag!.ActiveSelf);
        stage.Host.StepSeconds(2);
        // 4.1 s in: the run began at 4 s and the fail is not due until 5 s, so the level must
        // still be open.
        Assert.Equal("Run", EnemyGiveBagToVan.instance.Owner.State());
        Assert.False(LevelStage.Failed);
        stage.Host.StepSeconds(1);
        Assert.True(LevelStage.Failed);
    }

    [Fact]
    public void Any_shot_during_the_van_hand_over_freezes_it_for_good()
    {
        using var stage = Van(WallAhead, theme: 2).Play();
        EnemyGiveBagToVan.instance!.TalkThePeopleInVan();
        // The shot comes after the hand-over at 1 s but before the bag would vanish at 2 s. Eight
        // more seconds go well past the fail due at 5 s, so the unchanged animation, the visible
        // bag and the open level show that the sequence has stopped.
        stage.Host.StepSeconds(1.1);
        stage.Shoot();
        stage.Host.StepSeconds(8);

        Assert.Equal("GiveBag", EnemyGiveBagToVan.instance.Owner.State());
        Assert.True(EnemyGiveBagToVan.instance.bag!.ActiveSelf);
        Assert.False(LevelStage.Failed);
    }

    [Fact]
    public void The_boss_picks_the_bag_up_and_walks_on_and_his_escape_fails_the_level()
    {
        using var stage = LevelStage.Start(new StageSetup
        {
            Theme = 2,
            Level = 9,
            Figures = [new("Enemy 1")],
            Scenario = root =>
            {
                var boss = Stagehand.Walker(root.Transform, "Boss");
                var pick = boss.AddComponent<KillTheContracterKillerBoss>();
                pick.people = Stagehand.Walker(root.Transform, "Seated", x: 65f);
                pick.bagFloor = new SceneObject("Floor Bag", root.Transform);
                pick.bagHand = new SceneObject("Hand Bag", boss.Transform);
                // The bag in his hand starts hidden, so the swap shows as one bag going off and
                // the other coming on.
                pick.bagHand.SetActive(false);
                pick.waitToPickupBag = 1f;
                pick.bagFloorHide = 0.5f;
                pick.waitToWalk = 1f;
            },
        }).Play();
        var boss = KillTheContracterKillerBoss.instance!;
        boss.PickUpBag();
        Assert.Equal("SitTalk", boss.people.State());
        // The first two waits, 1 s and 0.5 s, add up to 1.5 s, so the swap is over at 1.6 s. With
        // the last wait of 1 s the walk is due at 2.5 s, well inside the 3.6 s reached by the
        // second step.
        stage.Host.StepSeconds(1.6);
        Assert.Equal("PickUp", boss.Owner.State());
        Assert.False(boss.bagFloor!.ActiveSelf);
        Assert.True(boss.bagHand!.ActiveSelf);
        stage.Host.StepSeconds(2);
        Assert.Equal("Walk", boss.Owner.State());
        Assert.Equal(1f, boss.spline!.Speed);
        Assert.True(stage.Host.Logged("BAG HOLD"));

        // Despite its name, Death() here stands for his getting away: calling it fails the level.
        boss.Death();
        Assert.True(LevelStage.Failed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_miss_sends_the_worker_off_his_path_without_the_box(bool hasAgent)
    {
        using var stage = LevelStage.Start(new StageSetup
        {
            Theme = 2,
            Figures = WallAhead,
            Scenario = root =>
            {
                root.AddComponent<EnemyRunAtShoot>();
                var worker = Stagehand.Walker(root.Transform, "Worker", tag: "Enemy");
                var box = worker.AddComponent<BoxPickAndDrop>();
                box.box = new SceneObject("Box", worker.Transform);
                box.destination = new SceneObject("Shed", root.Transform);
                // The shed lies at Z -10 while the worker's path runs from 0 towards +20, so a
                // negative Z can come only from the navigation agent, not from the path.
                box.destination.Transform.Position = new Vector3(60f, 0f, -10f);
                if (hasAgent) worker.AddComponent<NavigationAgent>().Enabled = false;
            },
        }).Play();
        var worker = BoxPickAndDrop.instance!;
        worker.PickBag();
        // Layer 1 has full weight while he carries the box; the miss has to bring it back to 0
        // along with hiding the box.
        Assert.Equal(1f, worker.anim!.GetLayerWeight(1));

        stage.Shoot();
        stage.Host.StepSeconds(1);

        Assert.False(worker.box!.ActiveSelf);
        Assert.Equal(0f, worker.anim.GetLayerWeight(1));
        Assert.False(worker.Owner.Follower().Enabled);
        Assert.Equal("WorkerRun", worker.Owner.State());
        // Only a worker with an agent heads for the shed. Without one he plays the same run
        // animation but stays where he was, as his path follower is off.
        Assert.Equal(hasAgent, worker.Owner.Transform.Position.Z < -1f);
        Assert.True(stage.Host.Logged("DROP"));
    }

    /// <summary>
    /// Looks the figure up by name in the list EnemyRunAtShoot keeps, so it works only on a stage
    /// that Meeting has built and started.
    /// </summary>
    private static SceneObject Walker => EnemyRunAtShoot.instance!.spline.Find(e => e.Name == "Walker")!;

    /// <summary>
    /// The courier holds the visible bag and the buyer a hidden one, so the hand-over can be read
    /// from the two active flags. Only Walker is tagged as an enemy; he is the one who shows how
    /// the rest react to the meeting or to a shot.
    /// </summary>
    private static LevelStage Meeting(float waitToWalk, Figure[] figures) => LevelStage.Start(new StageSetup
    {
        Theme = 0,
        Level = 5,
        Figures = figures,
        Scenario = root =>
        {
            root.AddComponent<EnemyRunAtShoot>();
            new SceneObject("Crowd", root.Transform).AddComponent<PeopleRunAtShoot>();
            Stagehand.Walker(root.Transform, "Walker", x: 70f, tag: "Enemy");
            var person = Stagehand.Walker(root.Transform, "Courier", x: 50f);
            var talk = person.AddComponent<TalkWithEnemy>();
            talk.waitToWalk = waitToWalk;
            talk.bag = new SceneObject("Courier Bag", person.Transform);
            var enemy = Stagehand.Walker(root.Transform, "Buyer", x: 52f);
            var giving = enemy.AddComponent<GivingBag>();
            giving.bag = new SceneObject("Buyer Bag", enemy.Transform);
            giving.bag.SetActive(false);
        },
    });

    /// <summary>
    /// Sets three of the waits to one second each, which gives the tests round moments to step
    /// across. The smuggler starts with the bag visible, so its disappearance can be checked.
    /// </summary>
    private static LevelStage Van(Figure[] figures, int theme = 0) => LevelStage.Start(new StageSetup
    {
        Theme = theme,
        Level = 3,
        Figures = figures,
        Scenario = root =>
        {
            new SceneObject("Crowd", root.Transform).AddComponent<PeopleRunAtShoot>();
            var smuggler = Stagehand.Walker(root.Transform, "Smuggler");
            var van = smuggler.AddComponent<EnemyGiveBagToVan>();
            van.bag = new SceneObject("Bag", smuggler.Transform);
            van.waitToGiveBag = 1f;
            van.waitToBagHide = 1f;
            van.waitToWalk = 1f;
        },
    });
}
