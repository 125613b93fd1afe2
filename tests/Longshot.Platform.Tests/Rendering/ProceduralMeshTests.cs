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
