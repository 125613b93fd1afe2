/*
 * Tests how PlayerCameraController turns mouse movement into aim. Range builds a small scene in
 * code with a body, the camera on it and, if asked, a ballistics system with a wall to hit. Tests
 * move the mouse, step a frame and compare m_inputs, the limited target angle, with m_smoothedX,
 * which follows it.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;

namespace Longshot.Game.Tests.Presentation;

public sealed class AimCameraTests
{
    private const string Scene = "Aim Range";

    // A body with the aim camera on its head, and a far wall to start bullet time against.
    private static HeadlessHost Range(bool withBallistics)
    {
        var host = new HeadlessHost(engine => engine.Scenes.Register(Scene, () =>
        {
            var body = new SceneObject("Body");
            var camera = new SceneObject("Camera", body.Transform).AddComponent<PlayerCameraController>();
            camera.m_playerTransform = body.Transform;
            if (!withBallistics) return;
            new SceneObject("Ballistics").AddComponent<BallisticsSystem>().SetBulletTime(true);
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0f, 0f, 800f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(50f, 50f, 1f);
        }));
        return host.LoadScene(Scene).Step();
    }

    private static PlayerCameraController Aim => SceneObject.Find("Camera")!.GetComponent<PlayerCameraController>()!;

    [Fact]
    public void A_swipe_past_the_limit_overshoots_by_at_most_one_frame_and_settles_on_the_limit()
    {
        using var host = Range(withBallistics: false);

        // 1000 pixels right: 100 axis units, 30 degrees a frame.
        for (var i = 0; i < 4; i++)
        {
            host.Input.MoveBy(new Vector2(1000f, 0f));
            host.Step();
            // The limit is 80 degrees, and a single frame's swipe may carry the smoothed angle at
            // most 30 beyond it.
            Assert.InRange(Aim.m_smoothedX, 0f, 80f + 30f);
        }

        host.StepSeconds(0.5);
        // The target is held at exactly 80, while the smoothed angle and the body's turn only
        // approach it and are compared with a tolerance.
        Assert.Equal(80f, Aim.m_inputs.X);
        Assert.Equal(80f, Aim.m_smoothedX, 2);
        Assert.Equal(80f, EulerAngles.Signed(SceneObject.Find("Body")!.Transform.EulerAnglesWorld.Y), 1);
    }

    [Fact]
    public void Swipes_during_bullet_time_are_lost()
    {
        using var host = Range(withBallistics: true);
        var muzzle = new SceneObject("Muzzle").Transform;
        BallisticsSystem.Instance!.Fire(new BulletProperties(), muzzle);
        Assert.True(BallisticsSystem.Instance.IsBulletTimeRunning);

        host.Input.MoveBy(new Vector2(200f, -100f));
        host.Step();
        Assert.Equal(Vector2.Zero, Aim.m_inputs);

        host.StepUntil(() => !BallisticsSystem.Instance.IsBulletTimeRunning, 20);
        host.Input.MoveBy(new Vector2(100f, 0f));
        host.Step();
        // 100 pixels are 10 axis units, or 3 degrees. The earlier 200 pixels would have added 6,
        // so a result of 3 shows they were not kept for later.
        Assert.Equal(3f, Aim.m_inputs.X, 3);
    }
}
