/*
 * Checks how static scenery is merged into batch meshes and how the view frustum decides what is
 * seen. The batching tests register a scene whose builder adds unit boxes through Part and then
 * calls StaticBatcher.Bake on their root, so the parts must exist before the bake. Loading the
 * scene on a HeadlessHost runs that builder, and the assertions read the engine's MeshDrawer
 * components, telling baked ones by IsBatch. The frustum tests need no host: they query a Frustum
 * at the origin looking along +Z.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

public sealed class StaticBatcherTests
{
    [Fact]
    public void Static_parts_merge_into_world_space_batches_under_the_vertex_cap()
    {
        var batches = 0;
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            var root = new SceneObject("Scenery");
            var red = SurfaceMaterial.Of(0xFF0000);
            // 3000 boxes of 24 vertices each cannot fit one 16-bit mesh. They stand apart, so no face
            // is hidden; the rows past the 40th lie on the first ones, and two equal boxes hide nothing of each other.
            for (var i = 0; i < 3000; i++)
            {
                Part(root, $"Box {i}", new Vector3(i % 50 * 2f, 0, i / 50 % 40 * 2f), red, isStatic: true);
            }
            Part(root, "Mover", new Vector3(100, 0, 0), red, isStatic: false);
            batches = StaticBatcher.Bake(root);
        }));
        host.LoadScene("S").Step();

        var drawers = host.Engine.Objects.FindComponents<MeshDrawer>();
        var baked = drawers.Where(d => d.IsBatch).ToArray();
        Assert.Equal(batches, baked.Length);
        // 3000 * 24 is 72000 vertices, more than 16-bit indices can address, so one batch cannot
        // hold them.
        Assert.True(baked.Length >= 2);
        Assert.All(baked, d => Assert.True(d.Mesh!.VertexCount <= MeshData.MaxVertices));
        Assert.Equal(3000 * 24, baked.Sum(d => d.Mesh!.VertexCount));
        // The last column stands at x = 49 * 2 = 98 and a unit box reaches 0.5 further. Had the
        // Mover at x = 100 been merged, this would be 100.5.
        Assert.Equal(98.5f, baked.Max(d => d.Mesh!.Bounds.Max.X), 3);
        Assert.Equal(Colors.Pack(Colors.Hex(0xFF0000)), baked[0].Mesh!.Colors[0]);
        Assert.All(drawers.Where(d => !d.IsBatch && d.Name.StartsWith("Box", StringComparison.Ordinal)), d => Assert.False(d.Enabled));
        Assert.True(drawers.Single(d => d.Name == "Mover").Enabled);
    }

    [Fact]
    public void Parts_that_glow_or_tile_differently_share_a_batch_and_keep_their_looks_per_vertex()
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            var root = new SceneObject("Scenery");
            Part(root, "Wall", Vector3.Zero, SurfaceMaterial.Get(Colors.Hex(0x808080), textureScale: 2f), isStatic: true);
            Part(root, "Sign", new Vector3(2, 0, 0), SurfaceMaterial.Get(Colors.Hex(0xFF00FF), new Vector3(1f, 0f, 1f), unlit: true), isStatic: true);
            StaticBatcher.Bake(root);
        }));
        host.LoadScene("S").Step();

        var batch = Assert.Single(host.Engine.Objects.FindComponents<MeshDrawer>(), d => d.IsBatch).Mesh!;
        var surfaces = batch.Surfaces!;
        Assert.Equal(48, batch.VertexCount);
        // Wall is added first, so its 24 vertices lead and Sign's start at index 24. X, Y and Z
        // carry the emission, and W is 1 for the unlit Sign.
        Assert.Equal(Vector4.Zero, surfaces[0]);
        Assert.Equal(new Vector4(1f, 0f, 1f, 1f), surfaces[24]);
        // The wall's texture repeats every 2 m: a 1 m edge spans half a repeat.
        Assert.Equal(0.5f, batch.Uvs.Take(24).Max(uv => uv.X), 3);
    }

    [Fact]
    public void Light_neighbouring_cells_share_a_draw_while_dense_cells_keep_their_own()
    {
        var batches = 0;
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            var root = new SceneObject("Scenery");
            var grey = SurfaceMaterial.Of(0x808080);
            // Four light cells side by side, then, farther than the widest cell, two cells dense enough to stand alone.
            for (var i = 0; i < 4; i++)
            {
                Part(root, $"Post {i}", new Vector3(i * StaticBatcher.CellSize + 1f, 0, 1f), grey, isStatic: true);
            }
            // i % 2 deals the boxes evenly to two cells, SparseVertices / 24 + 1 each, which puts
            // just over SparseVertices vertices in each cell. Boxes in one cell coincide, which
            // costs no faces because equal boxes do not hide each other.
            for (var i = 0; i < 2 * (StaticBatcher.SparseVertices / 24 + 1); i++)
            {
                Part(root, $"Box {i}", new Vector3(1f + i % 2 * StaticBatcher.CellSize, 0, 10 * StaticBatcher.CellSize + 1f), grey, isStatic: true);
            }
            batches = StaticBatcher.Bake(root);
        }));
        host.LoadScene("S").Step();

        // One draw shared by the four posts, plus one for each dense cell.
        Assert.Equal(3, batches);
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_front_and_drops_what_is_behind_or_beyond()
    {
        var f = Frustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);

        Assert.True(f.Intersects(new Vector3(0, 0, 10), 1f));
        // The centre is behind the eye, but the radius carries the sphere to z = 0.5, past the
        // near plane at 0.1.
        Assert.True(f.Intersects(new Vector3(0, 0, -1.5f), 2f));
        Assert.False(f.Intersects(new Vector3(0, 0, -10), 1f));
        Assert.False(f.Intersects(new Vector3(0, 0, 150), 1f));
        Assert.False(f.Intersects(new Vector3(60, 0, 10), 1f));
    }

    // A wide, flat area just above the view or behind the eye: its sphere reaches into the view,
    // the box itself does not.
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, 50f, 40f, true)]
    [InlineData(0f, 6f, 5f, 8f, true)]
    [InlineData(0f, 12f, 5f, 8f, false)]
    [InlineData(0f, 0f, -20f, 15f, false)]
    [InlineData(0f, 0f, -10f, 15f, true)]
    public void The_frustum_tests_a_box_by_its_corners_not_its_sphere(float x, float y, float z, float halfWidth, bool seen)
    {
        var f = Frustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);
        var centre = new Vector3(x, y, z);
        // At depth z the view reaches about 0.577 * z above its axis. With y = 6 and half width 8
        // the box ends at z = 13, where the view reaches 7.5, above the box's underside at 5.5, so
        // it is seen. With y = 12 the underside is at 11.5 and it is not.
        var half = new Vector3(halfWidth, 0.5f, halfWidth);

        Assert.Equal(seen, f.Intersects(new Bounds(centre - half, centre + half)));
    }

    private static void Part(SceneObject root, string name, Vector3 at, SurfaceMaterial material, bool isStatic)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = at;
        var d = o.AddComponent<MeshDrawer>().Shape(ShapeKey.Box(Vector3.One));
        d.Material = material;
        d.IsStatic = isStatic;
    }
}
