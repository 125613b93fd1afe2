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
            // 3000 boxes of 24 vertices each cannot fit one 16-bit mesh.
            for (var i = 0; i < 3000; i++)
            {
                Part(root, $"Box {i}", new Vector3(i % 50, 0, i / 50 % 40), red, isStatic: true);
            }
            Part(root, "Mover", new Vector3(100, 0, 0), red, isStatic: false);
            batches = StaticBatcher.Bake(root);
        }));
        host.LoadScene("S").Step();

        var drawers = host.Engine.Objects.FindComponents<MeshDrawer>();
        var baked = drawers.Where(d => d.IsBatch).ToArray();
        Assert.Equal(batches, baked.Length);
        Assert.True(baked.Length >= 2);
        Assert.All(baked, d => Assert.True(d.Mesh!.VertexCount <= MeshData.MaxVertices));
        Assert.Equal(3000 * 24, baked.Sum(d => d.Mesh!.VertexCount));
        Assert.Equal(49.5f, baked.Max(d => d.Mesh!.Bounds.Max.X), 3);
        Assert.Equal(Colors.Pack(Colors.Hex(0xFF0000)), baked[0].Mesh!.Colors[0]);
        Assert.All(drawers.Where(d => !d.IsBatch && d.Name.StartsWith("Box", StringComparison.Ordinal)), d => Assert.False(d.Enabled));
        Assert.True(drawers.Single(d => d.Name == "Mover").Enabled);
    }

    [Fact]
    public void The_frustum_keeps_what_is_in_front_and_drops_what_is_behind_or_beyond()
    {
        var f = Frustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);

        Assert.True(f.Intersects(new Vector3(0, 0, 10), 1f));
        Assert.True(f.Intersects(new Vector3(0, 0, -1.5f), 2f));
        Assert.False(f.Intersects(new Vector3(0, 0, -10), 1f));
        Assert.False(f.Intersects(new Vector3(0, 0, 150), 1f));
        Assert.False(f.Intersects(new Vector3(60, 0, 10), 1f));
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
