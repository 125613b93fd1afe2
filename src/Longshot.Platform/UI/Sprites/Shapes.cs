/*
 * Builds shapes as functions from a grid point to a distance, which SpritePainter samples to get
 * pixel coverage. Simple shapes capture their measurements, and Union and Subtract combine other
 * functions into new ones. The painter judges whole tiles from one sample at their centre, so a
 * result must not change faster than the distance moved, or tiles are wrongly skipped or filled.
 */
using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>Signed distance functions (negative inside) on the painter's design grid.</summary>
internal static class Shapes
{
    public static Func<Vector2, float> Circle(float cx, float cy, float radius) =>
        p => Vector2.Distance(p, new Vector2(cx, cy)) - radius;

    /// <summary>
    /// The radius is that of the stroke's middle: radius 33 with thickness 4 covers 31 to 35.
    /// </summary>
    public static Func<Vector2, float> Ring(float cx, float cy, float radius, float thickness) =>
        p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - (thickness * 0.5f);

    public static Func<Vector2, float> Ellipse(float cx, float cy, float rx, float ry) =>
        p =>
        {
            var q = (p - new Vector2(cx, cy)) / new Vector2(rx, ry);
            // Scaling by the smaller radius keeps the result from exceeding the true distance.
            // With radii 13 and 10, a point 26 to the right gives 10, though the edge is 13 away.
            return (q.Length() - 1f) * MathF.Min(rx, ry);
        };

    /// <summary>A box from its centre and half size, with rounded corners.</summary>
    public static Func<Vector2, float> Box(float cx, float cy, float halfWidth, float halfHeight, float radius = 0f) =>
        p =>
        {
            // Measures to a core shrunk by the radius, which is subtracted again below to round
            // the corners. Keep the radius within the smaller half size, or the core's size turns
            // negative.
            var q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(halfWidth - radius, halfHeight - radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };

    /// <summary>A box from its corners.</summary>
    public static Func<Vector2, float> Rect(float left, float top, float right, float bottom, float radius = 0f) =>
        Box((left + right) * 0.5f, (top + bottom) * 0.5f, (right - left) * 0.5f, (bottom - top) * 0.5f, radius);

    /// <summary>A line with round ends.</summary>
    public static Func<Vector2, float> Line(float ax, float ay, float bx, float by, float thickness) =>
        p => SegmentDistance(p, new Vector2(ax, ay), new Vector2(bx, by)) - (thickness * 0.5f);

    /// <summary>A filled polygon, optionally with rounded corners.</summary>
    public static Func<Vector2, float> Polygon(float rounding, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[i * 2], xy[(i * 2) + 1]);
        }

        // Rounding grows the outline outwards: a left edge at x 32 with rounding 6 reaches x 26.
        return p => PolygonDistance(p, points) - rounding;
    }

    /// <summary>
    /// A ring segment with round ends, from one angle to another, in degrees clockwise from straight up.
    /// </summary>
    public static Func<Vector2, float> Arc(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees)
    {
        var centre = new Vector2(cx, cy);
        var start = PointOnCircle(centre, radius, fromDegrees);
        var end = PointOnCircle(centre, radius, toDegrees);
        return p =>
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
            // From 270 to 90 gives 180. A full turn wraps to 0, so use Ring for a closed circle.
            var sweep = Wrap(toDegrees - fromDegrees);
            if (Wrap(angle - fromDegrees) <= sweep)
            {
                return MathF.Abs(d.Length() - radius) - (thickness * 0.5f);
            }

            // Outside the sweep the nearer end point counts, which makes the round ends.
            return MathF.Min(Vector2.Distance(p, start), Vector2.Distance(p, end)) - (thickness * 0.5f);
        };
    }

    /// <summary>
    /// The nearest part wins; with no parts, every point is far outside.
    /// </summary>
    public static Func<Vector2, float> Union(params Func<Vector2, float>[] parts) =>
        p =>
        {
            var d = float.MaxValue;
            foreach (var part in parts)
            {
                d = MathF.Min(d, part(p));
            }

            return d;
        };

    /// <summary>
    /// Negating the hole swaps its inside and outside, so a point must be in the shape and out of
    /// the hole to stay negative.
    /// </summary>
    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) =>
        p => MathF.Max(shape(p), -hole(p));

    /// <summary>A star with a number of points, from the centre, the outer and the inner radius.</summary>
    public static Func<Vector2, float> Star(float cx, float cy, float outer, float inner, int points, float rounding)
    {
        // Two corners per point, outer then inner, with two coordinates each.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var p = PointOnCircle(new Vector2(cx, cy), r, i * 180f / points);
            xy[i * 2] = p.X;
            xy[(i * 2) + 1] = p.Y;
        }

        return Polygon(rounding, xy);
    }

    public static Vector2 PointOnCircle(Vector2 centre, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
    }

    /// <summary>
    /// The remainder keeps the sign of its left operand, so 360 is added before the second one:
    /// -180 becomes 180.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point on the segment; the floor avoids dividing by zero when
        // both ends coincide, which then gives a disc.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // Neighbouring corners, the last and first included, must differ, or this divides zero
            // by zero.
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = (e.X * w.Y) > (e.Y * w.X);
            // Flips the sign for each edge that spans the point's height and lies on one side of
            // it. An odd number of flips means inside, whichever way the corners run.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }

        return sign * MathF.Sqrt(d);
    }
}
