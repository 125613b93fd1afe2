using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Triangle data of one drawable shape in the engine's left-handed space. Faces wind clockwise
/// seen from outside, so the backend's mirror into a right-handed space turns them counter-clockwise.
/// Immutable once built, except a dynamic mesh (<see cref="CreateDynamic"/>), whose arrays its owner
/// rewrites and then marks with <see cref="MarkChanged"/>; the backend uploads each instance once, keys
/// its GPU copy by <see cref="Id"/> and refreshes it when <see cref="Version"/> moves.
/// </summary>
public sealed class MeshData
{
    static int nextId;

    /// <summary>Largest vertex count one mesh may hold: indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    internal MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, uint[] colors, ushort[] indices, Vector4[]? surfaces = null)
    {
        Surfaces = surfaces;
        Id = Interlocked.Increment(ref nextId);
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        Bounds = Bounds.FromPoints(positions);
    }

    /// <summary>Process-wide identity; stable for the life of the instance.</summary>
    public int Id { get; }

    /// <summary>Vertex positions in the mesh's local space.</summary>
    public Vector3[] Positions { get; }

    /// <summary>Flat face normals, one per vertex, pointing out of the surface.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates in metres of surface; materials divide by their texture scale.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colour as packed RGBA bytes (R in the lowest byte).</summary>
    public uint[] Colors { get; }

    /// <summary>
    /// Per-vertex light given off (RGB) and unlit flag (W = 1), for a merged mesh whose parts
    /// glow differently; null when the material alone says how the whole mesh looks.
    /// </summary>
    public Vector4[]? Surfaces { get; }

    /// <summary>Triangle list of 16-bit vertex indices.</summary>
    public ushort[] Indices { get; }

    /// <summary>Local-space box around every vertex.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Runs of triangles that lie close together, in index order, for drawing only those in view; null for a mesh drawn whole.</summary>
    public IReadOnlyList<MeshSpan>? Spans { get; init; }

    /// <summary>Its name, for the developer's eyes.</summary>
    public string Name { get; init; } = "";

    /// <summary>True for a mesh whose arrays are rewritten after it was built.</summary>
    public bool IsDynamic { get; private init; }

    /// <summary>Grows by one at every <see cref="MarkChanged"/>; the backend re-uploads a mesh whose version it has not seen.</summary>
    public int Version { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// A mesh of fixed capacity whose positions, normals, colours and indices its owner rewrites in
    /// place (unused triangles left with three equal indices draw nothing). Any phase.
    /// </summary>
    public static MeshData CreateDynamic(string name, int vertexCapacity, int triangleCapacity)
    {
        var vertices = Math.Clamp(vertexCapacity, 1, MaxVertices);
        var white = new uint[vertices];
        Array.Fill(white, 0xFFFFFFFFu);
        return new MeshData(new Vector3[vertices], new Vector3[vertices], new Vector2[vertices], white, new ushort[Math.Max(triangleCapacity, 1) * 3])
        {
            Name = name,
            IsDynamic = true,
        };
    }

    /// <summary>After its arrays were rewritten: new bounds and a new version for the backend. Allocates nothing.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Positions);
        Version++;
    }
}
