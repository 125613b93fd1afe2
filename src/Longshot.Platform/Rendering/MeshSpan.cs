namespace Longshot.Platform.Rendering;

/// <summary>
/// A run of a merged mesh's triangles that lie close together: its first index and index count, the
/// vertices those indices use (a contiguous block), and the world box round them. A renderer may
/// draw only the spans in view.
/// </summary>
public readonly record struct MeshSpan(int FirstIndex, int IndexCount, int FirstVertex, int VertexCount, Bounds Bounds);
