using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what the camera cannot see.</summary>
public readonly struct Frustum
{
    readonly Vector4 leftPlane, rightPlane, bottomPlane, topPlane, nearPlane, farPlane;

    Frustum(Vector4 l, Vector4 r, Vector4 b, Vector4 t, Vector4 n, Vector4 f)
    {
        leftPlane = l;
        rightPlane = r;
        bottomPlane = b;
        topPlane = t;
        nearPlane = n;
        farPlane = f;
    }

    /// <summary>
    /// The view volume of a left-handed camera at a place, looking along <paramref name="forward"/>,
    /// with a vertical field of view in degrees and a width-to-height aspect.
    /// </summary>
    public static Frustum Of(Vector3 position, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(position, forward, up);
        var fov = Math.Clamp(fovDegrees, 1f, 170f) * MathF.PI / 180f;
        var proj = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, Math.Max(aspect, 0.01f), Math.Max(near, 1e-3f), Math.Max(far, near + 1e-2f));
        var m = view * proj;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(c4 + c1, c4 - c1, c4 + c2, c4 - c2, c3, c4 - c3);
    }

    /// <summary>True when any part of the sphere may be inside the volume.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Inside(leftPlane, center, radius) && Inside(rightPlane, center, radius) && Inside(bottomPlane, center, radius)
        && Inside(topPlane, center, radius) && Inside(nearPlane, center, radius) && Inside(farPlane, center, radius);

    /// <summary>
    /// True when any part of the box may be inside the volume. Tighter than the sphere round the
    /// box: a wide, flat area of merged scenery has a sphere many times its height.
    /// </summary>
    public bool Intersects(Bounds box) =>
        Inside(leftPlane, box) && Inside(rightPlane, box) && Inside(bottomPlane, box)
        && Inside(topPlane, box) && Inside(nearPlane, box) && Inside(farPlane, box);

    // The corner farthest along the plane's normal decides: if even it is behind, all of the box is.
    static bool Inside(Vector4 p, Bounds box)
    {
        var corner = new Vector3(p.X >= 0 ? box.Max.X : box.Min.X, p.Y >= 0 ? box.Max.Y : box.Min.Y, p.Z >= 0 ? box.Max.Z : box.Min.Z);
        return (p.X * corner.X) + (p.Y * corner.Y) + (p.Z * corner.Z) + p.W >= 0;
    }

    static bool Inside(Vector4 p, Vector3 c, float r)
    {
        var n = new Vector3(p.X, p.Y, p.Z);
        return Vector3.Dot(n, c) + p.W >= -r * n.Length();
    }
}
