using System.Numerics;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of meshes (one per <see cref="MeshData"/>, uploaded on first draw), the procedural
/// textures (each painted the first time it is drawn) and render-target textures. Lives on the window thread.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    readonly Dictionary<int, Mesh> meshes = [];
    readonly Dictionary<int, int> versions = [];
    readonly Dictionary<int, (RenderTexture2D Texture, int W, int H)> targets = [];
    readonly Texture2D[] textures;

    public GpuResources() => textures = new Texture2D[Enum.GetValues<ProceduralTexture>().Length];

    /// <summary>Meshes uploaded so far.</summary>
    public int MeshCount => meshes.Count;

    public Mesh Mesh(MeshData data)
    {
        if (!meshes.TryGetValue(data.Id, out var mesh))
        {
            mesh = Upload(data);
            meshes.Add(data.Id, mesh);
            if (data.IsDynamic)
            {
                versions[data.Id] = data.Version;
            }
        }
        else if (data.IsDynamic && versions[data.Id] != data.Version)
        {
            Refresh(mesh, data);
            versions[data.Id] = data.Version;
        }
        return mesh;
    }

    /// <summary>Frees the GPU copies of meshes no longer in use (called after a scene swap).</summary>
    public void Release(HashSet<int> keep)
    {
        foreach (var id in meshes.Keys.Where(id => !keep.Contains(id)).ToList())
        {
            Rl.UnloadMesh(meshes[id]);
            meshes.Remove(id);
            versions.Remove(id);
        }
    }

    public Texture2D Texture(ProceduralTexture kind)
    {
        ref var texture = ref textures[(int)kind];
        if (texture.Id == 0)
        {
            texture = Paint(kind);
        }
        return texture;
    }

    public RenderTexture2D Target(RenderTarget target)
    {
        if (targets.TryGetValue(target.Id, out var t) && t.W == target.Width && t.H == target.Height)
        {
            target.TextureId = t.Texture.Texture.Id;
            return t.Texture;
        }
        if (t.Texture.Id != 0)
        {
            Rl.UnloadRenderTexture(t.Texture);
        }
        var rt = Rl.LoadRenderTexture(target.Width, target.Height);
        Rl.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        targets[target.Id] = (rt, target.Width, target.Height);
        target.TextureId = rt.Texture.Id;
        return rt;
    }

    /// <summary>The texture of a render target drawn at least once, for the user interface; false before.</summary>
    public bool TryGetTarget(RenderTarget target, out Texture2D texture)
    {
        var ok = targets.TryGetValue(target.Id, out var t);
        texture = ok ? t.Texture.Texture : default;
        return ok;
    }

    public void Dispose()
    {
        foreach (var m in meshes.Values)
        {
            Rl.UnloadMesh(m);
        }
        meshes.Clear();
        foreach (var t in targets.Values)
        {
            Rl.UnloadRenderTexture(t.Texture);
        }
        targets.Clear();
        foreach (var t in textures)
        {
            if (t.Id != 0)
            {
                Rl.UnloadTexture(t);
            }
        }
    }

    static Texture2D Paint(ProceduralTexture kind)
    {
        if (kind == ProceduralTexture.None)
        {
            return Plain();
        }
        var pixels = TexturePainter.Paint(kind);
        var image = Rl.GenImageColor(TexturePainter.Size, TexturePainter.Size, Color.White);
        fixed (byte* src = pixels)
        {
            Buffer.MemoryCopy(src, image.Data, pixels.Length, pixels.Length);
        }
        var tex = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.GenTextureMipmaps(&tex);
        Rl.SetTextureFilter(tex, TextureFilter.Bilinear);
        Rl.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    // Untextured surfaces still sample a texture; one white texel read without filtering or a mip chain
    // is the cheapest sample the software rasteriser can make, for most of the screen's pixels.
    static Texture2D Plain()
    {
        var image = Rl.GenImageColor(1, 1, Color.White);
        var tex = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(tex, TextureFilter.Point);
        Rl.SetTextureWrap(tex, TextureWrap.Repeat);
        return tex;
    }

    // A rewritten dynamic mesh: the same buffers, new contents (raylib's buffer slots: 0 positions,
    // 2 normals, 3 colours, 6 indices).
    static void Refresh(Mesh mesh, MeshData d)
    {
        Rl.UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<Vector3>)d.Positions, 0);
        Rl.UpdateMeshBuffer(mesh, 2, (ReadOnlySpan<Vector3>)d.Normals, 0);
        Rl.UpdateMeshBuffer(mesh, 3, (ReadOnlySpan<uint>)d.Colors, 0);
        Rl.UpdateMeshBuffer(mesh, 6, (ReadOnlySpan<ushort>)d.Indices, 0);
    }

    static Mesh Upload(MeshData d)
    {
        var mesh = Allocate(d.VertexCount, d.TriangleCount, d.Surfaces is not null);
        d.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        d.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        d.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        d.Colors.CopyTo(mesh.ColorsAs<uint>());
        d.Indices.CopyTo(mesh.IndicesAs<ushort>());
        d.Surfaces?.CopyTo(mesh.TangentsAs<Vector4>());
        Rl.UploadMesh(&mesh, d.IsDynamic);
        return mesh;
    }

    /// <summary>
    /// A mesh's CPU-side arrays, not yet uploaded: positions, normals, texture coordinates, colours and
    /// 16-bit indices, and, for <paramref name="surfaces"/>, the tangent attribute that carries
    /// per-vertex surfaces to the lit shader's merged programs.
    /// </summary>
    internal static Mesh Allocate(int vertices, int triangles, bool surfaces)
    {
        var mesh = new Mesh(vertices, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        if (surfaces)
        {
            mesh.AllocTangents();
        }
        return mesh;
    }
}
