using System.Numerics;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Which parts of a merged mesh to draw, as few index ranges as pays: the spans in view and within
/// reach, joined into one range across spans out of view when drawing their few vertices costs less
/// than another draw would.
/// </summary>
public static class SpanRuns
{
    /// <summary>Vertices of spans out of view worth drawing to save a draw: about what a draw costs a software rasteriser.</summary>
    public const int GapVertices = 150;

    /// <summary>
    /// Fills <paramref name="runs"/> with (first index, index count, vertex count) ranges, in mesh order,
    /// covering every span that <paramref name="view"/> sees within <paramref name="reach"/> metres of <paramref name="eye"/>.
    /// </summary>
    public static void Plan(IReadOnlyList<MeshSpan> spans, in Frustum view, Vector3 eye, float reach, List<(int FirstIndex, int IndexCount, int Vertices)> runs)
    {
        runs.Clear();
        var open = false;
        int first = 0, end = 0, vertices = 0, gap = 0;
        foreach (var span in spans)
        {
            var b = span.Bounds;
            if (Vector3.Distance(b.Center, eye) - b.Radius > reach || !view.Intersects(b))
            {
                gap += open ? span.VertexCount : 0;
                continue;
            }
            if (open && gap > GapVertices)
            {
                runs.Add((first, end - first, vertices));
                open = false;
            }
            if (!open)
            {
                (open, first, vertices, gap) = (true, span.FirstIndex, 0, 0);
            }
            end = span.FirstIndex + span.IndexCount;
            vertices += gap + span.VertexCount;
            gap = 0;
        }
        if (open)
        {
            runs.Add((first, end - first, vertices));
        }
    }
}
