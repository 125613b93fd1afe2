using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Physics;

/// <summary>
/// The running engine's physics for game code: casts, overlaps and world settings. Every call may
/// be made in any phase; results reflect the colliders where they stand at the moment of the call.
/// Casts skip triggers unless told otherwise.
/// </summary>
public static class GamePhysics
{
    private static PhysicsWorld World => PhysicsWorld.For(Engine.Current);

    /// <summary>The relative speed below which contacts do not bounce (the game sets 2 at start-up).</summary>
    public static float BounceThreshold
    {
        get => World.BounceThreshold;
        set => World.BounceThreshold = value;
    }

    /// <summary>Gravity in units per second squared.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Height of the ground plane; a scene builder sets it for its terrain (0 unless set).</summary>
    public static float GroundHeight
    {
        get => World.GroundHeight;
        set => World.GroundHeight = value;
    }

    /// <summary>The nearest collider along a ray within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);

    /// <summary>True when any collider lies along the ray within the distance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false) =>
        World.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out _);

    /// <summary>The nearest collider on the straight segment from one point to another (a bullet's step).</summary>
    public static bool SegmentCast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false)
    {
        var path = to - from;
        return World.Raycast(from, path, path.Length(), layerMask, hitTriggers, out hit);
    }

    /// <summary>Every collider along a ray, nearest first, written into the buffer; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, results);

    /// <summary>Every collider along a ray, nearest first, as a new array (for code off the hot paths).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastMask, bool hitTriggers = false)
    {
        var world = World;
        var buffer = new RaycastHit[Math.Max(world.Colliders.Count, 1)];
        var count = world.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers, buffer);
        return buffer[..count];
    }

    /// <summary>Every collider that touches a sphere, written into the buffer; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.All, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, layerMask, hitTriggers, results);

    /// <summary>Every collider that touches a sphere, as a new array (for code off the hot paths).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All, bool hitTriggers = false)
    {
        var world = World;
        var buffer = new Collider[Math.Max(world.Colliders.Count, 1)];
        var count = world.OverlapSphere(center, radius, layerMask, hitTriggers, buffer);
        return buffer[..count];
    }
}
