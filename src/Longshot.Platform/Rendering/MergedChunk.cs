using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// One world-space mesh of fixed capacity that <see cref="MovingParts"/> fills for a pass: the
/// vertices in use come first, and every index past <see cref="IndexCount"/> is zero, so a backend
/// that can only draw a whole buffer draws nothing more than empty triangles there.
/// </summary>
public sealed class MergedChunk
{
    internal MergedChunk(int vertexCapacity, int indexCapacity)
    {
        Positions = new Vector3[vertexCapacity];
        Normals = new Vector3[vertexCapacity];
        Uvs = new Vector2[vertexCapacity];
        Colors = new uint[vertexCapacity];
        Surfaces = new Vector4[vertexCapacity];
        Indices = new ushort[indexCapacity];
    }

    /// <summary>World-space positions.</summary>
    public Vector3[] Positions { get; }

    /// <summary>World-space unit normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates already divided by each part's texture scale.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Vertex colours times each part's base colour, packed as in <see cref="MeshData.Colors"/>.</summary>
    public uint[] Colors { get; }

    /// <summary>Each vertex's emission and unlit flag, as in <see cref="MeshData.Surfaces"/>.</summary>
    public Vector4[] Surfaces { get; }

    /// <summary>Triangle list; zero past <see cref="IndexCount"/>.</summary>
    public ushort[] Indices { get; }

    /// <summary>The texture every part in the chunk is drawn with.</summary>
    public ProceduralTexture Texture { get; internal set; }

    /// <summary>Vertices in use.</summary>
    public int VertexCount { get; internal set; }

    /// <summary>Indices in use.</summary>
    public int IndexCount { get; internal set; }

    /// <summary>Triangles in use.</summary>
    public int TriangleCount => IndexCount / 3;

    /// <summary>Largest vertex count the chunk holds.</summary>
    public int VertexCapacity => Positions.Length;

    internal bool Fits(MeshData mesh) =>
        VertexCount + mesh.VertexCount <= Positions.Length && IndexCount + mesh.Indices.Length <= Indices.Length;

    internal void Clear()
    {
        Array.Clear(Indices, 0, IndexCount);
        VertexCount = 0;
        IndexCount = 0;
    }
}
