/*
 * Decides whether two world shapes touch, and holds the nearest-point and squared-distance helpers
 * behind that answer. Overlaps picks a route by shape kind: two boxes go through a separating axis
 * test, a box and a round shape through the distance from the round shape's core segment to the
 * box, and two round shapes through the distance between their segments. A sphere takes the
 * capsule route with both segment ends at its centre. Distances stay squared, so radii are squared
 * before comparing. Box rotations must be unit quaternions, because the conjugate is used as the
 * inverse.
 */
using System.Numerics;

namespace Longshot.Platform.Physics;

public static partial class Geometry
{
    /// <summary>True when two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(a, b);
        }

        if (a.Kind == ShapeKind.Box)
        {
            return DistanceSqSegmentBox(b.A, b.B, a) <= b.Radius * b.Radius;
        }

        if (b.Kind == ShapeKind.Box)
        {
            return DistanceSqSegmentBox(a.A, a.B, b) <= a.Radius * a.Radius;
        }

        // Neither shape is a box here, so each is a segment with a radius. Spheres of radius 1 and
        // 2 with centres 3 apart compare 9 with 9 and count as touching.
        var r = a.Radius + b.Radius;
        return DistanceSqSegmentSegment(a.A, a.B, b.A, b.B) <= r * r;
    }

    /// <summary>The point of an oriented box nearest to a point (the point itself when inside).</summary>
    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 point)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        // In the box's own frame its faces line up with the axes, so clamping each coordinate on
        // its own gives the nearest point.
        var local = Vector3.Transform(point - box.Center, inverse);
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return box.Center + Vector3.Transform(clamped, box.Rotation);
    }

    /// <summary>True when the point lies inside or on an oriented box.</summary>
    public static bool IsInsideBox(in WorldShape box, Vector3 point) => Vector3.DistanceSquared(ClosestPointOnBox(box, point), point) < 1e-12f;

    /// <summary>The point of segment a to b nearest to p.</summary>
    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // The length is squared, so this catches segments shorter than about 1e-6, a sphere's
        // included, before the division below.
        if (len < 1e-12f)
        {
            return a;
        }

        // The clamp keeps the answer between the ends: with a = (0,0,0), b = (4,0,0) and p =
        // (5,1,0), 20 / 16 = 1.25 becomes 1 and the result is b.
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>Squared distance from a point to a segment.</summary>
    public static float DistanceSqPointSegment(Vector3 p, Vector3 a, Vector3 b) => Vector3.DistanceSquared(p, ClosestPointOnSegment(p, a, b));

    /// <summary>Squared distance between two segments.</summary>
    public static float DistanceSqSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            return r.LengthSquared();
        }

        // Only the first segment is a point here, so e is large enough to divide by.
        if (a <= 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // The denominator falls to zero for parallel segments, where any s will do as a
                // start. Segments (0,0,0)-(2,0,0) and (3,1,0)-(5,1,0) start at s = 0, get t =
                // -1.5, clamp it to 0, then recompute s as 1, for a squared distance of 2.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return Vector3.DistanceSquared(p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>Squared distance between a segment and an oriented box (0 when they meet).</summary>
    public static float DistanceSqSegmentBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        // The ends are tested first because RayBox reports no hit for a ray that starts inside the
        // box.
        if (IsInsideBox(box, a) || IsInsideBox(box, b))
        {
            return 0f;
        }

        var ab = b - a;
        var length = ab.Length();
        // RayBox needs a unit direction, so a segment too short to normalise skips this test and
        // goes straight to the projections.
        if (length > 1e-6f && RayBox(box, a, ab / length, length, out _, out _))
        {
            return 0f;
        }

        // Alternating projections between two convex sets close in on their nearest pair quickly
        // for the short segments of character capsules.
        var p = (a + b) * 0.5f;
        var q = ClosestPointOnBox(box, p);
        for (var i = 0; i < 6; i++)
        {
            p = ClosestPointOnSegment(q, a, b);
            q = ClosestPointOnBox(box, p);
        }

        return Vector3.DistanceSquared(p, q);
    }

    /// <summary>True when two oriented boxes overlap (separating axis test).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        var t = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            // The face normals of both boxes are tried first; one separating axis is enough to
            // prove the boxes apart.
            if (Separated(axesA[i], t, a, axesA, b, axesB) || Separated(axesB[i], t, a, axesA, b, axesB))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges give a cross product near zero that cannot be normalised
                // reliably, and the face normals already cover that case.
                if (axis.LengthSquared() > 1e-8f && Separated(Vector3.Normalize(axis), t, a, axesA, b, axesB))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static void Axes(Quaternion rotation, Span<Vector3> into)
    {
        into[0] = Vector3.Transform(Vector3.UnitX, rotation);
        into[1] = Vector3.Transform(Vector3.UnitY, rotation);
        into[2] = Vector3.Transform(Vector3.UnitZ, rotation);
    }

    private static bool Separated(Vector3 axis, Vector3 t, in WorldShape a, Span<Vector3> axesA, in WorldShape b, Span<Vector3> axesB)
    {
        var ra = Project(a.HalfExtents, axesA, axis);
        var rb = Project(b.HalfExtents, axesB, axis);
        // The strict comparison makes touching count as overlap: half extents of 1 and 1 with
        // centres 2 apart give 2 > 2, which is false.
        return MathF.Abs(Vector3.Dot(t, axis)) > ra + rb;
    }

    /// <summary>
    /// Gives half the length of the box's shadow on a unit axis. A box with half extents of 1,
    /// turned 45 degrees about Z, reaches about 0.707 + 0.707 + 0 = 1.414 along X.
    /// </summary>
    private static float Project(Vector3 half, Span<Vector3> axes, Vector3 axis) =>
        (half.X * MathF.Abs(Vector3.Dot(axes[0], axis))) + (half.Y * MathF.Abs(Vector3.Dot(axes[1], axis))) + (half.Z * MathF.Abs(Vector3.Dot(axes[2], axis)));
}
