using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>The kinds of procedural mesh.</summary>
public enum ShapeKind
{
    /// <summary>A box centred on the origin; size is the full extent.</summary>
    Box,
    /// <summary>A faceted sphere centred on the origin; size.X is the radius.</summary>
    Sphere,
    /// <summary>An upright capsule centred on the origin; size.X radius, size.Y total height.</summary>
    Capsule,
    /// <summary>An upright cylinder centred on the origin; size.X radius, size.Y height.</summary>
    Cylinder,
    /// <summary>An upright cone standing on y = 0; size.X base radius, size.Y height.</summary>
    Cone,
    /// <summary>A flat rectangle at y = 0 facing up; size.X by size.Z.</summary>
    Plane,
    /// <summary>A wedge (ramp) rising along +Z; size is the full extent.</summary>
    Wedge,
    /// <summary>A flat, upward-facing polygon at y = 0; size.X is the radius.</summary>
    Disc,
}

/// <summary>Everything that makes two procedural meshes the same: the mesh cache's key.</summary>
public readonly record struct ShapeKey(ShapeKind Kind, Vector3 Size, int Segments)
{
    /// <summary>A box of the given full extent.</summary>
    public static ShapeKey Box(Vector3 size) => new(ShapeKind.Box, size, 1);

    /// <summary>A sphere of the given radius and ring count.</summary>
    public static ShapeKey Sphere(float radius, int segments = 8) => new(ShapeKind.Sphere, new Vector3(radius), Math.Max(3, segments));

    /// <summary>A capsule of the given radius and total height.</summary>
    public static ShapeKey Capsule(float radius, float height, int segments = 8) =>
        new(ShapeKind.Capsule, new Vector3(radius, Math.Max(height, radius * 2), radius), Math.Max(3, segments));

    /// <summary>A cylinder of the given radius and height.</summary>
    public static ShapeKey Cylinder(float radius, float height, int segments = 8) =>
        new(ShapeKind.Cylinder, new Vector3(radius, height, radius), Math.Max(3, segments));

    /// <summary>A cone of the given base radius and height.</summary>
    public static ShapeKey Cone(float radius, float height, int segments = 8) =>
        new(ShapeKind.Cone, new Vector3(radius, height, radius), Math.Max(3, segments));

    /// <summary>A plane of the given width (X) and depth (Z).</summary>
    public static ShapeKey Plane(float width, float depth) => new(ShapeKind.Plane, new Vector3(width, 0, depth), 1);

    /// <summary>A flat polygon of the given radius lying at y = 0, facing up.</summary>
    public static ShapeKey Disc(float radius, int segments = 8) => new(ShapeKind.Disc, new Vector3(radius, 0, radius), Math.Max(3, segments));

    /// <summary>A ramp of the given full extent, high end at +Z.</summary>
    public static ShapeKey Wedge(Vector3 size) => new(ShapeKind.Wedge, size, 1);
}
