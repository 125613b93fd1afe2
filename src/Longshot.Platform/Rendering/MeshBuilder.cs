using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Collects flat-shaded faces into a <see cref="MeshData"/>. Callers list a face's corners
/// counter-clockwise about its outward normal (the right-hand rule); the builder stores the
/// winding the renderer expects.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<uint> colors = [];
    readonly List<ushort> indices = [];
    readonly List<Vector4> surfaces = [];
    readonly Dictionary<(Vector3 Position, Vector3 Normal, uint Color), ushort> shared = [];
    bool hasSurfaces;

    /// <summary>Vertices added so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Indices added so far.</summary>
    public int IndexCount => indices.Count;

    /// <summary>Adds one triangle with a flat normal and uniform colour; UVs are planar in metres.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        var n = UnitOrUp(Vector3.Cross(b - a, c - a));
        var (u, v) = PlaneAxes(n);
        var baseIndex = Begin(3);
        Add(a, n, new Vector2(Vector3.Dot(a, u), Vector3.Dot(a, v)), color);
        Add(b, n, new Vector2(Vector3.Dot(b, u), Vector3.Dot(b, v)), color);
        Add(c, n, new Vector2(Vector3.Dot(c, u), Vector3.Dot(c, v)), color);
        AddIndices(baseIndex, 0, 2, 1);
    }

    /// <summary>
    /// Adds a triangle as <see cref="AddTriangle"/> does, but reuses a corner of an earlier triangle
    /// added this way wherever position, normal and colour all match: a level stretch of ground then
    /// costs one vertex per grid point instead of three per triangle, and looks the same.
    /// </summary>
    public void AddSharedTriangle(Vector3 a, Vector3 b, Vector3 c, Vector4 color)
    {
        var n = UnitOrUp(Vector3.Cross(b - a, c - a));
        var (u, v) = PlaneAxes(n);
        var packed = Colors.Pack(color);
        Begin(3);
        ushort Corner(Vector3 p)
        {
            var key = (p, n, packed);
            if (!shared.TryGetValue(key, out var index))
            {
                index = (ushort)positions.Count;
                Add(p, n, new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)), color);
                shared.Add(key, index);
            }
            return index;
        }
        var ia = Corner(a);
        var ib = Corner(b);
        var ic = Corner(c);
        indices.Add(ia);
        indices.Add(ic);
        indices.Add(ib);
    }

    /// <summary>
    /// Adds a flat convex polygon whose corners run counter-clockwise about its outward normal.
    /// Its corners are shared by its triangles (one flat normal), so a round cap costs one
    /// vertex per corner instead of three per slice. UVs are planar in metres, as for a triangle.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vector3> corners, Vector4 color)
    {
        if (corners.Length < 3)
        {
            return;
        }
        var n = UnitOrUp(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var (u, v) = PlaneAxes(n);
        var baseIndex = Begin(corners.Length);
        foreach (var p in corners)
        {
            Add(p, n, new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v)), color);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            AddIndices(baseIndex, 0, i + 1, i);
        }
    }

    /// <summary>
    /// Adds a planar quad a-b-c-d. U runs from a to b and V from a to d, both in metres,
    /// so textures tile at a fixed world size whatever the quad's size.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector4 color)
    {
        var n = UnitOrUp(Vector3.Cross(b - a, d - a));
        var w = (b - a).Length();
        var h = (d - a).Length();
        var baseIndex = Begin(4);
        Add(a, n, new Vector2(0, 0), color);
        Add(b, n, new Vector2(w, 0), color);
        Add(c, n, new Vector2(w, h), color);
        Add(d, n, new Vector2(0, h), color);
        AddIndices(baseIndex, 0, 2, 1);
        AddIndices(baseIndex, 0, 3, 2);
    }

    /// <summary>Appends another mesh's faces, transformed and tinted (normals follow the transform).</summary>
    public void Append(MeshData mesh, Matrix4x4 transform, Vector4 tint) => Append(mesh, transform, tint, 1f, null);

    /// <summary>
    /// Appends another mesh's faces, transformed and tinted, with texture coordinates divided by
    /// <paramref name="textureScale"/> and, when given, a per-vertex <paramref name="surface"/>
    /// (emission and unlit flag, see <see cref="MeshData.Surfaces"/>), so parts of different looks share one mesh.
    /// </summary>
    public void Append(MeshData mesh, Matrix4x4 transform, Vector4 tint, float textureScale, Vector4? surface) =>
        Append(mesh, transform, tint, textureScale, surface, null);

    /// <summary>
    /// As <see cref="Append(MeshData, Matrix4x4, Vector4, float, Vector4?)"/>, keeping only the triangles
    /// <paramref name="kept"/> marks (all when null) and only the vertices those triangles use.
    /// </summary>
    internal void Append(MeshData mesh, Matrix4x4 transform, Vector4 tint, float textureScale, Vector4? surface, bool[]? kept)
    {
        var uvScale = 1f / Math.Max(textureScale, 1e-3f);
        hasSurfaces |= surface is not null || mesh.Surfaces is not null;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring transform turns the faces inside out; swap two corners to keep them facing out.
        var mirrored = transform.GetDeterminant() < 0;
        var used = UsedVertices(mesh, kept);
        var baseIndex = Begin(used.Count);
        foreach (var i in used.Vertices)
        {
            var n = UnitOrUp(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            positions.Add(Vector3.Transform(mesh.Positions[i], transform));
            normals.Add(n);
            uvs.Add(mesh.Uvs[i] * uvScale);
            colors.Add(Colors.Multiply(mesh.Colors[i], tint));
            surfaces.Add(Combine(mesh.Surfaces?[i] ?? Vector4.Zero, surface ?? Vector4.Zero));
        }
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            if (kept is not null && !kept[i / 3])
            {
                continue;
            }
            int a = used.Slot[mesh.Indices[i]], b = used.Slot[mesh.Indices[i + 1]], c = used.Slot[mesh.Indices[i + 2]];
            if (mirrored)
            {
                AddIndices(baseIndex, a, c, b);
            }
            else
            {
                AddIndices(baseIndex, a, b, c);
            }
        }
    }

    /// <summary>How many vertices the triangles <paramref name="kept"/> marks use (all of them when null).</summary>
    internal static int UsedVertexCount(MeshData mesh, bool[]? kept) => UsedVertices(mesh, kept).Count;

    // The vertices the kept triangles refer to, in their order in the mesh, and each one's new place.
    static (int Count, IEnumerable<int> Vertices, int[] Slot) UsedVertices(MeshData mesh, bool[]? kept)
    {
        var slot = new int[mesh.VertexCount];
        if (kept is null)
        {
            for (var i = 0; i < slot.Length; i++)
            {
                slot[i] = i;
            }
            return (slot.Length, slot, slot);
        }
        Array.Fill(slot, -1);
        for (var t = 0; t < kept.Length; t++)
        {
            if (kept[t])
            {
                for (var k = 0; k < 3; k++)
                {
                    slot[mesh.Indices[(t * 3) + k]] = 0;
                }
            }
        }
        var order = new List<int>();
        for (var i = 0; i < slot.Length; i++)
        {
            if (slot[i] == 0)
            {
                slot[i] = order.Count;
                order.Add(i);
            }
        }
        return (order.Count, order, slot);
    }

    /// <summary>Builds the mesh, with the given spans of its triangles; the builder may be reused after <see cref="Clear"/>.</summary>
    public MeshData Build(IReadOnlyList<MeshSpan>? spans = null) =>
        new([.. positions], [.. normals], [.. uvs], [.. colors], [.. indices], hasSurfaces ? [.. surfaces] : null) { Spans = spans };

    /// <summary>Forgets every face added so far.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        indices.Clear();
        surfaces.Clear();
        shared.Clear();
        hasSurfaces = false;
    }

    int Begin(int count)
    {
        if (positions.Count + count > MeshData.MaxVertices)
        {
            throw new InvalidOperationException($"A mesh holds at most {MeshData.MaxVertices} vertices.");
        }
        return positions.Count;
    }

    void Add(Vector3 p, Vector3 n, Vector2 uv, Vector4 color)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        colors.Add(Colors.Pack(color));
        surfaces.Add(Vector4.Zero);
    }

    void AddIndices(int baseIndex, int a, int b, int c)
    {
        indices.Add((ushort)(baseIndex + a));
        indices.Add((ushort)(baseIndex + b));
        indices.Add((ushort)(baseIndex + c));
    }

    // A normal of unit length, or straight up for a degenerate face.
    internal static Vector3 UnitOrUp(Vector3 n) => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;

    // Emissions add up; a part unlit in either stays unlit.
    internal static Vector4 Combine(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, Math.Max(a.W, b.W));

    static (Vector3 U, Vector3 V) PlaneAxes(Vector3 n)
    {
        var up = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(up, n));
        var v = Vector3.Cross(n, u);
        return (u, v);
    }
}
