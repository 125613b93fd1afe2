using System.Numerics;

namespace Longshot.Platform.Rendering;

public static partial class ProceduralMeshes
{
    /// <summary>
    /// A terrain of <paramref name="cellsX"/> by <paramref name="cellsZ"/> cells over a rectangle centred on the
    /// origin, each vertex raised by <paramref name="height"/>(x, z) and coloured by <paramref name="color"/>(x, y, z).
    /// Each cell is two flat triangles, which share their corners with their neighbours where those lie
    /// in the same plane in the same colour (level ground); the grid is clamped so the mesh fits 16-bit indices. A cell on a
    /// side that <paramref name="seams"/> gives another grid is a fan of flat triangles through the
    /// neighbour's vertices on that side as well as its own corners.
    /// </summary>
    public static MeshData Terrain(float sizeX, float sizeZ, int cellsX, int cellsZ, Func<float, float, float> height, Func<Vector3, Vector3, Vector4>? color = null, TerrainSeams seams = default)
    {
        cellsX = Math.Clamp(cellsX, 1, 100);
        cellsZ = Math.Clamp(cellsZ, 1, 100);
        var b = new MeshBuilder();
        // u and v run 0..1 across the tile; two tiles compute a shared point from the same fraction,
        // so it lands on the very same position in both.
        Vector3 At(float u, float v)
        {
            var x = (u - 0.5f) * sizeX;
            var z = (v - 0.5f) * sizeZ;
            var y = height(x, z);
            return new Vector3(x, float.IsFinite(y) ? y : 0, z);
        }
        Vector3 P(int i, int j) => At(i / (float)cellsX, j / (float)cellsZ);
        void Triangle(Vector3 a, Vector3 bb, Vector3 c)
        {
            var tint = Colors.White;
            if (color is not null)
            {
                var n = Vector3.Normalize(Vector3.Cross(bb - a, c - a));
                tint = color((a + bb + c) / 3f, n);
            }
            b.AddSharedTriangle(a, bb, c, tint);
        }
        var ring = new List<Vector3>();
        for (var j = 0; j < cellsZ; j++)
        {
            for (var i = 0; i < cellsX; i++)
            {
                var p00 = P(i, j);
                var p10 = P(i + 1, j);
                var p01 = P(i, j + 1);
                var p11 = P(i + 1, j + 1);
                var west = i == 0 ? SeamPoints(cellsZ, seams.West, j) : [];
                var east = i == cellsX - 1 ? SeamPoints(cellsZ, seams.East, j) : [];
                var south = j == 0 ? SeamPoints(cellsX, seams.South, i) : [];
                var north = j == cellsZ - 1 ? SeamPoints(cellsX, seams.North, i) : [];
                if (west.Length + east.Length + south.Length + north.Length > 0)
                {
                    // The cell's outline in the winding of its triangles: up the west side, east
                    // along the north, down the east side and back west along the south.
                    ring.Clear();
                    ring.Add(p00);
                    ring.AddRange(west.Select(v => At(0f, v)));
                    ring.Add(p01);
                    ring.AddRange(north.Select(u => At(u, 1f)));
                    ring.Add(p11);
                    for (var k = east.Length - 1; k >= 0; k--)
                    {
                        ring.Add(At(1f, east[k]));
                    }
                    ring.Add(p10);
                    for (var k = south.Length - 1; k >= 0; k--)
                    {
                        ring.Add(At(south[k], 0f));
                    }
                    Fan(ring, Apex(west.Length, north.Length, east.Length, south.Length), Triangle, () => At((i + 0.5f) / cellsX, (j + 0.5f) / cellsZ));
                }
                // Alternate the diagonal so slopes do not all crease the same way.
                else if (((i + j) & 1) == 0)
                {
                    Triangle(p00, p01, p11);
                    Triangle(p00, p11, p10);
                }
                else
                {
                    Triangle(p00, p01, p10);
                    Triangle(p10, p01, p11);
                }
            }
        }
        return b.Build();
    }

    // The neighbour's grid points (fractions of the side) strictly inside this tile's cell number
    // cell of cells along the shared side, in ascending order.
    static float[] SeamPoints(int cells, int neighbourCells, int cell)
    {
        neighbourCells = Math.Clamp(neighbourCells, 0, 100);
        if (neighbourCells == 0 || neighbourCells == cells)
        {
            return [];
        }
        var points = new List<float>();
        for (var k = cell * neighbourCells / cells; k <= (cell + 1) * neighbourCells / cells; k++)
        {
            if (k * cells > cell * neighbourCells && k * cells < (cell + 1) * neighbourCells)
            {
                points.Add(k / (float)neighbourCells);
            }
        }
        return [.. points];
    }

    // Where the fan of a cell's outline starts: a corner that touches no side with extra points,
    // so none of its triangles is flattened along a side; -1 when every corner touches one.
    static int Apex(int west, int north, int east, int south)
    {
        var p01 = west + 1;
        var p11 = p01 + north + 1;
        var p10 = p11 + east + 1;
        return (west, north, east, south) switch
        {
            (0, _, _, 0) => 0,
            (0, 0, _, _) => p01,
            (_, 0, 0, _) => p11,
            (_, _, 0, 0) => p10,
            _ => -1,
        };
    }

    // A fan over the outline from its apex, or from the cell's middle when it has none.
    static void Fan(List<Vector3> ring, int apex, Action<Vector3, Vector3, Vector3> triangle, Func<Vector3> middle)
    {
        var n = ring.Count;
        if (apex < 0)
        {
            var c = middle();
            for (var k = 0; k < n; k++)
            {
                triangle(c, ring[k], ring[(k + 1) % n]);
            }
            return;
        }
        for (var k = 1; k < n - 1; k++)
        {
            triangle(ring[apex], ring[(apex + k) % n], ring[(apex + k + 1) % n]);
        }
    }
}
