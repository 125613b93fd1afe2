using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>An axis-aligned box; used for culling and for batching scenery by area.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Centre of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Half the diagonal; the radius of a sphere that holds the box.</summary>
    public float Radius => (Max - Min).Length() * 0.5f;

    /// <summary>The smallest box around the given points (an empty list gives a box at the origin).</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }

    /// <summary>The box around this box after the transform (eight corners transformed).</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            c[i] = Vector3.Transform(p, m);
        }
        return FromPoints(c);
    }

    /// <summary>The box around both boxes.</summary>
    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
