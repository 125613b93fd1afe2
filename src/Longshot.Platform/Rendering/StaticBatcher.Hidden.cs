using System.Numerics;

namespace Longshot.Platform.Rendering;

public static partial class StaticBatcher
{
    /// <summary>
    /// A part whose two smaller extents are both under this, in metres, is slender (a pole, an antenna,
    /// a thin rail): a few pixels wide at most far away, it goes into the detail batches whatever its length.
    /// </summary>
    public const float SlenderWidth = 0.5f;

    // Edge of the squares the solid boxes are filed under, for finding the ones a part touches.
    const float SolidGrid = 8f;

    // How far a corner may stand outside a box, or off a face, and still count as on it, in metres.
    const float Touch = 0.002f;

    // An opaque box part of the bake: whatever lies inside it, or on it facing into it, is never seen
    // while the box is drawn.
    sealed record Solid(MeshDrawer Drawer, Matrix4x4 ToLocal, Bounds Box, float Reach);

    // Which triangles of a part can ever be seen: not those inside another opaque box drawn at least as
    // far away (a detail box hides nothing of a part drawn farther), nor those at or below a ground no
    // camera goes under, facing down. A reach of 0 is drawn at any distance.
    sealed class HiddenFaces
    {
        readonly Dictionary<(int X, int Z), List<Solid>> grid = [];
        readonly float? ground;

        public HiddenFaces(IEnumerable<(MeshDrawer Drawer, float Reach)> parts, float? ground)
        {
            this.ground = ground;
            foreach (var (d, reach) in parts)
            {
                if (d.Material is { Translucent: true } || !IsBox(d.Mesh!) || !Matrix4x4.Invert(d.Transform.WorldMatrix, out var toLocal))
                {
                    continue;
                }
                var solid = new Solid(d, toLocal, d.Mesh!.Bounds, reach);
                var world = WorldBounds(d);
                foreach (var square in Squares(world))
                {
                    if (!grid.TryGetValue(square, out var list))
                    {
                        list = [];
                        grid.Add(square, list);
                    }
                    list.Add(solid);
                }
            }
        }

        /// <summary>The triangles of the part worth drawing, or null when every one is.</summary>
        public bool[]? Kept(MeshDrawer d, float reach)
        {
            var mesh = d.Mesh!;
            var world = d.Transform.WorldMatrix;
            var bounds = mesh.Bounds.Transformed(world);
            var near = new List<Solid>();
            foreach (var square in Squares(bounds))
            {
                if (grid.TryGetValue(square, out var list))
                {
                    foreach (var s in list)
                    {
                        if (s.Drawer != d && (s.Reach == 0f || (reach > 0f && s.Reach >= reach)) && !near.Contains(s))
                        {
                            near.Add(s);
                        }
                    }
                }
            }
            if (near.Count == 0 && (ground is not { } floor || bounds.Min.Y > floor + Touch))
            {
                return null;
            }
            Matrix4x4.Invert(world, out var inverse);
            var normals = Matrix4x4.Transpose(inverse);
            var kept = new bool[mesh.TriangleCount];
            var any = false;
            var all = true;
            Span<Vector3> corners = stackalloc Vector3[3];
            for (var t = 0; t < kept.Length; t++)
            {
                for (var k = 0; k < 3; k++)
                {
                    corners[k] = Vector3.Transform(mesh.Positions[mesh.Indices[(t * 3) + k]], world);
                }
                var normal = Vector3.TransformNormal(mesh.Normals[mesh.Indices[t * 3]], normals);
                var visible = !Hidden(corners, normal, near);
                kept[t] = visible;
                any |= visible;
                all &= visible;
            }
            return all ? null : any ? kept : [];
        }

        bool Hidden(ReadOnlySpan<Vector3> corners, Vector3 normal, List<Solid> near)
        {
            if (normal.LengthSquared() < 1e-12f)
            {
                return false;
            }
            normal = Vector3.Normalize(normal);
            if (ground is { } floor && normal.Y < -0.99f && corners[0].Y <= floor + Touch && corners[1].Y <= floor + Touch && corners[2].Y <= floor + Touch)
            {
                return true;
            }
            foreach (var s in near)
            {
                if (Inside(s, corners, normal))
                {
                    return true;
                }
            }
            return false;
        }

        // Inside the box, or on one of its faces facing into it; a face on the box's own face, facing the
        // same way, still shows (two boxes of one size must not hide each other).
        static bool Inside(Solid s, ReadOnlySpan<Vector3> corners, Vector3 normal)
        {
            Span<Vector3> local = stackalloc Vector3[3];
            var min = s.Box.Min - new Vector3(Touch);
            var max = s.Box.Max + new Vector3(Touch);
            for (var k = 0; k < 3; k++)
            {
                local[k] = Vector3.Transform(corners[k], s.ToLocal);
                if (Vector3.Min(local[k], min) != min || Vector3.Max(local[k], max) != max)
                {
                    return false;
                }
            }
            var n = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(s.Drawer.Transform.WorldMatrix)));
            for (var axis = 0; axis < 3; axis++)
            {
                if (OnFace(local, axis, s.Box.Max, Touch) && n[axis] > 0.99f)
                {
                    return false;
                }
                if (OnFace(local, axis, s.Box.Min, Touch) && n[axis] < -0.99f)
                {
                    return false;
                }
            }
            return true;
        }

        static bool OnFace(ReadOnlySpan<Vector3> local, int axis, Vector3 face, float within)
        {
            foreach (var p in local)
            {
                if (MathF.Abs(p[axis] - face[axis]) > within)
                {
                    return false;
                }
            }
            return true;
        }

        static IEnumerable<(int X, int Z)> Squares(Bounds b)
        {
            for (var x = (int)MathF.Floor(b.Min.X / SolidGrid); x <= (int)MathF.Floor(b.Max.X / SolidGrid); x++)
            {
                for (var z = (int)MathF.Floor(b.Min.Z / SolidGrid); z <= (int)MathF.Floor(b.Max.Z / SolidGrid); z++)
                {
                    yield return (x, z);
                }
            }
        }
    }

    // A box mesh fills its bounds: six faces of four corners, every corner on a corner of the bounds.
    static bool IsBox(MeshData mesh)
    {
        if (mesh.VertexCount != 24 || mesh.TriangleCount != 12)
        {
            return false;
        }
        var b = mesh.Bounds;
        foreach (var p in mesh.Positions)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                if (MathF.Abs(p[axis] - b.Min[axis]) > 1e-5f && MathF.Abs(p[axis] - b.Max[axis]) > 1e-5f)
                {
                    return false;
                }
            }
        }
        return true;
    }

    // Whether a part is slender: its box's two smaller sides, measured along its own axes, are thin.
    static bool IsSlender(MeshDrawer d)
    {
        var size = d.Mesh!.Bounds.Max - d.Mesh.Bounds.Min;
        var m = d.Transform.WorldMatrix;
        Span<float> sides = [
            Vector3.TransformNormal(new Vector3(size.X, 0, 0), m).Length(),
            Vector3.TransformNormal(new Vector3(0, size.Y, 0), m).Length(),
            Vector3.TransformNormal(new Vector3(0, 0, size.Z), m).Length(),
        ];
        sides.Sort();
        return sides[1] < SlenderWidth;
    }
}
