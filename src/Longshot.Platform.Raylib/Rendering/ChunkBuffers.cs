using System.Numerics;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of the moving parts' chunks, rewritten every pass. No buffer is written twice in one
/// frame: the software rasteriser still holds the frame's earlier draws when a later pass begins,
/// and writing a buffer they read would make the loop thread wait until they are shaded. Loop
/// thread only.
/// </summary>
internal sealed unsafe class ChunkBuffers : IDisposable
{
    readonly List<(Mesh Mesh, int Indices)> slots = [];
    int next;

    /// <summary>Every buffer may be written again: the last frame has been shown.</summary>
    public void BeginFrame() => next = 0;

    /// <summary>A buffer not yet written this frame, holding <paramref name="chunk"/>'s vertices and indices.</summary>
    public Mesh Upload(MergedChunk chunk)
    {
        if (next == slots.Count)
        {
            slots.Add((Create(chunk), 0));
        }
        var (mesh, written) = slots[next];
        if (mesh.VertexCount < chunk.VertexCapacity || mesh.TriangleCount * 3 < chunk.Indices.Length)
        {
            Rl.UnloadMesh(mesh);
            (mesh, written) = (Create(chunk), 0);
        }
        var n = chunk.VertexCount;
        Rl.UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<Vector3>)chunk.Positions.AsSpan(0, n), 0);
        Rl.UpdateMeshBuffer(mesh, 1, (ReadOnlySpan<Vector2>)chunk.Uvs.AsSpan(0, n), 0);
        Rl.UpdateMeshBuffer(mesh, 2, (ReadOnlySpan<Vector3>)chunk.Normals.AsSpan(0, n), 0);
        Rl.UpdateMeshBuffer(mesh, 3, (ReadOnlySpan<uint>)chunk.Colors.AsSpan(0, n), 0);
        Rl.UpdateMeshBuffer(mesh, 4, (ReadOnlySpan<Vector4>)chunk.Surfaces.AsSpan(0, n), 0);
        // The zeros past the chunk's indices also overwrite what a longer earlier chunk left there,
        // for a driver that can only draw the whole buffer.
        var indices = Math.Max(chunk.IndexCount, written);
        Rl.UpdateMeshBuffer(mesh, 6, (ReadOnlySpan<ushort>)chunk.Indices.AsSpan(0, indices), 0);
        slots[next++] = (mesh, chunk.IndexCount);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in slots)
        {
            Rl.UnloadMesh(mesh);
        }
        slots.Clear();
    }

    static Mesh Create(MergedChunk chunk)
    {
        var mesh = GpuResources.Allocate(chunk.VertexCapacity, chunk.Indices.Length / 3, surfaces: true);
        Rl.UploadMesh(&mesh, true);
        return mesh;
    }
}
