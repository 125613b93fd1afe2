using System.Numerics;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

public sealed class ProceduralMeshTests
{
    public static TheoryData<ShapeKey> ClosedShapes =>
    [
        ShapeKey.Box(new Vector3(2, 1, 3)),
        ShapeKey.Sphere(1.5f, 8),
        ShapeKey.Capsule(0.4f, 2f, 8),
        ShapeKey.Cylinder(0.5f, 2f, 6),
        ShapeKey.Cone(1f, 2f, 8),
        ShapeKey.Wedge(new Vector3(2, 1, 2)),
    ];

    // The renderer mirrors Z into a right-handed space, so stored triangles must wind clockwise
    // about their outward normal: a wrong winding makes back-face culling eat the shape.
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_with_the_winding_the_renderer_expects(ShapeKey key)
    {
        var mesh = ProceduralMeshes.Build(key);
        // The mean of the corners lies inside any convex shape.
        var centre = mesh.Positions.Aggregate(Vector3.Zero, (sum, p) => sum + p) / mesh.VertexCount;

        Assert.True(mesh.TriangleCount >= 4);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var normal = mesh.Normals[mesh.Indices[i]];
            var area = Vector3.Cross(b - a, c - a);
            if (area.Length() < 1e-6f)
            {
                continue;
            }

            Assert.True(MathF.Abs(normal.Length() - 1f) < 1e-3f);
            Assert.True(Vector3.Dot(((a + b + c) / 3f) - centre, normal) > 0f, $"{key.Kind}: a face points inwards");
            Assert.True(Vector3.Dot(area, normal) < 0f, $"{key.Kind}: a face is wound the wrong way");
        }
    }

    [Fact]
    public void Terrain_follows_the_height_function_and_stays_under_the_index_cap()
    {
        var mesh = ProceduralMeshes.Terrain(100, 100, 500, 500, (x, z) => x * 0.1f);

        Assert.True(mesh.VertexCount <= MeshData.MaxVertices);
        Assert.Equal(-5f, mesh.Bounds.Min.Y, 3);
        Assert.Equal(5f, mesh.Bounds.Max.Y, 3);
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.9f));
    }

    // Two tiles side by side, east of west, each with the other's grid along the shared side: both
    // edges must run through the same points (no crack), and each tile must cover its square once
    // with upward faces (no hole, no fold). A tile with no other grid beside it keeps its two
    // triangles a cell.
    [Theory]
    [InlineData(10, 5)]
    [InlineData(5, 10)]
    [InlineData(5, 2)]
    [InlineData(2, 5)]
    [InlineData(3, 7)]
    [InlineData(1, 4)]
    [InlineData(6, 6)]
    public void Tiles_of_different_grids_meet_on_the_same_edge_points_and_cover_their_squares(int westCells, int eastCells)
    {
        const float size = 100f;
        static float Height(float x, float z) => 3f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f) + 0.02f * x;
        var west = ProceduralMeshes.Terrain(size, size, westCells, westCells, Height, seams: new TerrainSeams(East: eastCells));
        var east = ProceduralMeshes.Terrain(size, size, eastCells, eastCells, (x, z) => Height(x + size, z), seams: new TerrainSeams(West: westCells));

        var westEdge = west.Positions.Where(p => p.X == size / 2).ToHashSet();
        var eastEdge = east.Positions.Where(p => p.X == -size / 2).Select(p => p + new Vector3(size, 0, 0)).ToHashSet();
        Assert.True(westEdge.SetEquals(eastEdge), "the shared edges run through different points");
        Assert.Equal(westCells + eastCells + 1 - Gcd(westCells, eastCells), westEdge.Count);
        AssertCoversSquare(west, size);
        AssertCoversSquare(east, size);
        if (westCells == eastCells)
        {
            Assert.Equal(ProceduralMeshes.Terrain(size, size, westCells, westCells, Height).Positions, west.Positions);
        }
    }

    // A single cell with other grids on opposite sides has no corner to fan from: it fans from its middle.
    [Fact]
    public void A_single_cell_with_other_grids_all_round_still_covers_its_square()
    {
        var mesh = ProceduralMeshes.Terrain(50f, 50f, 1, 1, (x, z) => 0.1f * x - 0.05f * z, seams: new TerrainSeams(2, 3, 4, 5));

        AssertCoversSquare(mesh, 50f);
        // Its corners, the neighbours' points between them, and its middle.
        Assert.Equal(4 + 1 + 2 + 3 + 4 + 1, mesh.Positions.Distinct().Count());
        Assert.Contains(Vector3.Zero, mesh.Positions);
    }

    static void AssertCoversSquare(MeshData mesh, float size)
    {
        var covered = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var up = -Vector3.Cross(b - a, c - a).Y;
            Assert.True(up > 0f, "a face is flat or turned over");
            covered += up / 2f;
        }
        Assert.Equal(size * size, covered, size * size * 1e-4f);
    }

    static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);

    [Fact]
    public void The_cache_builds_one_mesh_per_distinct_shape_and_materials_share_by_value()
    {
        var cache = new MeshCache();
        var box = cache.Get(ShapeKey.Box(Vector3.One));

        Assert.Same(box, cache.Get(ShapeKey.Box(Vector3.One)));
        Assert.NotSame(box, cache.Get(ShapeKey.Box(new Vector3(1, 2, 1))));
        Assert.NotSame(cache.Get(ShapeKey.Sphere(1f, 8)), cache.Get(ShapeKey.Sphere(1f, 10)));
        Assert.Equal(4, cache.Count);

        var red = SurfaceMaterial.Of(0xFF0000);
        Assert.Same(red, SurfaceMaterial.Of(0xFF0000));
        Assert.NotSame(red, SurfaceMaterial.Get(Colors.Hex(0xFF0000), texture: ProceduralTexture.Brick));
        Assert.NotSame(red, new SurfaceMaterial(Colors.Hex(0xFF0000)));
    }
}
