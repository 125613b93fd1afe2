using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

// Merged scenery keeps runs of nearby triangles so the renderer can draw only the ones in view:
// the runs must cover the batch exactly, and the plan must draw every run in view in few ranges.
public sealed class BatchSpansTests
{
    static readonly Frustum AlongZ = Frustum.Of(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 1000f);

    [Fact]
    public void A_batch_is_cut_into_spans_by_square_that_cover_its_triangles_once_in_order()
    {
        using var host = new HeadlessHost(e => e.Scenes.Register("S", () =>
        {
            var root = new SceneObject("Scenery");
            foreach (var x in new[] { 1f, 4f, 15f, 27f, 30f })
            {
                var o = new SceneObject("Block", root.Transform);
                o.Transform.LocalPosition = new Vector3(x, 5f, 2f);
                var d = o.AddComponent<MeshDrawer>().Shape(ShapeKey.Box(new Vector3(2f, 10f, 2f)));
                d.IsStatic = true;
            }
            StaticBatcher.Bake(root, viewpoint: new Vector3(40f, 5f, 2f));
        }));
        host.LoadScene("S").Step();

        var mesh = Assert.Single(host.Engine.Objects.FindComponents<MeshDrawer>(), d => d.IsBatch).Mesh!;
        var spans = mesh.Spans!;
        // Three squares of 12 m; the one nearest the viewpoint comes first.
        Assert.Equal([2, 1, 2], spans.Select(s => s.VertexCount / 24));
        Assert.Equal(27f - 1f, spans[0].Bounds.Min.X);
        Assert.Equal(0, spans[0].FirstIndex);
        for (var i = 1; i < spans.Count; i++)
        {
            Assert.Equal(spans[i - 1].FirstIndex + spans[i - 1].IndexCount, spans[i].FirstIndex);
            Assert.Equal(spans[i - 1].FirstVertex + spans[i - 1].VertexCount, spans[i].FirstVertex);
        }
        Assert.Equal(mesh.Indices.Length, spans[^1].FirstIndex + spans[^1].IndexCount);
        foreach (var s in spans)
        {
            var used = mesh.Indices.Skip(s.FirstIndex).Take(s.IndexCount).ToArray();
            Assert.All(used, i => Assert.InRange(i, s.FirstVertex, s.FirstVertex + s.VertexCount - 1));
            Assert.All(used, i => Assert.True(s.Bounds.Union(new Bounds(mesh.Positions[i], mesh.Positions[i])) == s.Bounds));
        }
    }

    [Fact]
    public void Spans_in_view_are_drawn_in_ranges_joined_across_small_gaps_and_the_rest_left_out()
    {
        var spans = new List<MeshSpan>();
        void Add(float x, float z, int vertices) =>
            spans.Add(new MeshSpan(spans.Sum(s => s.IndexCount), vertices * 2, spans.Sum(s => s.VertexCount), vertices, new Bounds(new Vector3(x - 1, -1, z - 1), new Vector3(x + 1, 1, z + 1))));
        Add(0, 20, 100);     // in view
        Add(0, -20, 100);    // behind: a small gap, drawn to save a draw
        Add(2, 30, 100);     // in view
        Add(-60, 10, 200);   // far off to the side: too large a gap
        Add(0, 50, 50);      // in view
        Add(0, 500, 80);     // in view but out of reach
        var runs = new List<(int FirstIndex, int IndexCount, int Vertices)>();

        SpanRuns.Plan(spans, AlongZ, Vector3.Zero, reach: 300f, runs);

        Assert.Equal([(0, 600, 300), (1000, 100, 50)], runs);
    }
}
