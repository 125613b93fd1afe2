/*
 * Compares the chunks that MovingParts fills with the output of MeshBuilder, which serves as the
 * reference, and checks how parts are split, cleared and filtered. Parts go in through Add or
 * AddFlat and are read back from Chunks. A chunk's arrays can be longer than its content, so
 * VertexCount and IndexCount bound what the tests compare.
 */
using System.Numerics;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

// Small moving parts are merged every pass into world-space chunks: each must come out exactly as
// the scenery bake would place and colour it, and the chunks must hold whole parts only.
public sealed class MovingPartsTests
{
    static readonly MeshData Box = MeshCache.Shared.Get(ShapeKey.Box(new Vector3(0.4f, 0.3f, 0.2f)));
    static readonly MeshData Cylinder = MeshCache.Shared.Get(ShapeKey.Cylinder(0.1f, 0.5f, 8));

    /// <summary>
    /// Matrices apply from left to right, so scaling or turning comes before moving. Uneven scaling
    /// bends normals unless they are corrected for it, and the mirrored case has a negative
    /// determinant, which reverses triangle winding.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "moved", Matrix4x4.CreateTranslation(3, 1, -2) },
        { "turned and moved", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(-5, 2, 9) },
        { "stretched and turned", Matrix4x4.CreateScale(2f, 0.5f, 1.5f) * Matrix4x4.CreateRotationY(1.1f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1, 0, 4) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_part_comes_out_as_the_scenery_bake_would_place_and_colour_it(string placement, Matrix4x4 world)
    {
        var material = SurfaceMaterial.Get(new Vector4(0.8f, 0.4f, 0.2f, 1f), new Vector3(0.1f, 0.2f, 0.3f), ProceduralTexture.Concrete, 2f);
        var parts = new MovingParts(2500);
        parts.Add(Cylinder, world, material);
        var builder = new MeshBuilder();
        // Hands the builder the same material values piece by piece, with the emissive colour in
        // xyz and 0 in w of the surface vector.
        builder.Append(Cylinder, world, material.BaseColor, material.TextureScale, new Vector4(material.Emissive, 0f));
        var baked = builder.Build();

        var chunk = Assert.Single(parts.Chunks);
        Assert.Equal(ProceduralTexture.Concrete, chunk.Texture);
        Assert.Equal(baked.VertexCount, chunk.VertexCount);
        // Indices must match in order as well as in value, so a difference in winding fails here.
        // The slice drops the unused tail of the chunk's array.
        Assert.True(baked.Indices.AsSpan().SequenceEqual(chunk.Indices.AsSpan(0, chunk.IndexCount)), placement);
        for (var i = 0; i < baked.VertexCount; i++)
        {
            // Positions, normals and UVs may differ by rounding, while colours and surfaces below
            // must be equal.
            Assert.True(Vector3.Distance(baked.Positions[i], chunk.Positions[i]) < 1e-5f, $"{placement}: position {i}");
            Assert.True(Vector3.Distance(baked.Normals[i], chunk.Normals[i]) < 1e-5f, $"{placement}: normal {i}");
            Assert.True(Vector2.Distance(baked.Uvs[i], chunk.Uvs[i]) < 1e-5f, $"{placement}: uv {i}");
            Assert.Equal(baked.Colors[i], chunk.Colors[i]);
            Assert.Equal(baked.Surfaces![i], chunk.Surfaces[i]);
        }
    }

    [Fact]
    public void Chunks_hold_whole_parts_split_by_texture_and_are_empty_past_their_indices_after_a_smaller_pass()
    {
        var plain = SurfaceMaterial.Of(0x808080);
        var textured = SurfaceMaterial.Get(Vector4.One, texture: ProceduralTexture.Concrete);
        var parts = new MovingParts(MovingParts.MaxPartVertices);
        var perChunk = MovingParts.MaxPartVertices / Box.VertexCount;
        // The bound is inclusive on purpose: perChunk boxes fill the first chunk as far as whole
        // boxes fit, and the one extra box must open a second chunk with the same texture.
        for (var i = 0; i <= perChunk; i++)
        {
            parts.Add(Box, Matrix4x4.CreateTranslation(i, 0, 0), plain);
        }
        parts.Add(Box, Matrix4x4.Identity, textured);

        Assert.Equal([ProceduralTexture.None, ProceduralTexture.None, ProceduralTexture.Concrete], parts.Chunks.Select(c => c.Texture));
        Assert.Equal([perChunk * Box.VertexCount, Box.VertexCount, Box.VertexCount], parts.Chunks.Select(c => c.VertexCount));
        // Indices count from the start of their own chunk, not across chunks.
        Assert.All(parts.Chunks, c => Assert.All(c.Indices.Take(c.IndexCount), i => Assert.InRange(i, 0, c.VertexCount - 1)));

        parts.Clear();
        parts.Add(Box, Matrix4x4.Identity, plain);
        var chunk = Assert.Single(parts.Chunks);
        Assert.Equal(Box.Indices.Length, chunk.IndexCount);
        // Zeros after the used indices make triangles with three equal corners, which cover no
        // area, so nothing left from the fuller pass can show.
        Assert.All(chunk.Indices.Skip(chunk.IndexCount), i => Assert.Equal(0, i));
    }

    [Fact]
    public void A_flat_part_ignores_light_and_carries_its_colour_as_its_glow()
    {
        var rim = new Vector4(0.9f, 0.6f, 0f, 1f);
        var parts = new MovingParts(2500);
        parts.AddFlat(Box, Matrix4x4.CreateScale(1.2f), rim);

        var chunk = Assert.Single(parts.Chunks);
        Assert.All(chunk.Colors.Take(chunk.VertexCount), c => Assert.Equal(Colors.Pack(rim), c));
        // The surface vector holds the colour in xyz and 1 in w, where the lit part above has 0.
        Assert.All(chunk.Surfaces.Take(chunk.VertexCount), s => Assert.Equal(new Vector4(0.9f, 0.6f, 0f, 1f), s));
        // The scale reaches the positions: half extents of (0.2, 0.15, 0.1) become (0.24, 0.18,
        // 0.12).
        Assert.Equal(Box.Bounds.Max * 1.2f, Bounds.FromPoints(chunk.Positions.AsSpan(0, chunk.VertexCount)).Max);
    }

    [Fact]
    public void Only_small_meshes_are_taken()
    {
        Assert.True(MovingParts.Takes(Box));
        // A sphere of detail 32 is over the size limit, so callers have to ask Takes before adding
        // a mesh.
        Assert.False(MovingParts.Takes(MeshCache.Shared.Get(ShapeKey.Sphere(1f, 32))));
    }
}
