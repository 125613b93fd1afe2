using System.Numerics;

namespace Longshot.Platform.Physics;

/// <summary>The kinds of collider shape.</summary>
public enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,
    /// <summary>A sphere.</summary>
    Sphere,
    /// <summary>A capsule: a segment swept by a sphere.</summary>
    Capsule,
}

/// <summary>
/// A collider's shape placed in the world, with its object's scale applied. Spheres and capsules
/// are a core segment (A to B, equal for a sphere) plus a radius; a box is a centre, a rotation
/// and half extents.
/// </summary>
public readonly struct WorldShape
{
    /// <summary>Makes an oriented box.</summary>
    public WorldShape(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Kind = ShapeKind.Box;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        A = center;
        B = center;
        Radius = 0f;
    }

    /// <summary>Makes a sphere (A equal to B) or a capsule.</summary>
    public WorldShape(ShapeKind kind, Vector3 a, Vector3 b, float radius)
    {
        Kind = kind;
        A = a;
        B = b;
        Radius = radius;
        Center = (a + b) * 0.5f;
        Rotation = Quaternion.Identity;
        HalfExtents = Vector3.Zero;
    }

    /// <summary>Which shape this is.</summary>
    public ShapeKind Kind { get; }

    /// <summary>Centre in the world.</summary>
    public Vector3 Center { get; }

    /// <summary>World rotation of a box.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Half extents of a box along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    /// <summary>First end of the core segment of a sphere or capsule.</summary>
    public Vector3 A { get; }

    /// <summary>Second end of the core segment of a sphere or capsule.</summary>
    public Vector3 B { get; }

    /// <summary>Radius of a sphere or capsule.</summary>
    public float Radius { get; }

    /// <summary>The smallest world-aligned box around the shape.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        if (Kind == ShapeKind.Box)
        {
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var e = new Vector3(
                (MathF.Abs(m.M11) * HalfExtents.X) + (MathF.Abs(m.M21) * HalfExtents.Y) + (MathF.Abs(m.M31) * HalfExtents.Z),
                (MathF.Abs(m.M12) * HalfExtents.X) + (MathF.Abs(m.M22) * HalfExtents.Y) + (MathF.Abs(m.M32) * HalfExtents.Z),
                (MathF.Abs(m.M13) * HalfExtents.X) + (MathF.Abs(m.M23) * HalfExtents.Y) + (MathF.Abs(m.M33) * HalfExtents.Z));
            min = Center - e;
            max = Center + e;
            return;
        }

        var r = new Vector3(Radius);
        min = Vector3.Min(A, B) - r;
        max = Vector3.Max(A, B) + r;
    }
}
