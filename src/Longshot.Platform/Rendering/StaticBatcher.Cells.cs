namespace Longshot.Platform.Rendering;

public static partial class StaticBatcher
{
    /// <summary>A cell holding fewer vertices than this shares its draw with its neighbours.</summary>
    public const int SparseVertices = 200;

    /// <summary>Most vertices a cell made of sparse neighbours may hold.</summary>
    public const int MergedVertices = 1200;

    // Cells grow to at most 2^3 times the smallest edge.
    const int MergeLevels = 3;

    // Every draw has a fixed cost, and a few vertices out of view cost less than a draw: light
    // cells (open ground, roads, the far skyline) go together into the cell twice as wide.
    static Dictionary<CellKey, Cell> MergeSparse(Dictionary<CellKey, Cell> cells, int level)
    {
        var result = new Dictionary<CellKey, Cell>();
        var parents = new Dictionary<CellKey, List<(CellKey Key, Cell Cell)>>();
        foreach (var (key, cell) in cells)
        {
            if (key.Level != level || cell.Vertices >= SparseVertices)
            {
                result.Add(key, cell);
                continue;
            }
            var parent = new CellKey(level + 1, key.X >> 1, key.Z >> 1, key.Kind);
            if (!parents.TryGetValue(parent, out var children))
            {
                children = [];
                parents.Add(parent, children);
            }
            children.Add((key, cell));
        }
        foreach (var (parent, children) in parents)
        {
            if (children.Sum(c => c.Cell.Vertices) > MergedVertices)
            {
                foreach (var (key, cell) in children)
                {
                    result.Add(key, cell);
                }
                continue;
            }
            var merged = new Cell();
            foreach (var (_, cell) in children)
            {
                foreach (var piece in cell.Pieces)
                {
                    merged.Add(piece);
                }
            }
            result.Add(parent, merged);
        }
        return result;
    }

    readonly record struct CellKey(int Level, int X, int Z, BatchKind Kind);

    sealed class Cell
    {
        public List<Piece> Pieces { get; } = [];

        public int Vertices { get; private set; }

        public void Add(Piece piece)
        {
            Pieces.Add(piece);
            Vertices += piece.Vertices;
        }
    }
}
