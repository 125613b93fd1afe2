using System.Numerics;
using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

public sealed class MeshBuilderTests
{
    // A level grid of 4 by 4 cells, a cell of it in another colour and one raised corner: shared
    // triangles must draw exactly what separate ones draw, corner for corner, while the level
    // stretch of one colour keeps one vertex per grid point.
    [Fact]
    public void Shared_triangles_draw_what_separate_ones_draw_with_one_vertex_per_level_grid_point()
    {
        var sand = new Vector4(0.8f, 0.7f, 0.5f, 1f);
        var rock = new Vector4(0.4f, 0.4f, 0.4f, 1f);
        var separate = new MeshBuilder();
        var shared = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                var raised = i == 3 && j == 3 ? 1f : 0f;
                var colour = i == 0 && j == 0 ? rock : sand;
                // A point reached from the cell to its west is at height -0, from its own cell at +0.
                Vector3 P(int di, int dj) => new(i + di, di == 1 && dj == 1 ? raised : di == 1 ? -0f : 0f, j + dj);
                foreach (var builder in new[] { separate, shared })
                {
                    Action<Vector3, Vector3, Vector3, Vector4> add = builder == shared ? builder.AddSharedTriangle : builder.AddTriangle;
                    add(P(0, 0), P(0, 1), P(1, 1), colour);
                    add(P(0, 0), P(1, 1), P(1, 0), colour);
                }
            }
        }
        var a = separate.Build();
        var b = shared.Build();

        Assert.Equal(a.Indices.Length, b.Indices.Length);
        for (var k = 0; k < a.Indices.Length; k++)
        {
            int x = a.Indices[k], y = b.Indices[k];
            Assert.Equal(a.Positions[x], b.Positions[y]);
            Assert.Equal(a.Normals[x], b.Normals[y]);
            Assert.Equal(a.Uvs[x], b.Uvs[y]);
            Assert.Equal(a.Colors[x], b.Colors[y]);
        }
        // The 23 grid points the level sand touches, the rock cell's own 4 corners and the 6 corners
        // of the raised cell's two sloped triangles.
        Assert.Equal(23 + 4 + 6, b.VertexCount);
    }
}
