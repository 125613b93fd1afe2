using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Gathers small parts that move (the segments of a figure, a rifle's pieces) into a few
/// world-space meshes, rebuilt for every camera pass, so each chunk of a few thousand vertices is
/// one draw instead of dozens. A draw costs a software rasteriser about as much as a hundred
/// vertices, and a figure is a dozen parts of two dozen vertices each; large meshes pay for their
/// own draw and are left out (see <see cref="Takes"/>). Parts with different textures go into
/// different chunks. Allocates only when a pass needs more chunks than any pass before it.
/// </summary>
public sealed class MovingParts
{
    /// <summary>Largest part, in vertices, worth transforming on the CPU every pass to save its draw.</summary>
    public const int MaxPartVertices = 400;

    readonly int chunkVertices;
    readonly List<MergedChunk> pool = [];
    readonly List<MergedChunk> used = [];
    readonly MergedChunk?[] open = new MergedChunk?[Enum.GetValues<ProceduralTexture>().Length];

    /// <summary>Chunks of at most <paramref name="chunkVertices"/> vertices each; a part is never split between two.</summary>
    public MovingParts(int chunkVertices) => this.chunkVertices = Math.Clamp(chunkVertices, MaxPartVertices, MeshData.MaxVertices);

    /// <summary>The chunks filled since the last <see cref="Clear"/>, in the order they were begun.</summary>
    public IReadOnlyList<MergedChunk> Chunks => used;

    /// <summary>True for a mesh small enough to merge.</summary>
    public static bool Takes(MeshData mesh) => mesh.VertexCount <= MaxPartVertices && mesh.Indices.Length <= MaxPartVertices * 6;

    /// <summary>Empties every chunk for the next pass.</summary>
    public void Clear()
    {
        foreach (var c in used)
        {
            c.Clear();
        }
        used.Clear();
        Array.Clear(open);
    }

    /// <summary>Adds a part as its drawer would draw it: placed by <paramref name="world"/>, in its material's colour, emission and texture.</summary>
    public void Add(MeshData mesh, in Matrix4x4 world, SurfaceMaterial? material)
    {
        var texture = material?.Texture ?? ProceduralTexture.None;
        var surface = new Vector4(material?.Emissive ?? Vector3.Zero, material is { Unlit: true } ? 1f : 0f);
        Append(mesh, world, material?.BaseColor ?? Colors.White, 1f / (material?.TextureScale ?? 4f), surface, texture, lit: true);
    }

    /// <summary>Adds a part in one flat colour that ignores light, as a rim round a figure is drawn.</summary>
    public void AddFlat(MeshData mesh, in Matrix4x4 world, Vector4 colour) =>
        Append(mesh, world, colour, 1f, new Vector4(colour.X, colour.Y, colour.Z, 1f), ProceduralTexture.None, lit: false);

    void Append(MeshData mesh, in Matrix4x4 world, Vector4 tint, float uvScale, Vector4 surface, ProceduralTexture texture, bool lit)
    {
        var chunk = ChunkFor(texture, mesh);
        var start = chunk.VertexCount;
        var count = mesh.VertexCount;
        var positions = chunk.Positions.AsSpan(start, count);
        var normals = chunk.Normals.AsSpan(start, count);
        var uvs = chunk.Uvs.AsSpan(start, count);
        var colours = chunk.Colors.AsSpan(start, count);
        var surfaces = chunk.Surfaces.AsSpan(start, count);
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var packedTint = Colors.Pack(tint);
        var ownSurfaces = mesh.Surfaces;
        for (var i = 0; i < count; i++)
        {
            positions[i] = Vector3.Transform(mesh.Positions[i], world);
            if (lit)
            {
                normals[i] = MeshBuilder.UnitOrUp(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            }
            else
            {
                normals[i] = Vector3.UnitY;
            }
            uvs[i] = mesh.Uvs[i] * uvScale;
            var own = mesh.Colors[i];
            colours[i] = own == 0xFFFFFFFFu ? packedTint : Colors.Multiply(own, tint);
            surfaces[i] = ownSurfaces is null ? surface : MeshBuilder.Combine(ownSurfaces[i], surface);
        }

        // A mirroring transform turns the faces inside out; swapping two corners keeps them facing out.
        var mirrored = world.GetDeterminant() < 0;
        var src = mesh.Indices;
        var dst = chunk.Indices.AsSpan(chunk.IndexCount, src.Length);
        for (var i = 0; i + 2 < src.Length; i += 3)
        {
            dst[i] = (ushort)(start + src[i]);
            dst[i + 1] = (ushort)(start + src[mirrored ? i + 2 : i + 1]);
            dst[i + 2] = (ushort)(start + src[mirrored ? i + 1 : i + 2]);
        }
        chunk.VertexCount += count;
        chunk.IndexCount += src.Length - (src.Length % 3);
    }

    MergedChunk ChunkFor(ProceduralTexture texture, MeshData mesh)
    {
        if (open[(int)texture] is { } current && current.Fits(mesh))
        {
            return current;
        }
        MergedChunk chunk;
        if (used.Count < pool.Count)
        {
            chunk = pool[used.Count];
        }
        else
        {
            chunk = new MergedChunk(chunkVertices, chunkVertices * 6);
            pool.Add(chunk);
        }
        chunk.Texture = texture;
        used.Add(chunk);
        open[(int)texture] = chunk;
        return chunk;
    }
}
