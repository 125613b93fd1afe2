/*
 * Plays the city levels under the autoplay modes and checks both the outcome and the state of the
 * scene at the end. The Plays table drives one general test over levels and modes, and the tests
 * after it look closer at single levels, mostly at what happens when the player does nothing.
 * Those read the level's actors through their static instances, so they must do so while the host
 * is alive and its level loaded.
 */
using Longshot.Game.Level;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

// Every city level that has its scenario, played through the real scene by each autoplay mode.
public sealed class CityLevelPlayTests
{
    // The last column is a line only the level's own failure point logs.
    public static TheoryData<int, AutoplayMode, AutoplayOutcome, string?> Plays => new()
    {
        { 3, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 3, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 3, AutoplayMode.Civilian, AutoplayOutcome.Inapplicable, null },
        { 3, AutoplayMode.Idle, AutoplayOutcome.Failed, null },
        { 4, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 4, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 4, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 4, AutoplayMode.Idle, AutoplayOutcome.Failed, "SHOOTING" },
        { 5, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 5, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 5, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 5, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, null },
        { 6, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 6, AutoplayMode.Miss, AutoplayOutcome.Failed, "Hostage Death" },
        { 6, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 6, AutoplayMode.Idle, AutoplayOutcome.Failed, "Hostage Death" },
        { 7, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 7, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 7, AutoplayMode.Civilian, AutoplayOutcome.Inapplicable, null },
        { 7, AutoplayMode.Idle, AutoplayOutcome.Failed, null },
        { 8, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 8, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 8, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 8, AutoplayMode.Idle, AutoplayOutcome.Failed, null },
        { 9, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 9, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 9, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 9, AutoplayMode.Idle, AutoplayOutcome.Failed, "BAG HOLD" },
        { 0, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, null },
        { 2, AutoplayMode.Civilian, AutoplayOutcome.Inapplicable, null },
    };

    /// <summary>
    /// Each row is one complete play of a level. The last column is null where no particular log
    /// line is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void The_level_ends_as_its_mode_plays_it_and_logs_and_reports_its_end(int level, AutoplayMode mode, AutoplayOutcome expected, string? ownLine)
    {
        using var host = CityHost.Start(level, out var driver, mode);

        Assert.Equal(expected, host.PlayOut(driver!));

        // When this returns false there is nothing further to compare, and the row ends here.
        if (!host.AssertEndReported(driver!, 0, level, mode, expected)) return;

        // The expected line doubles as the failure message, so a failing row names what was not
        // logged.
        Assert.True(ownLine is null || host.Logged(ownLine), ownLine);
        // An equality of two truths: after a win no enemy may be both live and active in the
        // scene, and after any other outcome at least one must be.
        Assert.Equal(expected == AutoplayOutcome.Won, GamePlayData.instance!.enemys.TrueForAll(enemy => !enemy.IsLive() || !enemy.ActiveInHierarchy));
    }

