/*
 * Plays the first three city levels headless and checks when their actors start to move, where a
 * lookout stops and how the police car leads to failure. Each test starts a level through
 * CityHost, calls Play to wait for the button and press it, then steps the simulation until the
 * expected state shows. Actors are reached through the static instances of the scenario components
 * or by object name.
 */
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Scenes.City.Levels;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

// The city's first levels play through the scenario components: walkers held until play, a crowd, a police car.
public sealed class CityScenarioTests
{
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 3, 0)]
    public void The_walkers_and_the_crowd_stand_through_the_briefing_and_set_off_at_play(int level, int walkers, int people)
    {
        using var host = CityHost.Start(level, out _);
        host.Step();
        var enemies = EnemyRunAtShoot.instance!.spline;
        Assert.Equal(walkers, enemies.Count);
        var before = enemies.ConvertAll(e => e.Transform.Position);
        host.StepSeconds(5);
        Assert.Equal(before, enemies.ConvertAll(e => e.Transform.Position));
        // A level without a crowd may have no live PeopleRunAtShoot, as level 2 expects; it then
        // counts as 0 people instead of reading spline.
        Assert.Equal(people, PeopleRunAtShoot.instance.IsLive() ? PeopleRunAtShoot.instance.spline.Length : 0);

        Play(host);
        host.StepSeconds(2);

        Assert.All(enemies, e => Assert.True(e.GetComponent<Longshot.Platform.Paths.PathFollower>()!.IsMoving));
        Assert.NotEqual(before, enemies.ConvertAll(e => e.Transform.Position));
    }

    [Fact]
    public void At_the_crossroads_the_kerb_lookout_takes_up_his_post_at_its_end_by_a_waypoint_event()
    {
        using var host = CityHost.Start(2, out _);
        Play(host);
        var lookout = SceneObject.Find("Enemy 3")!;
        var follower = lookout.GetComponent<Longshot.Platform.Paths.PathFollower>()!;
        Assert.NotNull(lookout.GetComponent<AnimationController>());
        // The paused follower marks his arrival. Four seconds later his position must be exactly
        // the same, so even a small drift fails.
        Assert.True(host.StepUntil(() => follower.IsPaused, maxSeconds: 12));
        var post = lookout.Transform.Position;
        host.StepSeconds(4);
        Assert.Equal(post, lookout.Transform.Position);
        Assert.Equal("Idle", lookout.GetComponent<Longshot.Platform.Animation.AnimationStateController>()!.CurrentState());
        Assert.InRange(post.Z, 13f, 15f);
    }

    [Fact]
    public void On_the_overpass_the_police_car_stops_its_officers_get_out_and_the_guard_runs_for_it()
    {
        using var host = CityHost.Start(1, out _);
        Play(host);
        var guard = PoliceCarControl.instance!.EnemyWhoRunTransform!;

        Assert.True(host.StepUntil(() => SceneObject.Find("Officer 2") is { ActiveSelf: true }, maxSeconds: 40));
        // The guard gets GuardRunsAfter seconds plus one of slack, counted from the moment Officer
        // 2 shows, to start running. The level must not have failed by then, but must have failed
        // 3.1 s later.
        Assert.True(host.StepUntil(() => guard.GetComponent<Longshot.Platform.Animation.AnimationStateController>()!.CurrentState() == "Run", maxSeconds: OverpassLevel.GuardRunsAfter + 1));
        Assert.False(PlayerHealthBar.instance!.HasFailed);
        host.StepSeconds(3.1);
        Assert.True(PlayerHealthBar.instance.HasFailed);
    }

    // The play button shows once the briefing has typed itself out.
    private static void Play(Longshot.Platform.Hosting.HeadlessHost host)
    {
        var play = GameManager.instance!.GamePlayPanelData.play!;
        Assert.True(host.StepUntil(() => play.Owner.ActiveSelf, maxSeconds: 15));
        play.Press();
    }
}
