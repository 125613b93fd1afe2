using System.Numerics;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// Issues the world's mesh draws through raylib's GL layer. raylib's own mesh draw binds the
/// program, every texture slot and the vertex array for each mesh and unbinds them all after it,
/// and the software rasteriser checks its whole pipeline again after every such change; here a
/// pass binds a texture only when it changes and leaves the program bound between draws. Loop
/// thread only, between the start and the end of a 3D pass.
/// </summary>
internal sealed unsafe class MeshSubmitter : IDisposable
{
    Matrix4x4 view;
    Matrix4x4 projection;
    uint boundTexture;
    Material fallback;
    readonly Dictionary<uint, (Matrix4x4 Transform, Color Colour)> placed = [];

    /// <summary>Takes the pass's view and projection; call after the 3D pass has begun.</summary>
    public void Begin()
    {
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        placed.Clear();
        Forget();
    }

    /// <summary>Forgets the bound texture, after something else drew through raylib.</summary>
    public void Forget() => boundTexture = 0;

    /// <summary>False once a draw found no vertex arrays: raylib then draws whole meshes only.</summary>
    public bool DrawsRanges { get; private set; } = true;

    /// <summary>
    /// Draws <paramref name="mesh"/> with <paramref name="shader"/> (its surface uniforms already
    /// set), placed by <paramref name="transform"/> in raylib's matrix layout: <paramref name="indexCount"/>
    /// indices from <paramref name="firstIndex"/>, or all of them when the count is negative (the whole
    /// mesh, whatever was asked, where <see cref="DrawsRanges"/> is false).
    /// </summary>
    public void Draw(Shader shader, Mesh mesh, Matrix4x4 transform, Texture2D texture, Color colour, int firstIndex = 0, int indexCount = -1)
    {
        Rlgl.EnableShader(shader.Id);
        var locs = shader.Locs;
        // Merged scenery is all placed alike and coloured white: its runs of draws set nothing again.
        var had = placed.TryGetValue(shader.Id, out var last);
        if (!had || !Same(last.Colour, colour))
        {
            var diffuse = new Vector4(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        }
        if (!had || last.Transform != transform)
        {
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixModel], transform);
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(transform)));
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(transform, view), projection));
        }
        placed[shader.Id] = (transform, colour);
        if (texture.Id != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            boundTexture = texture.Id;
        }
        if (Rlgl.EnableVertexArray(mesh.VaoId))
        {
            Rlgl.DrawVertexArrayElements(firstIndex, indexCount < 0 ? mesh.TriangleCount * 3 : indexCount, null);
            return;
        }
        DrawWithoutVertexArrays(shader, mesh, transform, texture, colour);
    }

    static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>Unbinds what the pass bound, so raylib's own drawing starts from its usual state.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Forget();
    }

    public void Dispose()
    {
        if (fallback.Maps != null)
        {
            Rl.MemFree(fallback.Maps);
            fallback = default;
        }
    }

    // Without vertex array objects only raylib knows how to bind a mesh's buffers.
    void DrawWithoutVertexArrays(Shader shader, Mesh mesh, Matrix4x4 transform, Texture2D texture, Color colour)
    {
        DrawsRanges = false;
        if (fallback.Maps == null)
        {
            fallback = Rl.LoadMaterialDefault();
        }
        fallback.Shader = shader;
        fallback.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        fallback.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
        Rl.DrawMesh(mesh, fallback, transform);
        Rlgl.EnableShader(shader.Id);
        Forget();
    }
}
