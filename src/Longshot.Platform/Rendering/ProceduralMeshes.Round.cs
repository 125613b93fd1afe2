/*
 * Builds frustums, cones, spheres and capsules by laying horizontal rings of points and joining
 * neighbouring rings with flat faces. Side corners and cap corners both come from Ring with the
 * same angles, so walls and caps meet. Sphere and capsule share AddRoundBody and differ only in
 * the gap between its two halves. Each method appends to the caller's MeshBuilder, with corners
 * ordered so that the cross product of a face's first two edges points outward.
 */
using System.Numerics;

namespace Longshot.Platform.Rendering;

public static partial class ProceduralMeshes
{
    /// <summary>Adds an upright frustum from radius <paramref name="r0"/> at the bottom to <paramref name="r1"/> at the top, capped.</summary>
    public static void AddCylinder(MeshBuilder b, float r0, float r1, float height, int segments)
    {
        // Centred on y = 0, unlike the cone, which stands on it.
        var y0 = -height * 0.5f;
        var y1 = height * 0.5f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = Ring(r0, y0, i, segments);
            // On the last pass i + 1 equals segments, a full turn, which closes the wall on its
            // first edge.
            var a1 = Ring(r0, y0, i + 1, segments);
            var b0 = Ring(r1, y1, i, segments);
            var b1 = Ring(r1, y1, i + 1, segments);
            b.AddQuad(a0, a1, b1, b0, Colors.White);
        }
        AddCap(b, r1, y1, segments, up: true);
        AddCap(b, r0, y0, segments, up: false);
    }

    /// <summary>A flat round cap at height y facing up or down, its corners shared.</summary>
    static void AddCap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        // Up to 64 corners stay on the stack; a larger count goes to the heap so that it cannot
        // overflow the stack.
        Span<Vector3> ring = segments <= 64 ? stackalloc Vector3[segments] : new Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            // Rising ring indices run counter-clockwise about +Y; a cap facing down takes them backwards.
            ring[i] = Ring(radius, y, up ? i : segments - i, segments);
        }
        b.AddPolygon(ring, Colors.White);
    }

    /// <summary>
    /// The base lies at y = 0 and the apex at y = height, so the cone's origin is the centre of its
    /// base.
    /// </summary>
    static void AddCone(MeshBuilder b, float radius, float height, int segments)
    {
        var apex = new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = Ring(radius, 0, i, segments);
            var a1 = Ring(radius, 0, i + 1, segments);
            b.AddTriangle(a0, a1, apex, Colors.White);
        }
        AddCap(b, radius, 0, segments, up: false);
    }

    static void AddSphere(MeshBuilder b, float radius, int segments) => AddRoundBody(b, radius, 0, segments);

    /// <summary>
    /// The height is measured end to end, caps included: radius 0.3 and height 1.8 leave 1.2
    /// between the hemispheres.
    /// </summary>
    static void AddCapsule(MeshBuilder b, float radius, float height, int segments) =>
        AddRoundBody(b, radius, height - radius * 2, segments);

    // Two hemispheres pulled apart by `stretch`; with no stretch they make a sphere.
    static void AddRoundBody(MeshBuilder b, float radius, float stretch, int segments)
    {
        // Bands per hemisphere, from pole to equator; 12 segments give 4.
        var half = Math.Max(1, segments / 4 + 1);
        var levels = new List<(float Y, float R)>();
        for (var k = 0; k <= half; k++)
        {
            var lat = -MathF.PI * 0.5f + MathF.PI * 0.5f * k / half;
            levels.Add((MathF.Sin(lat) * radius - stretch * 0.5f, MathF.Cos(lat) * radius));
        }
        // With a gap the equator is listed twice, once at each end, and the band between becomes
        // the straight wall. Without one the second equator would repeat the first and make a band
        // of no height, so it is skipped: 12 segments give 10 levels for a capsule and 9 for a
        // sphere.
        for (var k = stretch > 0 ? 0 : 1; k <= half; k++)
        {
            var lat = MathF.PI * 0.5f * k / half;
            levels.Add((MathF.Sin(lat) * radius + stretch * 0.5f, MathF.Cos(lat) * radius));
        }
        for (var l = 0; l + 1 < levels.Count; l++)
        {
            var (y0, r0) = levels[l];
            var (y1, r1) = levels[l + 1];
            for (var i = 0; i < segments; i++)
            {
                var a0 = Ring(r0, y0, i, segments);
                var a1 = Ring(r0, y0, i + 1, segments);
                var b0 = Ring(r1, y1, i, segments);
                var b1 = Ring(r1, y1, i + 1, segments);
                // At a pole the ring shrinks to a point and a quad would have two equal corners,
                // so one triangle is added. The test is relative to the radius because the cosine
                // of a rounded quarter turn is not exactly zero.
                if (r0 < radius * 1e-3f)
                {
                    b.AddTriangle(a0, b1, b0, Colors.White);
                }
                else if (r1 < radius * 1e-3f)
                {
                    b.AddTriangle(a0, a1, b1, Colors.White);
                }
                else
                {
                    b.AddQuad(a0, a1, b1, b0, Colors.White);
                }
            }
        }
    }
}
