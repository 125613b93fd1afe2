using System.Numerics;

namespace Longshot.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly ListOrder InListOrder = new();

    // Sorting through a comparer object makes a fresh delegate per sort; these are made once.
    private static readonly Comparison<Collider> CollidersInListOrder = InListOrder.Compare;
    private static readonly Comparison<RaycastHit> HitsInListOrder = InListOrder.Compare;
    private readonly List<Collider> candidates = [];
    private readonly List<RaycastHit> hitScratch = [];

    /// <summary>Any phase: the nearest collider on the mask layers along a ray.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!Normalize(ref direction) || !(maxDistance > 0f))
        {
            return false;
        }

        var nearest = new NearestHit(origin, direction, maxDistance, layerMask, hitTriggers);
        broad.Ray(origin, direction, maxDistance, ref nearest);
        hit = nearest.Hit;
        return nearest.Found;
    }

    /// <summary>
    /// Any phase: every collider on the mask layers along a ray, nearest first, into the buffer;
    /// returns the count. A buffer too small for them all keeps those first in the world's list.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, RaycastHit[] results)
    {
        if (!Normalize(ref direction) || !(maxDistance > 0f))
        {
            return 0;
        }

        hitScratch.Clear();
        var all = new AllHits(origin, direction, maxDistance, layerMask, hitTriggers, hitScratch);
        broad.Ray(origin, direction, maxDistance, ref all);
        hitScratch.Sort(HitsInListOrder);
        var count = Math.Min(hitScratch.Count, results.Length);
        for (var i = 0; i < count; i++)
        {
            results[i] = hitScratch[i];
        }

        // Insertion sort: few hits, no allocation, and equal distances stay in list order.
        for (var i = 1; i < count; i++)
        {
            var item = results[i];
            var j = i - 1;
            while (j >= 0 && results[j].Distance > item.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }

        return count;
    }

    /// <summary>Any phase: the colliders on the mask layers that touch a sphere, into the buffer, in the world's list order; returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, Collider[] results)
    {
        var query = new WorldShape(ShapeKind.Sphere, center, center, MathF.Max(radius, 0f));
        query.GetBounds(out var qMin, out var qMax);
        broad.Box(qMin, qMax, candidates);
        candidates.Sort(CollidersInListOrder);
        var count = 0;
        for (var i = 0; i < candidates.Count && count < results.Length; i++)
        {
            var collider = candidates[i];
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            var shape = collider.GetWorldShape();
            shape.GetBounds(out var min, out var max);
            if (BoundsOverlap(qMin, qMax, min, max) && Geometry.Overlaps(query, shape))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    private static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        (hitTriggers || !collider.IsTrigger) && Layers.Contains(layerMask, collider.Layer);

    private static bool Normalize(ref Vector3 direction)
    {
        var length = direction.Length();
        if (!(length > 1e-9f) || float.IsInfinity(length))
        {
            return false;
        }

        direction /= length;
        return true;
    }

    private static bool BoundsOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    private static bool RayMeetsBounds(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        shape.GetBounds(out var min, out var max);
        var tMin = 0f;
        var tMax = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }

        return true;
    }
}

