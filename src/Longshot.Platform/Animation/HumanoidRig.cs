using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Animation;

/// <summary>
/// The transforms a humanoid pose moves, one per bone, with their rest placement. The prefab
/// builder fills it; any bone left null is skipped.
/// </summary>
public sealed class HumanoidRig
{
    readonly Transform?[] bones = new Transform?[HumanoidPose.BoneCount];
    readonly Vector3[] restPositions = new Vector3[HumanoidPose.BoneCount];
    readonly Quaternion[] restRotations = new Quaternion[HumanoidPose.BoneCount];

    /// <summary>Binds a bone to a transform, taking its current local placement as the rest pose.</summary>
    public void Bind(HumanoidBone bone, Transform transform)
    {
        var i = (int)bone;
        bones[i] = transform;
        restPositions[i] = transform.LocalPosition;
        restRotations[i] = transform.LocalRotation;
    }

    /// <summary>The transform bound to a bone, or null.</summary>
    public Transform? this[HumanoidBone bone] => bones[(int)bone];

    /// <summary>Places every bound bone by the pose. Runs every frame the body animates.</summary>
    public void Apply(HumanoidPose pose)
    {
        for (var i = 0; i < HumanoidPose.BoneCount; i++)
        {
            var t = bones[i];
            if (t is null)
            {
                continue;
            }
            t.LocalRotation = restRotations[i] * pose.Rotation((HumanoidBone)i);
            if (i == (int)HumanoidBone.Root)
            {
                t.LocalPosition = restPositions[i] + pose.Offset;
            }
        }
    }
}
