/*
 * Turns a ShapeKey into a finished mesh: Build floors the key's size, has the method for its kind
 * append faces to a new MeshBuilder, and returns what the builder makes of them. Flat-sided shapes
 * are spelled out corner by corner, while round ones take their points from Ring. No state is kept
 * between calls; MeshCache holds on to the results, calling Build when a key is first requested.
 */
using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>Builds the low-poly procedural meshes; every shape is flat-shaded and white (materials tint it).</summary>
public static partial class ProceduralMeshes
{
    /// <summary>Builds the mesh a key describes.</summary>
    public static MeshData Build(ShapeKey key)
    {
        var b = new MeshBuilder();
        // Raises each component to at least 0.0001, so a zero or negative size still gives a shape
        // with some extent and outward faces.
        var s = Vector3.Max(key.Size, new Vector3(1e-4f));
        // Each kind reads only the components it needs: X is a radius for the round shapes and a
        // full width for the others. A kind with no case adds no faces.
        switch (key.Kind)
        {
            case ShapeKind.Box:
                AddBox(b, Vector3.Zero, s, Colors.White);
                break;
            case ShapeKind.Sphere:
                AddSphere(b, s.X, key.Segments);
                break;
            case ShapeKind.Capsule:
                AddCapsule(b, s.X, s.Y, key.Segments);
                break;
            case ShapeKind.Cylinder:
                AddCylinder(b, s.X, s.X, s.Y, key.Segments);
                break;
            case ShapeKind.Cone:
                AddCone(b, s.X, s.Y, key.Segments);
                break;
            case ShapeKind.Plane:
                AddPlane(b, s.X, s.Z);
                break;
            case ShapeKind.Wedge:
                AddWedge(b, s);
                break;
            case ShapeKind.Disc:
                AddCap(b, s.X, 0, key.Segments, up: true);
                break;
        }
        return b.Build();
    }

    /// <summary>Adds a box centred on <paramref name="center"/> with full extent <paramref name="size"/>.</summary>
    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 size, Vector4 color)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        // Corners are given as signs, scaled by the half extents. The faces run +Z, -Z, +X, -X,
        // +Y, -Y, each ordered to face outward.
        b.AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);
        b.AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color);
        b.AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);
        b.AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color);
        b.AddQuad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);
        b.AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color);
    }

    /// <summary>
    /// A single quad at y = 0 facing up, with no underside.
    /// </summary>
    static void AddPlane(MeshBuilder b, float w, float d)
    {
        var x = w * 0.5f;
        var z = d * 0.5f;
        b.AddQuad(new Vector3(-x, 0, -z), new Vector3(-x, 0, z), new Vector3(x, 0, z), new Vector3(x, 0, -z), Colors.White);
    }

    /// <summary>
    /// A ramp filling the box s, centred on the origin: it rises from the bottom edge at -Z to the
    /// full-height wall at +Z, and the two triangles close its sides.
    /// </summary>
    static void AddWedge(MeshBuilder b, Vector3 s)
    {
        var h = s * 0.5f;
        var a = new Vector3(-h.X, -h.Y, -h.Z);
        var c = new Vector3(h.X, -h.Y, -h.Z);
        var d = new Vector3(h.X, -h.Y, h.Z);
        var e = new Vector3(-h.X, -h.Y, h.Z);
        var f = new Vector3(h.X, h.Y, h.Z);
        var g = new Vector3(-h.X, h.Y, h.Z);
        b.AddQuad(a, c, d, e, Colors.White);
        b.AddQuad(e, d, f, g, Colors.White);
        b.AddQuad(a, g, f, c, Colors.White);
        b.AddTriangle(c, f, d, Colors.White);
        b.AddTriangle(a, e, g, Colors.White);
    }

    /// <summary>
    /// Index 0 lies on +Z and rising indices turn towards +X: with 4 segments, index 1 is (radius,
    /// y, 0). Callers' winding depends on this direction.
    /// </summary>
    static Vector3 Ring(float radius, float y, int i, int segments)
    {
        var a = MathF.Tau * i / segments;
        return new Vector3(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius);
    }
}
