using System.Numerics;

namespace Longshot.Platform.Animation;

/// <summary>The jointed parts of the procedural humanoid; <see cref="Root"/> turns the whole body about the feet.</summary>
public enum HumanoidBone
{
    /// <summary>The whole body, pivoting at the feet (falls).</summary>
    Root,
    /// <summary>Pelvis.</summary>
    Hips,
    /// <summary>Torso, from the waist.</summary>
    Spine,
    /// <summary>Head, from the neck.</summary>
    Head,
    /// <summary>Left upper arm, from the shoulder.</summary>
    UpperArmLeft,
    /// <summary>Left forearm and hand, from the elbow.</summary>
    LowerArmLeft,
    /// <summary>Right upper arm, from the shoulder.</summary>
    UpperArmRight,
    /// <summary>Right forearm and hand, from the elbow.</summary>
    LowerArmRight,
    /// <summary>Left thigh, from the hip.</summary>
    ThighLeft,
    /// <summary>Left shin and foot, from the knee.</summary>
    ShinLeft,
    /// <summary>Right thigh, from the hip.</summary>
    ThighRight,
    /// <summary>Right shin and foot, from the knee.</summary>
    ShinRight,
}

/// <summary>
/// A pose of the humanoid: per bone a rotation as pitch, yaw, roll in degrees (positive pitch
/// swings a hanging limb backwards, positive roll swings it to the body's right), plus an
/// offset of the whole body from its feet.
/// </summary>
public sealed class HumanoidPose
{
    /// <summary>Number of bones.</summary>
    public const int BoneCount = 12;

    /// <summary>Rotations in degrees, indexed by <see cref="HumanoidBone"/>.</summary>
    public Vector3[] Angles { get; } = new Vector3[BoneCount];

    /// <summary>Offset of the body from its resting place, in metres of its own space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The rotation of one bone in degrees.</summary>
    public Vector3 this[HumanoidBone bone]
    {
        get => Angles[(int)bone];
        set => Angles[(int)bone] = value;
    }

    /// <summary>Back to the neutral standing pose.</summary>
    public void Reset()
    {
        Array.Clear(Angles);
        Offset = Vector3.Zero;
    }

    /// <summary>Copies another pose into this one.</summary>
    public void CopyFrom(HumanoidPose other)
    {
        other.Angles.CopyTo(Angles, 0);
        Offset = other.Offset;
    }

    /// <summary>Moves this pose towards <paramref name="other"/> by <paramref name="t"/> (0..1), only for the masked bones.</summary>
    public void BlendTowards(HumanoidPose other, float t, ReadOnlySpan<bool> mask = default, bool offset = true)
    {
        t = Math.Clamp(t, 0f, 1f);
        for (var i = 0; i < BoneCount; i++)
        {
            if (mask.IsEmpty || mask[i])
            {
                Angles[i] = Vector3.Lerp(Angles[i], other.Angles[i], t);
            }
        }
        if (offset)
        {
            Offset = Vector3.Lerp(Offset, other.Offset, t);
        }
    }

    /// <summary>The rotation of a bone as a quaternion (pitch about X, yaw about Y, roll about Z).</summary>
    public Quaternion Rotation(HumanoidBone bone)
    {
        var a = Angles[(int)bone] * (MathF.PI / 180f);
        return Quaternion.CreateFromYawPitchRoll(a.Y, a.X, a.Z);
    }
}
