using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

// What the baker leaves out of the merged scenery: faces no camera can see, and slender parts far away.
public sealed class StaticBatcherFacesTests
{
    static readonly SurfaceMaterial Grey = SurfaceMaterial.Of(0x808080);

    [Theory]
    [InlineData(0.16f, 6f, 0.16f, 0f, StaticBatcher.DetailDistance)]
    [InlineData(0.3f, 0.3f, 12f, 45f, StaticBatcher.DetailDistance)]
    [InlineData(0.3f, 3f, 12f, 45f, 0f)]
    [InlineData(1f, 1f, 1f, 0f, StaticBatcher.DetailDistance)]
    [InlineData(6f, 0.6f, 0.6f, 0f, 0f)]
    [InlineData(0.5f, 0.4f, 0.5f, 30f, StaticBatcher.SmallDetailDistance)]
    [InlineData(0.2f, 1.1f, 0.2f, 0f, StaticBatcher.SmallDetailDistance)]
    public void Small_and_slender_parts_go_to_batches_drawn_only_so_far_whatever_their_length(float x, float y, float z, float yaw, float reach)
    {
        var batches = Bake(null, (new Vector3(x, y, z), new Vector3(0, 20, 0), yaw, Grey));

        var batch = Assert.Single(batches);
        Assert.Equal(reach, batch.DrawDistance);
        Assert.Equal(24, batch.Mesh!.VertexCount);
    }

    [Fact]
    public void A_part_resting_on_the_ground_loses_its_bottom_face_and_nothing_else()
    {
        var part = (new Vector3(4f, 3f, 5f), new Vector3(10f, 1.5f, 10f), 30f, Grey);

        var whole = Assert.Single(Bake(null, part)).Mesh!;
        var grounded = Assert.Single(Bake(0f, part)).Mesh!;

        Assert.Equal(24, whole.VertexCount);
        Assert.Equal(20, grounded.VertexCount);
        Assert.Equal(10, grounded.TriangleCount);
        Assert.DoesNotContain(grounded.Normals, n => n.Y < -0.99f);
        Assert.Equal(5, grounded.Normals.Distinct().Count());
        Assert.Equal(whole.Bounds, grounded.Bounds);
        Assert.All(grounded.Indices, i => Assert.InRange(i, 0, grounded.VertexCount - 1));
    }

    [Fact]
    public void Faces_inside_or_against_another_opaque_box_are_left_out()
    {
        var batches = Bake(null,
            (new Vector3(4f, 4f, 4f), new Vector3(0, 10f, 0), 0f, Grey),
            // Stacked on the first with the same footprint: the faces where they meet both go.
            (new Vector3(4f, 2f, 4f), new Vector3(0, 13f, 0), 0f, Grey),
            // Wholly inside the first: nothing of it is left.
            (new Vector3(1f, 1f, 1f), new Vector3(0, 10f, 0), 0f, Grey),
            // Through the first's side: only its end face inside goes.
            (new Vector3(3f, 1f, 1f), new Vector3(2.5f, 10f, 0), 0f, Grey));

        var mesh = Assert.Single(batches, b => b.DrawDistance == 0f).Mesh!;
        Assert.Equal(20 + 20, mesh.VertexCount);
        var detail = Assert.Single(batches, b => b.DrawDistance > 0f).Mesh!;
        Assert.Equal(20, detail.VertexCount);
        Assert.DoesNotContain(detail.Normals, n => n.X < -0.99f);
    }

    [Fact]
    public void Boxes_that_can_vanish_before_the_part_or_let_light_through_hide_nothing()
    {
        var seeThrough = SurfaceMaterial.Get(new Vector4(0.5f, 0.5f, 1f, 0.4f));
        seeThrough.Translucent = true;

        var batches = Bake(null,
            // A bar with one end in a small (detail) box and the other in a see-through one.
            (new Vector3(6f, 0.6f, 0.6f), new Vector3(0, 5f, 0), 0f, Grey),
            (new Vector3(1f, 1f, 1f), new Vector3(3f, 5f, 0), 0f, Grey),
            (new Vector3(8f, 2f, 2f), new Vector3(-3f, 5f, 0), 0f, seeThrough),
            // A slender bar drawn as far as detail, with one end in a box small enough to vanish sooner.
            (new Vector3(1.6f, 0.3f, 0.3f), new Vector3(0, 10f, 0), 0f, Grey),
            (new Vector3(0.4f, 0.4f, 0.4f), new Vector3(0.8f, 10f, 0), 0f, Grey),
            // Two boxes of one size in one place: each still shows.
            (new Vector3(3f, 3f, 3f), new Vector3(0, 20f, 0), 0f, Grey),
            (new Vector3(3f, 3f, 3f), new Vector3(0, 20f, 0), 0f, Grey));

        Assert.Equal(24 * 7, batches.Sum(b => b.Mesh!.VertexCount));
    }

    static List<MeshDrawer> Bake(float? ground, params (Vector3 Size, Vector3 At, float Yaw, SurfaceMaterial Material)[] parts)
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            var root = new SceneObject("Scenery");
            foreach (var (size, at, yaw, material) in parts)
            {
                var o = new SceneObject("Part", root.Transform);
                o.Transform.LocalPosition = at;
                o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
                var d = o.AddComponent<MeshDrawer>().Shape(ShapeKey.Box(size));
                d.Material = material;
                d.IsStatic = true;
            }
            StaticBatcher.Bake(root, ground: ground);
        }));
        host.LoadScene("S").Step();
        var drawers = host.Engine.Objects.FindComponents<MeshDrawer>();
        Assert.All(drawers.Where(d => !d.IsBatch), d => Assert.False(d.Enabled));
        return [.. drawers.Where(d => d.IsBatch)];
    }
}
