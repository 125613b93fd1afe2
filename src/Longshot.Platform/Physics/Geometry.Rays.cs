/*
 * Casts rays against spheres, capsules and oriented boxes, giving the entry distance and the
 * outward surface normal. Raycast dispatches on the shape kind; a capsule is solved as two end
 * spheres plus the side of a cylinder, and a box as three slabs that narrow one shared interval.
 * Directions must have unit length, since the ray parameter is returned directly as a distance. On
 * a miss the distance is 0 and the normal is zero, so callers have to check the returned bool
 * first.
 */
using System.Numerics;

namespace Longshot.Platform.Physics;

/// <summary>
/// Intersection and distance tests between rays, points and world shapes. A ray that starts
/// inside a shape does not hit it, so a cast from inside a character's own body passes out of it.
/// </summary>
public static partial class Geometry
{
    /// <summary>The first hit of a ray (unit direction) on a shape within the distance.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        return shape.Kind switch
        {
            ShapeKind.Box => RayBox(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => RaySphere(shape.A, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => RayCapsule(shape.A, shape.B, shape.Radius, origin, direction, maxDistance, out distance, out normal),
        };
    }

    /// <summary>The first hit of a ray on a sphere.</summary>
    public static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var m = origin - center;
        // Positive c means the origin is outside the sphere; zero or less means on or inside it,
        // which is not a hit.
        var c = m.LengthSquared() - (radius * radius);
        if (c <= 0f)
        {
            return false;
        }

        var b = Vector3.Dot(m, direction);
        // From outside, a positive b means the ray is heading away from the centre and cannot
        // reach the sphere.
        if (b > 0f)
        {
            return false;
        }

        var disc = (b * b) - c;
        if (disc < 0f)
        {
            return false;
        }

        // The smaller root is the entry point. From (-3,0,0) along +X towards a unit sphere at the
        // origin, c = 8, b = -3 and disc = 1, so t = 2.
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance)
        {
            return false;
        }

        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(origin + (direction * distance) - center);
        return true;
    }

    /// <summary>The first hit of a ray on a capsule with core segment a to b.</summary>
    public static bool RayCapsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // The whole capsule is checked before its parts, because an origin inside the middle
        // section can lie outside both end spheres and would otherwise hit one of them from
        // within.
        if (DistanceSqPointSegment(origin, a, b) <= radius * radius)
        {
            return false;
        }

        var best = float.MaxValue;
        var bestNormal = Vector3.Zero;
        if (RaySphere(a, radius, origin, direction, maxDistance, out var ta, out var na) && ta < best)
        {
            best = ta;
            bestNormal = na;
        }

        if (RaySphere(b, radius, origin, direction, maxDistance, out var tb, out var nb) && tb < best)
        {
            best = tb;
            bestNormal = nb;
        }

        var axis = b - a;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            var m = origin - a;
            // Removing the part along the axis turns the cylinder into a circle problem. What is
            // left of the direction is generally shorter than 1, so the roots are divided by qa,
            // which keeps t a distance along the full ray.
            var dPerp = direction - (axis * Vector3.Dot(direction, axis));
            var mPerp = m - (axis * Vector3.Dot(m, axis));
            var qa = dPerp.LengthSquared();
            // A ray parallel to the axis has no side entry, and the end spheres cover it.
            if (qa > 1e-12f)
            {
                var qb = Vector3.Dot(mPerp, dPerp);
                var qc = mPerp.LengthSquared() - (radius * radius);
                var disc = (qb * qb) - (qa * qc);
                if (disc >= 0f)
                {
                    var t = (-qb - MathF.Sqrt(disc)) / qa;
                    var along = Vector3.Dot(m + (direction * t), axis);
                    // The cylinder is endless, so a side hit counts only between the two ends.
                    // With the core from (0,0,0) to (0,2,0), radius 0.5 and a ray from (-2,1,0)
                    // along +X, both spheres miss and the side gives t = 1.5 with along = 1.
                    if (t >= 0f && t <= maxDistance && along >= 0f && along <= length && t < best)
                    {
                        best = t;
                        var p = origin + (direction * t);
                        bestNormal = Vector3.Normalize(p - (a + (axis * along)));
                    }
                }
            }
        }

        if (best == float.MaxValue)
        {
            return false;
        }

        distance = best;
        normal = bestNormal;
        return true;
    }

    /// <summary>The first hit of a ray on an oriented box.</summary>
    public static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var inverse = Quaternion.Conjugate(box.Rotation);
        var o = Vector3.Transform(origin - box.Center, inverse);
        var d = Vector3.Transform(direction, inverse);
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) < h.X && MathF.Abs(o.Y) < h.Y && MathF.Abs(o.Z) < h.Z)
        {
            return false;
        }

        var tMin = 0f;
        var tMax = maxDistance;
        // The axis stays -1 when no slab is entered after the start, as when the origin lies on a
        // face and the ray points inwards. The hit is then at distance 0, with the reversed
        // direction as its normal.
        var axis = -1;
        var sign = 0f;
        if (!Slab(o.X, d.X, h.X, 0, ref tMin, ref tMax, ref axis, ref sign)
            || !Slab(o.Y, d.Y, h.Y, 1, ref tMin, ref tMax, ref axis, ref sign)
            || !Slab(o.Z, d.Z, h.Z, 2, ref tMin, ref tMax, ref axis, ref sign))
        {
            return false;
        }

        var local = axis switch
        {
            0 => new Vector3(sign, 0, 0),
            1 => new Vector3(0, sign, 0),
            2 => new Vector3(0, 0, sign),
            _ => -d,
        };
        distance = tMin;
        normal = Vector3.Normalize(Vector3.Transform(local, box.Rotation));
        return true;
    }

    private static bool Slab(float o, float d, float h, int index, ref float tMin, ref float tMax, ref int axis, ref float sign)
    {
        // A ray parallel to the slab never crosses its planes, so it either misses outright or
        // leaves the interval as it was; this also avoids dividing by zero.
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= -h && o <= h;
        }

        var inv = 1f / d;
        var t1 = (-h - o) * inv;
        var t2 = (h - o) * inv;
        var entrySign = -1f;
        // Moving towards positive enters through the negative face, hence the sign of -1; moving
        // the other way swaps both the times and the sign.
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
            entrySign = 1f;
        }

        // The slab entered last is the face that is hit, and a tie keeps the earlier axis. With o
        // = -3, d = 1 and h = 1 the slab spans 2 to 4, so tMin rises from 0 to 2.
        if (t1 > tMin)
        {
            tMin = t1;
            axis = index;
            sign = entrySign;
        }

        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
