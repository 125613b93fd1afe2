using System.Numerics;

namespace Longshot.Platform.Ballistics;

/// <summary>The poses a motion controller moves between.</summary>
public enum MotionPose
{
    Hip,
    Aim,
    Running,
}

/// <summary>A pose as an offset from the transform's rest pose: position and Euler angles in degrees.</summary>
public readonly record struct MotionPoseOffset(Vector3 Position, Vector3 Rotation);
