using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Rendering;

/// <summary>
/// Merges static scenery into a few large world-space meshes: one per area cell and per texture,
/// each under the 16-bit vertex cap. Base colours go into the vertex colours, texture scales into
/// the texture coordinates, and emission and lighting into per-vertex surfaces, so differently
/// coloured, glowing and unlit parts share one draw. The merged drawers are switched off; their
/// objects stay for colliders and lookups.
/// </summary>
public static partial class StaticBatcher
{
    /// <summary>Edge of the smallest square area cells in metres; smaller cells cull better, larger ones draw less often.</summary>
    public const float CellSize = 36f;

    /// <summary>Parts smaller than this radius in metres, and slender parts (see <see cref="SlenderWidth"/>), go into detail batches, which are not drawn far away.</summary>
    public const float DetailRadius = 2.5f;

    /// <summary>Edge in metres of the squares whose parts make one span of a batch (see <see cref="MeshSpan"/>): the renderer draws only the spans in view.</summary>
    public const float SpanEdge = 12f;

    /// <summary>How far detail batches are drawn, in metres, at the usual field of view (the renderer draws them farther through a narrower one).</summary>
    public const float DetailDistance = 140f;

    /// <summary>Detail parts smaller than this radius in metres (a hydrant, a lamp's head, a tyre) go into the small-detail batches.</summary>
    public const float SmallDetailRadius = 0.6f;

    /// <summary>How far small-detail batches are drawn, in metres, at the usual field of view: a few pixels across there.</summary>
    public const float SmallDetailDistance = 70f;

    /// <summary>
    /// Bakes every active static drawer under <paramref name="root"/> into root batch objects
    /// named after it. Within a batch, parts nearer <paramref name="viewpoint"/> come first, so
    /// from there the depth test hides what lies behind them before it is shaded. Faces that can
    /// never be seen are left out: those inside another opaque box part and, when
    /// <paramref name="ground"/> is given (a height no camera goes below), those lying on or under it
    /// facing down. Scene builders call it last, while building. Returns the number of batches made.
    /// </summary>
    public static int Bake(SceneObject root, Vector3? viewpoint = null, float? ground = null)
    {
        var parts = new List<(MeshDrawer Drawer, float Reach)>();
        foreach (var d in root.GetComponentsInChildren<MeshDrawer>())
        {
            if (!d.IsStatic || d.IsBatch || !d.Enabled || d.Mesh is null)
            {
                continue;
            }
            var bounds = WorldBounds(d);
            var reach = bounds.Radius < SmallDetailRadius ? SmallDetailDistance
                : bounds.Radius < DetailRadius || IsSlender(d) ? DetailDistance
                : 0f;
            parts.Add((d, reach));
        }
        var hidden = new HiddenFaces(parts, ground);
        var cells = new Dictionary<CellKey, Cell>();
        foreach (var (d, reach) in parts)
        {
            // Merged or not, the part's own drawer is switched off: what it showed is in a batch.
            d.Enabled = false;
            var kept = hidden.Kept(d, reach);
            if (kept is { Length: 0 })
            {
                continue;
            }
            var placed = WorldBounds(d);
            var centre = placed.Center;
            var kind = new BatchKind(d.Material?.Texture ?? ProceduralTexture.None, reach);
            var key = new CellKey(0, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize), kind);
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = new Cell();
                cells.Add(key, cell);
            }
            cell.Add(new Piece(d, kept, MeshBuilder.UsedVertexCount(d.Mesh!, kept), placed));
        }
        for (var level = 0; level < MergeLevels; level++)
        {
            cells = MergeSparse(cells, level);
        }
        var batches = 0;
        var builder = new MeshBuilder();
        foreach (var (key, cell) in cells)
        {
            var material = SurfaceMaterial.Get(Colors.White, texture: key.Kind.Texture, textureScale: 1f);
            var spans = new List<MeshSpan>();
            foreach (var group in SpanGroups(cell.Pieces, viewpoint))
            {
                var span = new SpanStart(builder.IndexCount, builder.VertexCount);
                foreach (var (d, kept, vertices, placed) in group)
                {
                    if (builder.VertexCount + vertices > MeshData.MaxVertices)
                    {
                        span.CloseInto(spans, builder);
                        Emit(root, builder, material, key.Kind.Reach, ++batches, spans);
                        spans = [];
                        span = new SpanStart(0, 0);
                    }
                    var m = d.Material;
                    var surface = new Vector4(m?.Emissive ?? Vector3.Zero, m is { Unlit: true } ? 1f : 0f);
                    builder.Append(d.Mesh!, d.Transform.WorldMatrix, m?.BaseColor ?? Colors.White, m?.TextureScale ?? 4f, surface, kept);
                    span.Bounds = span.Bounds is { } b ? b.Union(placed) : placed;
                }
                span.CloseInto(spans, builder);
            }
            if (builder.VertexCount > 0)
            {
                Emit(root, builder, material, key.Kind.Reach, ++batches, spans);
            }
        }
        return batches;
    }

    // A cell's parts by the square of SpanEdge they stand in, nearer squares and, within one, nearer
    // parts first, so that from the viewpoint the depth test hides what lies behind before it is shaded.
    static IEnumerable<IEnumerable<Piece>> SpanGroups(List<Piece> pieces, Vector3? viewpoint)
    {
        var eye = viewpoint ?? Vector3.Zero;
        var groups = pieces.GroupBy(p => SquareOf(p.Placed.Center));
        return viewpoint is null
            ? groups.OrderBy(g => g.Key)
            : groups.OrderBy(g => g.Min(p => Distance(p.Drawer, eye))).Select(g => g.OrderBy(p => Distance(p.Drawer, eye)).AsEnumerable());
    }

    static (int X, int Z) SquareOf(Vector3 p) => ((int)MathF.Floor(p.X / SpanEdge), (int)MathF.Floor(p.Z / SpanEdge));

    static Bounds WorldBounds(MeshDrawer d) => d.Mesh!.Bounds.Transformed(d.Transform.WorldMatrix);

    // Where a span began in the batch being built, and the box round its parts so far.
    struct SpanStart(int firstIndex, int firstVertex)
    {
        public Bounds? Bounds { get; set; }

        public readonly void CloseInto(List<MeshSpan> spans, MeshBuilder builder)
        {
            if (Bounds is { } b && builder.IndexCount > firstIndex)
            {
                spans.Add(new MeshSpan(firstIndex, builder.IndexCount - firstIndex, firstVertex, builder.VertexCount - firstVertex, b));
            }
        }
    }

    static float Distance(MeshDrawer d, Vector3 eye) => Vector3.DistanceSquared(d.Transform.Position, eye);

    static void Emit(SceneObject root, MeshBuilder builder, SurfaceMaterial material, float reach, int number, List<MeshSpan> spans)
    {
        // A root object, so the merged world-space vertices are drawn with an identity transform.
        var o = new SceneObject($"{root.Name} Static Batch {number}");
        var drawer = o.AddComponent<MeshDrawer>();
        drawer.Mesh = builder.Build(spans);
        drawer.Material = material;
        drawer.IsBatch = true;
        drawer.DrawDistance = reach;
        builder.Clear();
    }

    // Reach: how far the batch is drawn, 0 at any distance.
    readonly record struct BatchKind(ProceduralTexture Texture, float Reach);

    // A part's share of a batch: which of its triangles are drawn (null for all), the vertices they use, and its world box.
    readonly record struct Piece(MeshDrawer Drawer, bool[]? Kept, int Vertices, Bounds Placed);
}
