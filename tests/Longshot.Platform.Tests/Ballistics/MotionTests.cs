/*
 * Steps motion and movement controllers with a fixed 0.02 seconds per step and checks where they
 * settle. Breath sway is driven through the shift key and measured as the largest sway over a
 * stretch of time, weapon poses are compared as offsets from a rest position, and the movement
 * state is derived from how far a rig is moved per step. The helpers advance the host themselves,
 * so each call to them also uses up game time.
 */
using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { }, fixedStep: 0.02f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Holding_shift_holds_the_breath_until_it_runs_out_then_the_shooter_gasps_and_recovers()
    {
        var camera = new SceneObject("Camera Pivot").AddComponent<MotionController>();
        camera.BreathSway(true, camera.BreathSmoothingSpeed, 0f, 1f, false);
        host.StepSeconds(3);
        // The baseline for the held-breath check below, taken after three seconds so that the sway
        // has built up.
        var breathing = MaxSway(camera, 3.4);
        Assert.Equal(1f, camera.BreathMultiplier, 2);

        host.Input.SetKey(Key.LeftShift, true);
        host.StepSeconds(1.5);
        Assert.True(camera.HoldBreath);
        Assert.True(camera.BreathMultiplier < 0.2f);
        Assert.True(MaxSway(camera, 1.5) < breathing * 0.3f);

        // With the 1.5 seconds above and the 1.5 inside MaxSway, shift has now been down for 4.5
        // seconds. The breath has run out although the key is still pressed, and the sway
        // multiplier overshoots its normal 1.
        host.StepSeconds(1.5);
        Assert.False(camera.HoldBreath);
        Assert.True(camera.BreathMultiplier > 1.2f, $"multiplier {camera.BreathMultiplier}");

        host.Input.SetKey(Key.LeftShift, false);
        host.StepSeconds(6);
        Assert.Equal(0f, camera.BreathHoldTimer);
        Assert.Equal(1f, camera.BreathMultiplier, 2);

        camera.BreathSway(false, camera.BreathSmoothingSpeed, 0f, 1f, false);
        host.StepSeconds(3);
        Assert.True(camera.SwayAngles.Length() < 1e-3f);
    }

    [Fact]
    public void Poses_are_reached_from_the_rest_pose_and_recoil_kicks_then_settles()
    {
        MotionController weapon;
        // The batch puts off the created hook until it closes, so the controller starts with this
        // position already set and takes it as its rest pose.
        using (host.Engine.Objects.BeginBatch())
        {
            weapon = new SceneObject("Weapon").AddComponent<MotionController>();
            weapon.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.5f);
        }

        var rest = weapon.Transform.LocalPosition;

        weapon.Aim();
        host.StepSeconds(1.5);
        AssertNear(rest + weapon.AimPose.Position, weapon.Transform.LocalPosition);

        weapon.Recoil();
        host.Step();
        Assert.True(weapon.Transform.LocalPosition.Z < rest.Z - 0.03f);
        // The kick dies away to the aimed pose, not to the rest pose.
        host.StepSeconds(1.5);
        AssertNear(rest + weapon.AimPose.Position, weapon.Transform.LocalPosition);

        weapon.Running();
        host.StepSeconds(1.5);
        Assert.Equal(MotionPose.Running, weapon.Pose);
        // Poses are offsets from rest and don't add up: coming from aiming, the target is rest
        // plus the running offset alone.
        AssertNear(rest + weapon.RunningPose.Position, weapon.Transform.LocalPosition);
    }

    [Fact]
    public void The_movement_state_follows_the_rig_and_ignores_its_placement()
    {
        var rig = new SceneObject("Rig").AddComponent<PlayerMovementController>();
        var states = new List<PlayerMovementState>();
        rig.StateChanged += states.Add;
        host.Step();
        // A jump of 15 units in one go is placement, not walking; the state list must still be
        // empty when Walk begins.
        rig.Transform.Position = new Vector3(0f, 15f, 0f);
        host.Step(5);

        Walk(rig, 2f);
        Walk(rig, 6f);
        rig.IsGrounded = false;
        host.Step();
        rig.IsGrounded = true;
        Walk(rig, 0f);

        Assert.Equal([PlayerMovementState.Walking, PlayerMovementState.Running, PlayerMovementState.InAir, PlayerMovementState.Idling], states);
        // Pins the numeric value, so reordering the enum fails here.
        Assert.Equal(2, (int)PlayerMovementState.Running);
        Assert.Same(rig, PlayerMovementController.Instance);
    }

    /// <summary>
    /// Moves the rig by speed times step length before each of ten steps; at speed 2 that is 0.04
    /// units a step. Speed 0 still steps the host, which lets the rig come to rest.
    /// </summary>
    private void Walk(PlayerMovementController rig, float speed)
    {
        for (var i = 0; i < 10; i++)
        {
            rig.Transform.Position += new Vector3(speed * host.FixedStep, 0f, 0f);
            host.Step();
        }
    }

    private float MaxSway(MotionController controller, double seconds)
    {
        var largest = 0f;
        // The cast drops a partial step: 1.5 seconds at 0.02 gives 75 steps.
        var frames = (int)(seconds / host.FixedStep);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            largest = MathF.Max(largest, controller.SwayAngles.Length());
        }

        return largest;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
