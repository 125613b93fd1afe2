using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Game.Level;

/// <summary>What one bullet did, as the hit resolution read it.</summary>
public enum ShotKind
{
    /// <summary>A live enemy killed by a body hit.</summary>
    Kill,

    /// <summary>A live enemy killed by a hit on the head.</summary>
    HeadShotKill,

    /// <summary>An enemy struck that was already down: a hit, no kill.</summary>
    Hit,

    /// <summary>A bystander struck.</summary>
    Civilian,

    /// <summary>The scenery struck: a miss.</summary>
    Miss,

    /// <summary>A vehicle's blast point struck.</summary>
    Vehicle,
}

/// <summary>
/// One resolved shot: what it did, where it struck (point and surface normal), how far the bullet
/// flew, and the object struck (the enemy itself for a hit on its head). Handed to the listeners of
/// <see cref="CollisionDetection.ShotResolved"/>: hit markers, the miss puff, and any later debrief.
/// </summary>
public readonly record struct ShotResult(ShotKind Kind, Vector3 Point, Vector3 Normal, float Distance, SceneObject Struck);
