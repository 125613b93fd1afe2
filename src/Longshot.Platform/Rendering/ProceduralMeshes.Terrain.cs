using System.Numerics;

namespace Longshot.Platform.Rendering;

public static partial class ProceduralMeshes
{
    /// <summary>
    /// A terrain of <paramref name="cellsX"/> by <paramref name="cellsZ"/> cells over a rectangle centred on the
    /// origin, each vertex raised by <paramref name="height"/>(x, z) and coloured by <paramref name="color"/>(x, y, z).
    /// Each cell is two flat triangles; the grid is clamped so the mesh fits 16-bit indices.
    /// </summary>
    public static MeshData Terrain(float sizeX, float sizeZ, int cellsX, int cellsZ, Func<float, float, float> height, Func<Vector3, Vector3, Vector4>? color = null)
    {
        cellsX = Math.Clamp(cellsX, 1, 100);
        cellsZ = Math.Clamp(cellsZ, 1, 100);
        var b = new MeshBuilder();
        Vector3 P(int i, int j)
        {
            var x = (i / (float)cellsX - 0.5f) * sizeX;
            var z = (j / (float)cellsZ - 0.5f) * sizeZ;
            var y = height(x, z);
            return new Vector3(x, float.IsFinite(y) ? y : 0, z);
        }
        Vector4 C(Vector3 a, Vector3 bb, Vector3 c)
        {
            if (color is null)
            {
                return Colors.White;
            }
            var n = Vector3.Normalize(Vector3.Cross(bb - a, c - a));
            return color((a + bb + c) / 3f, n);
        }
        for (var j = 0; j < cellsZ; j++)
        {
            for (var i = 0; i < cellsX; i++)
            {
                var p00 = P(i, j);
                var p10 = P(i + 1, j);
                var p01 = P(i, j + 1);
                var p11 = P(i + 1, j + 1);
                // Alternate the diagonal so slopes do not all crease the same way.
                if (((i + j) & 1) == 0)
                {
                    b.AddTriangle(p00, p01, p11, C(p00, p01, p11));
                    b.AddTriangle(p00, p11, p10, C(p00, p11, p10));
                }
                else
                {
                    b.AddTriangle(p00, p01, p10, C(p00, p01, p10));
                    b.AddTriangle(p10, p01, p11, C(p10, p01, p11));
                }
            }
        }
        return b.Build();
    }
}
