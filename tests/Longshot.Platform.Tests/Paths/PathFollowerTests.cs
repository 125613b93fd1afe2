/*
 * Checks PathFollower and NavigationAgent by stepping a headless host through simulated seconds
 * and comparing positions, facing and the times of waypoint calls. Walker builds the same route
 * each time: ten units along Z, then ten along X. Its callbacks go through Note into the calls
 * list as name@seconds, so expected times follow from distance divided by speed.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Paths;

public sealed class PathFollowerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost host = new(_ => { });
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Waypoint_calls_run_in_order_when_reached_and_the_walker_faces_its_way()
    {
        var walker = Walker(speed: 5f);
        walker.OnWaypoint(1, () => Note("1a")).OnWaypoint(1, () => Note("1b")).OnWaypoint(2, () => Note("2"));
        walker.StartMove();
        // The call for point 0 runs inside StartMove, before a frame has been stepped.
        Assert.Equal(["0@0.00"], calls);

        host.StepSeconds(1);
        // One second at speed 5 covers half the first leg; the slack of 0.1 is a little over one
        // frame's travel of 0.083.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), walker.Transform.Position) < 0.1f);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitZ) > 0.999f);

        // Twenty units at speed 5 take 4 seconds, so a total of 4.1 carries the walker just past
        // the end.
        host.StepSeconds(3.1);
        Assert.Equal(["0@0.00", "1a@2.00", "1b@2.00", "2@4.00"], calls);
        Assert.True(Vector3.Dot(walker.Transform.Forward, Vector3.UnitX) > 0.999f);
        Assert.False(walker.IsMoving);
        Assert.Equal(new Vector3(10, 0, 10), walker.Transform.Position);
    }

    [Fact]
    public void A_timed_pause_delays_the_walk_and_an_open_pause_lasts_until_resumed()
    {
        var walker = Walker(speed: 5f);
        // The end comes at 5.50: 2 seconds to the corner, 1.5 of pause and 2 more to the last
        // point. At 3 seconds the walker must still stand on the corner.
        walker.OnWaypoint(1, () => walker.Pause(1.5f));
        walker.OnWaypoint(2, () => Note("end"));
        walker.StartMove();

        host.StepSeconds(3);
        Assert.Equal(new Vector3(0, 0, 10), walker.Transform.Position);
        host.StepSeconds(2.6);
        Assert.Equal(["0@0.00", "end@5.50"], calls);

        // A finished walker sets off along the first leg again, which is why progress is measured
        // on Z below.
        walker.StartMove();
        host.StepSeconds(1);
        walker.Pause();
        var held = walker.Transform.Position;
        host.StepSeconds(10);
        Assert.Equal(held, walker.Transform.Position);
        walker.Resume();
        host.StepSeconds(0.5);
        Assert.True(walker.Transform.Position.Z > held.Z + 2f);
    }

    [Fact]
    public void Starts_stops_speed_changes_and_a_cleared_path()
    {
        var walker = Walker(speed: 2f);
        // Switched off before StartOnEnable is set, so the start has to wait for the enabling
        // below.
        walker.Enabled = false;
        walker.StartOnEnable = true;
        host.Step(5);
        Assert.False(walker.IsMoving);

        walker.Enabled = true;
        host.Step();
        Assert.True(walker.IsMoving);

        // Speed zero holds the walker in place but does not end the walk.
        walker.ChangeSpeed(0f);
        var standing = walker.Transform.Position;
        host.Step(30);
        Assert.Equal(standing, walker.Transform.Position);
        Assert.True(walker.IsMoving);

        walker.ChangeSpeed(4f);
        // Unlike a pause, a stop is not undone by Resume, even with a speed of 4 set.
        walker.Stop();
        walker.Resume();
        host.Step(30);
        Assert.Equal(standing, walker.Transform.Position);

        walker.ClearPath();
        walker.StartMove();
        Assert.False(walker.IsMoving);
        Assert.Null(walker.Path);
    }

    [Fact]
    public void Resume_sets_off_a_follower_that_never_started_and_move_to_path_walks_to_the_first_point()
    {
        var walker = Walker(speed: 10f);
        walker.Transform.Position = new Vector3(-10, 0, 0);
        walker.MoveToPath = true;

        // Ten units at speed 10 take one second, so the call for point 0 is due neither now nor at
        // 0.5 seconds but before 1.1.
        walker.Resume();
        Assert.Empty(calls);
        host.StepSeconds(0.5);
        Assert.True(Vector3.Distance(new Vector3(-5, 0, 0), walker.Transform.Position) < 0.2f);
        host.StepSeconds(0.6);
        Assert.Equal("0", calls.Single().Split('@')[0]);
    }

    [Fact]
    public void A_navigation_agent_walks_straight_and_stops_short_by_its_stopping_distance()
    {
        var worker = new SceneObject("worker");
        worker.Transform.Position = new Vector3(0, 1, 0);
        var agent = worker.AddComponent<NavigationAgent>();
        agent.Speed = 4f;
        agent.StoppingDistance = 1f;
        agent.SetDestination(new Vector3(0, 0, 9));

        host.StepSeconds(1);
        Assert.False(agent.HasReached);
        Assert.True(Vector3.Dot(worker.Transform.Forward, Vector3.UnitZ) > 0.999f);
        // The agent has 9 - 1 = 8 units to go, which takes 2 seconds at speed 4. It keeps its own
        // height of 1 although the destination lies at 0.
        host.StepSeconds(1.2);
        Assert.True(agent.HasReached);
        Assert.Equal(new Vector3(0, 1, 8), worker.Transform.Position);

        agent.Enabled = false;
        agent.SetDestination(new Vector3(0, 0, 20));
        host.StepSeconds(1);
        Assert.Equal(new Vector3(0, 1, 8), worker.Transform.Position);
    }

    /// <summary>
    /// Point 0 is noted for every walker made here, so calls begins with a "0" entry once a walk
    /// reaches the route.
    /// </summary>
    private PathFollower Walker(float speed)
    {
        var route = new SceneObject("route").AddComponent<WaypointPath>();
        route.AddWorldPoints(Vector3.Zero, new Vector3(0, 0, 10), new Vector3(10, 0, 10));
        var walker = new SceneObject("walker").AddComponent<PathFollower>();
        walker.Path = route;
        walker.Speed = speed;
        walker.OnWaypoint(0, () => Note("0"));
        return walker;
    }

    /// <summary>
    /// The time is rounded to the nearest whole frame first, so small errors from adding up steps
    /// do not show: 2.0003 seconds is 120.02 frames, taken as 120 and written as 2.00.
    /// </summary>
    private void Note(string name) => calls.Add($"{name}@{Math.Round(Time.GameTime / Frame) * Frame:0.00}");
}
