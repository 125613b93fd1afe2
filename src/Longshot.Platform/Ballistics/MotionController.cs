using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Ballistics;

/// <summary>
/// Moves a rifle or a camera pivot between its hip, aim and running poses, kicks it on recoil and
/// sways it with the shooter's breath while aiming. It owns its transform's local pose: the rest
/// pose is taken when it is created and every frame (per-frame phase, game time) it writes rest
/// pose + pose offset + recoil + sway, so it belongs on a pivot of its own.
/// </summary>
public sealed partial class MotionController : Component
{
    private Vector3 restPosition;
    private Quaternion restRotation = Quaternion.Identity;
    private MotionPoseOffset current;
    private Vector3 recoilPositionNow;
    private Vector3 recoilRotationNow;
    private int recoilCount;

    /// <summary>Offset of the hip pose (the rest pose unless set).</summary>
    public MotionPoseOffset HipPose;

    /// <summary>Offset of the aim pose: the rifle raised to the eye.</summary>
    public MotionPoseOffset AimPose = new(new Vector3(-0.1f, 0.05f, 0f), Vector3.Zero);

    /// <summary>Offset of the running pose: the rifle lowered and turned across the body.</summary>
    public MotionPoseOffset RunningPose = new(new Vector3(0.05f, -0.12f, -0.05f), new Vector3(15f, -35f, 10f));

    /// <summary>How fast the controller moves into a new pose (per second, exponential).</summary>
    public float PoseSpeed = 10f;

    /// <summary>Kick of one shot: backwards along the local Z axis.</summary>
    public Vector3 RecoilPosition = new(0f, 0f, -0.05f);

    /// <summary>Kick of one shot in degrees; a negative pitch lifts the muzzle.</summary>
    public Vector3 RecoilRotation = new(-3f, 0.4f, 0f);

    /// <summary>How fast the kick settles (per second, exponential).</summary>
    public float RecoilReturnSpeed = 8f;

    /// <summary>The pose being moved to.</summary>
    public MotionPose Pose { get; private set; }

    /// <summary>Moves to a pose; any phase.</summary>
    public void SetPose(MotionPose pose) => Pose = pose;

    /// <summary>Moves to the hip pose.</summary>
    public void Hip() => SetPose(MotionPose.Hip);

    /// <summary>Moves to the aim pose.</summary>
    public void Aim() => SetPose(MotionPose.Aim);

    /// <summary>Moves to the running pose.</summary>
    public void Running() => SetPose(MotionPose.Running);

    /// <summary>Kicks the pose as one shot does; alternate shots kick the yaw to alternate sides. Any phase.</summary>
    public void Recoil()
    {
        recoilCount++;
        var side = (recoilCount & 1) == 0 ? -1f : 1f;
        recoilPositionNow += RecoilPosition;
        recoilRotationNow += new Vector3(RecoilRotation.X, RecoilRotation.Y * side, RecoilRotation.Z);
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
        current = HipPose;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var dt = Time.Delta;
        var target = Pose switch
        {
            MotionPose.Aim => AimPose,
            MotionPose.Running => RunningPose,
            _ => HipPose,
        };
        var k = 1f - MathF.Exp(-PoseSpeed * dt);
        current = new MotionPoseOffset(
            Vector3.Lerp(current.Position, target.Position, k),
            Vector3.Lerp(current.Rotation, target.Rotation, k));
        var settle = MathF.Exp(-RecoilReturnSpeed * dt);
        recoilPositionNow *= settle;
        recoilRotationNow *= settle;
        UpdateBreath(dt);
        Transform.LocalPosition = restPosition + current.Position + recoilPositionNow;
        var euler = current.Rotation + recoilRotationNow + new Vector3(SwayAngles.Y, SwayAngles.X, 0f);
        Transform.LocalRotation = restRotation * EulerAngles.ToQuaternion(euler);
    }
}
