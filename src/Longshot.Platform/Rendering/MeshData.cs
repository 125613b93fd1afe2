using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Triangle data of one drawable shape in the engine's left-handed space. Faces wind clockwise
/// seen from outside, so the backend's mirror into a right-handed space turns them counter-clockwise.
/// Immutable once built; the backend uploads each instance once and keys its GPU copy by <see cref="Id"/>.
/// </summary>
public sealed class MeshData
{
    static int s_nextId;

    /// <summary>Largest vertex count one mesh may hold: indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    internal MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, uint[] colors, ushort[] indices, Vector4[]? surfaces = null)
    {
        Surfaces = surfaces;
        Id = Interlocked.Increment(ref s_nextId);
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
    public Bounds Bounds { get; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;
}
