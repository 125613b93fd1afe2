/*
 * Runs the rigid body simulation through the headless host and checks where bodies end up, whether
 * they sleep and how they react to impulses. Bodies come mostly from the Body helper, and the host
 * must be stepped before gravity or contacts show. Resting heights follow from the shapes: the
 * supporting surface plus the radius or half extent.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_falling_ball_comes_to_rest_on_the_ground_and_a_box_on_a_static_box()
    {
        GamePhysics.GroundHeight = -1f;
        var ball = Body<SphereCollider>("ball", new Vector3(0, 5, 0));
        var crate = Body<BoxCollider>("crate", new Vector3(10, 6, 0));
        var table = new SceneObject("table");
        table.Transform.Position = new Vector3(10, 0, 0);
        table.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 4);

        host.StepSeconds(4);

        Assert.True(ball.IsSleeping);
        // The ball's radius of 0.5 above the ground at -1 gives -0.5. The table's top is at 1, so
        // the crate's centre rests at 1.5.
        Assert.Equal(-0.5f, ball.Transform.Position.Y, 2);
        Assert.True(crate.IsSleeping);
        Assert.Equal(1.5f, crate.Transform.Position.Y, 2);
        Assert.Equal(10f, crate.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(5f, true)]
    public void A_bouncy_ball_bounces_only_when_it_lands_faster_than_the_threshold(float dropHeight, bool bounces)
    {
        GamePhysics.BounceThreshold = 2f;
        // The radius is added so that the gap below the ball equals dropHeight. With gravity near
        // 9.8 it lands at about 1.4 from 0.1 and 9.9 from 5, on either side of the threshold of 2.
        var ball = Body<SphereCollider>("ball", new Vector3(0, 0.5f + dropHeight, 0));
        ball.Bounciness = 0.5f;
        var wentUp = false;
        for (var i = 0; i < 240; i++)
        {
            host.Step();
            // Latches any clear upward speed, because by the end of the 240 steps the ball is
            // asleep again and the bounce could no longer be seen.
            wentUp |= ball.Velocity.Y > 0.5f;
        }

        Assert.Equal(bounces, wentUp);
        Assert.True(ball.IsSleeping);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 2);
    }

    [Fact]
    public void An_explosion_throws_bodies_inside_its_radius_away_and_up_and_leaves_the_rest()
    {
        var near = Body<SphereCollider>("near", new Vector3(2, 0.5f, 0));
        var far = Body<SphereCollider>("far", new Vector3(8, 0.5f, 0));
        var kinematic = Body<SphereCollider>("kinematic", new Vector3(-2, 0.5f, 0));
        kinematic.IsKinematic = true;
        // Lets the bodies fall asleep first, so that the later check shows the explosion waking
        // one.
        host.StepSeconds(1);
        Assert.True(near.IsSleeping);

        foreach (var body in new[] { near, far, kinematic })
        {
            // The blast is level with the bodies, so the upward speed comes from upwardsModifier.
            // The near body is 2 away, inside the radius of 5, and the far one is 8 away. The
            // kinematic one is inside too but must not move.
            body.AddExplosionForce(20f, new Vector3(0, 0.5f, 0), 5f, upwardsModifier: 1f, ForceMode.Impulse);
        }

        Assert.False(near.IsSleeping);
        Assert.True(near.Velocity.X > 0f && near.Velocity.Y > 0f, $"velocity {near.Velocity}");
        host.StepSeconds(0.3);
        Assert.True(near.Transform.Position.X > 3f && near.Transform.Position.Y > 0.6f);
        Assert.Equal(new Vector3(8, 0.5f, 0), far.Transform.Position);
        Assert.Equal(new Vector3(-2, 0.5f, 0), kinematic.Transform.Position);

        host.StepSeconds(6);
        Assert.True(near.IsSleeping);
        Assert.Equal(0.5f, near.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_body_added_at_run_time_takes_its_collider_and_falls()
    {
        var tire = new SceneObject("tire");
        tire.Transform.Position = new Vector3(0, 3, 0);
        tire.AddComponent<SphereCollider>().Radius = 0.4f;
        host.Step(10);
        // Without a Rigidbody the collider does not fall, so the height is compared exactly.
        Assert.Equal(3f, tire.Transform.Position.Y);

        var body = tire.AddComponent<Rigidbody>();
        host.StepSeconds(3);

        Assert.Same(body, tire.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal(0.4f, tire.Transform.Position.Y, 2);
    }

    private static Rigidbody Body<T>(string name, Vector3 position)
        where T : Collider, new()
    {
        var target = new SceneObject(name);
        target.Transform.Position = position;
        // The collider goes on first, so it is already there when the Rigidbody is added.
        target.AddComponent<T>();
        return target.AddComponent<Rigidbody>();
    }
}
