using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Ballistics;

/// <summary>What a bullet's flight segment struck.</summary>
public readonly record struct SegmentHit(Component Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>The world's colliders as a flying bullet sees them.</summary>
public interface IBulletCaster
{
    /// <summary>The nearest collider (not a trigger) on the segment on the mask's layers; false when none.</summary>
    bool Cast(Vector3 from, Vector3 to, int layerMask, out SegmentHit hit);
}