    /// <summary>
    /// The outcome alone cannot tell which failure point ended the level, so the bag, the runner's
    /// animation and the police car's position are checked as well.
    /// </summary>
    [Fact]
    public void Left_alone_on_the_dock_road_the_bag_goes_into_the_van_and_the_smuggler_gets_away()
    {
        using var host = CityHost.Start(3, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        var van = Longshot.Game.Actors.EnemyGiveBagToVan.instance!;
        // The bag is hidden once it has been handed over.
        Assert.False(van.bag!.ActiveSelf);
        Assert.Equal("Run", van.anim!.CurrentState());
        // The police car is still on its way: the van, not the minder, failed the level.
        Assert.True(Longshot.Game.Actors.PoliceCarControl.instance!.Transform.Position.X < -61f);
    }

    /// <summary>
    /// Idle is inapplicable on this level in the table above, so there is no outcome to wait for.
    /// The test attaches no driver, presses play itself and lets 30 seconds pass.
    /// </summary>
    [Fact]
    public void Left_alone_in_the_market_the_bag_changes_hands_and_the_buyer_walks_off_with_it()
    {
        using var host = CityHost.Start(5, out _);
        var play = GameManager.instance!.GamePlayPanelData.play!;
        Assert.True(host.StepUntil(() => play.Owner.ActiveSelf, maxSeconds: 15));
        play.Press();
        host.StepSeconds(30);

        var courier = Longshot.Game.Actors.TalkWithEnemy.instance!;
        var buyer = Longshot.Game.Actors.GivingBag.instance!;
        Assert.True(buyer.reachPoint);
        // The two bags are separate objects: the handover hides the courier's and shows the
        // buyer's, so exactly one of the pair may be visible.
        Assert.False(courier.bag!.ActiveSelf);
        Assert.True(buyer.bag!.ActiveSelf);
        Assert.True(courier.StartWalk);
        // The buyer's position shows that he has really moved off, beyond the flags having been
        // set.
        Assert.True(buyer.Transform.Position.Z < 80f);
    }

    [Fact]
    public void Left_alone_at_the_ring_road_the_police_arrive_and_the_boss_runs_for_it()
    {
        using var host = CityHost.Start(7, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        // The police car holds the reference to the enemy who flees, so the boss is reached
        // through it.
        var boss = Longshot.Game.Actors.PoliceCarControl.instance!.EnemyWhoRunTransform!;
        Assert.Equal("Run", boss.GetComponent<Longshot.Platform.Animation.AnimationStateController>()!.CurrentState());
        Assert.True(Longshot.Game.Actors.PoliceCarControl.instance.Transform.Position.X < -30f);
    }

    /// <summary>
    /// Follows the level's own ending: the fireball is showing and everyone in the talking group
    /// has died, while the onlooker is exactly where he was placed.
    /// </summary>
    [Fact]
    public void Left_alone_in_the_rail_yard_the_bomb_reaches_the_gate_and_goes_off()
    {
        using var host = CityHost.Start(8, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        var fireball = Longshot.Platform.Core.SceneObject.Find("Bomb Blast")!;
        Assert.True(fireball.ActiveSelf);
        // Covers each animator of the group, so one survivor is enough to fail the test.
        Assert.All(Longshot.Game.Actors.TalkingPeopleRunATShoot.instance!.anim, person => Assert.Equal("Death", person.CurrentState()));
        // The onlookers stood still the whole time.
        Assert.Equal(new System.Numerics.Vector3(24f, 0.18f, -47f), Longshot.Platform.Core.SceneObject.Find("Onlooker")!.Transform.Position);
    }

    [Fact]
    public void The_rail_yard_won_stays_won_and_the_bomb_never_goes_off()
    {
        using var host = CityHost.Start(8, out var driver, AutoplayMode.Win);

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));
        // Runs on well past the win, so a bomb still on its way would have time to go off and log
        // a failure.
        host.StepSeconds(40);

        // Looked up under level 8's root, where the fireball must be present but inactive.
        Assert.False(GamePlayData.instance!.levels.levels[8].FindDeepChild("Bomb Blast")!.ActiveSelf);
        Assert.False(host.Logged("c_Fail_Theme_"));
    }

    /// <summary>
    /// This level can also be lost on time, so the test has to show that the sniper's shot ended
    /// it.
    /// </summary>
    [Fact]
    public void Left_alone_on_the_skyline_the_enemy_sniper_shoots_the_paymaster_before_the_clock_runs_out()
    {
        using var host = CityHost.Start(9, out var driver, AutoplayMode.Idle);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        var boss = Longshot.Game.Actors.KillTheContracterKillerBoss.instance!;
        Assert.Equal("Death", boss.people!.GetComponent<Longshot.Platform.Animation.AnimationStateController>()!.CurrentState());
        // The bag is still in the hand and not on the floor when the level ends.
        Assert.False(boss.bagFloor!.ActiveSelf);
        Assert.True(boss.bagHand!.ActiveSelf);
        // More than 20 seconds are left on the level's clock, which rules out a failure by time.
        Assert.True(GamePlayData.instance!.levels.Time[9] > 20f);
    }
}
