/*
 * Checks how a director moves the main camera between virtual cameras: which one is live, how long
 * a blend takes and what the main camera returns to. The main camera hangs on a rig at a world
 * position of (0, 6, 0), and two virtual cameras with their own places and fields of view start
 * inactive. Tests switch them on and off, step the host by 0.05 seconds at a time and compare the
 * pose with the expected point of the blend.
 */
using System.Numerics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Cameras;

public sealed class CameraBlendTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { }, fixedStep: 0.05f);
    private readonly CameraLens lens;
    private readonly Transform rig;
    private readonly VirtualCamera first;
    private readonly VirtualCamera second;

    public CameraBlendTests()
    {
        rig = new SceneObject("Rig").Transform;
        rig.Position = new Vector3(0f, 5f, 0f);
        lens = new SceneObject("Main Camera", rig).AddComponent<CameraLens>();
        // One above a rig at height 5, so the camera's own world position is (0, 6, 0), the place
        // expected whenever no virtual camera is live.
        lens.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        first = Camera("Camera 1", new Vector3(10f, 0f, 0f), 40f);
        second = Camera("Camera 2", new Vector3(10f, 0f, 20f), 30f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Activating_a_camera_blends_the_main_camera_to_it_and_the_next_one_blends_on_from_there()
    {
        second.BlendTime = 1f;
        var director = CameraDirector.Of(host.Engine);
        first.Owner.SetActive(true);
        host.Step();
        Assert.Same(first, director.LiveCamera);
        Assert.True(director.IsBlending);

        host.StepSeconds(2);
        Assert.Equal(new Vector3(10f, 0f, 0f), lens.Transform.Position);
        Assert.Equal(40f, lens.LiveFieldOfView);
        // The blended angle shows only in LiveFieldOfView; the lens keeps its own setting of 60
        // untouched.
        Assert.Equal(60f, lens.FieldOfView);

        // Both switches happen between two steps, so the director goes straight from the first
        // camera to the second without heading back to the main view.
        first.Owner.SetActive(false);
        second.Owner.SetActive(true);
        host.StepSeconds(0.5);
        // Half of the one second blend: z is midway from 0 to 20, and the angle midway from 40 to
        // 30.
        AssertNear(new Vector3(10f, 0f, 10f), lens.Transform.Position);
        Assert.Equal(35f, lens.LiveFieldOfView, 2);

        host.StepSeconds(0.5);
        Assert.Equal(new Vector3(10f, 0f, 20f), lens.Transform.Position);
        Assert.Equal(30f, lens.LiveFieldOfView);
        Assert.False(director.IsBlending);
    }

    [Fact]
    public void The_main_camera_keeps_its_own_pose_for_its_controllers_and_gets_it_back_when_no_camera_is_live()
    {
        var director = CameraDirector.Of(host.Engine);
        director.DefaultBlend = 0.5f;
        var seenByControllers = new List<Vector3>();
        lens.Owner.AddComponent<PoseProbe>().Seen = seenByControllers;
        first.Owner.SetActive(true);
        host.StepSeconds(1);
        Assert.Equal(new Vector3(10f, 0f, 0f), lens.Transform.Position);
        // While the view is far away at the virtual camera, components updating on the main camera
        // must still find its own local pose, or they would build on the blended one.
        Assert.All(seenByControllers, p => Assert.Equal(new Vector3(0f, 1f, 0f), p));

        first.Deactivate();
        host.StepSeconds(0.25);
        // Halfway through the half second blend back: the middle of (10, 0, 0) and (0, 6, 0) is
        // (5, 3, 0).
        AssertNear(new Vector3(5f, 3f, 0f), lens.Transform.Position);
        host.StepSeconds(0.5);
        Assert.Null(director.LiveCamera);
        Assert.Equal(new Vector3(0f, 6f, 0f), lens.Transform.Position);
        Assert.Equal(60f, lens.LiveFieldOfView);
    }

    [Fact]
    public void A_camera_that_leaves_hands_the_view_back_in_its_own_release_time()
    {
        var director = CameraDirector.Of(host.Engine);
        first.BlendTime = 0f;
        // Zero makes leaving a cut: one step after deactivation the view is home and no blend is
        // running.
        first.ReleaseBlendTime = 0f;
        first.Owner.SetActive(true);
        host.Step();
        Assert.Equal(new Vector3(10f, 0f, 0f), lens.Transform.Position);

        first.Deactivate();
        host.Step();
        Assert.Null(director.LiveCamera);
        Assert.False(director.IsBlending);
        Assert.Equal(new Vector3(0f, 6f, 0f), lens.Transform.Position);
        Assert.Equal(60f, lens.LiveFieldOfView);

        // A camera coming in keeps its own blend time whatever the last one's release time was.
        second.Owner.SetActive(true);
        host.Step();
        Assert.True(director.IsBlending);
    }

    [Fact]
    public void The_highest_priority_wins_and_among_equals_the_latest_activated()
    {
        var director = CameraDirector.Of(host.Engine);
        second.Priority = 20;
        second.Owner.SetActive(true);
        first.Owner.SetActive(true);
        host.Step();
        // The first camera was activated later, yet loses: priority is compared before the order
        // of activation.
        Assert.Same(second, director.LiveCamera);

        first.Priority = 20;
        // With priorities now equal, activating it again makes it the latest and so the winner.
        first.Activate();
        host.Step();
        Assert.Same(first, director.LiveCamera);
        Assert.True(first.IsLiveView && !second.IsLiveView);
    }

    [Fact]
    public void A_blend_stands_still_while_the_game_is_paused()
    {
        first.Owner.SetActive(true);
        host.StepSeconds(1);
        var halfway = lens.Transform.Position;
        Time.Scale = 0f;
        // These steps carry no game time because the scale is 0, so the view may not move at all.
        host.StepSeconds(1);
        Assert.Equal(halfway, lens.Transform.Position);
    }

    /// <summary>
    /// Returns the camera switched off, so that a test decides when it competes for the view.
    /// </summary>
    private VirtualCamera Camera(string name, Vector3 at, float fieldOfView)
    {
        var camera = new SceneObject(name).AddComponent<VirtualCamera>();
        camera.Transform.Position = at;
        camera.FieldOfView = fieldOfView;
        camera.Owner.SetActive(false);
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Records the local position seen during update, which stands for what a controller on the
    /// same object would work with.
    /// </summary>
    private sealed class PoseProbe : Component
    {
        public List<Vector3> Seen { get; set; } = [];

        protected override void OnUpdate() => Seen.Add(Transform.LocalPosition);
    }
}
