using System.Numerics;

namespace Longshot.Platform.Physics;

/// <summary>
/// Which colliders a query need look at: a grid of square columns over the ground (the levels
/// are wide and flat, so height is not divided). Each collider sits in the columns its bounds
/// cover; one that covers very many sits in a short list that every query reads. A collider is
/// placed again lazily, at the next query after it moved or changed shape, so a query sees it
/// where it stands at that moment.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Edge of a column in world units: a few characters wide, a fraction of a block.</summary>
    public const float CellSize = 8f;

    // A collider covering more columns than this is read by every query instead.
    private const int MaxCells = 256;

    private readonly Dictionary<long, List<Collider>> cells = [];
    private readonly List<Collider> oversized = [];
    private readonly List<Collider> moved = [];
    private int minX = int.MaxValue;
    private int minZ = int.MaxValue;
    private int maxX = int.MinValue;
    private int maxZ = int.MinValue;
    private int stamp;

    /// <summary>Takes a collider in; it is placed at the next query.</summary>
    public void Add(Collider collider)
    {
        collider.Placed = false;
        MarkMoved(collider);
    }

    /// <summary>Lets a collider go from wherever it was placed.</summary>
    public void Remove(Collider collider)
    {
        Unplace(collider);
        if (collider.MovePending)
        {
            collider.MovePending = false;
            moved.Remove(collider);
        }
    }

    /// <summary>Notes that a collider moved or changed shape.</summary>
    public void MarkMoved(Collider collider)
    {
        if (!collider.MovePending)
        {
            collider.MovePending = true;
            moved.Add(collider);
        }
    }

    /// <summary>
    /// Every collider whose bounds may meet the ray's first <paramref name="maxDistance"/> units,
    /// column by column from the origin, as long as <paramref name="visit"/> returns a distance
    /// (the nearest hit so far) beyond the next column's entry; each collider once.
    /// </summary>
    public void Ray<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visit)
        where TVisitor : struct, IRayVisitor
    {
        Settle();
        var query = ++stamp;
        foreach (var collider in oversized)
        {
            collider.QueryStamp = query;
            visit.Visit(collider);
        }

        if (minX > maxX || !ClipToGrid(origin, direction, maxDistance, out var t, out var tEnd))
        {
            return;
        }

        var start = origin + (direction * t);
        var x = Math.Clamp(Cell(start.X), minX, maxX);
        var z = Math.Clamp(Cell(start.Z), minZ, maxZ);
        var stepX = direction.X > 0f ? 1 : -1;
        var stepZ = direction.Z > 0f ? 1 : -1;
        var nextX = NextBoundary(origin.X, direction.X, x, stepX);
        var nextZ = NextBoundary(origin.Z, direction.Z, z, stepZ);
        var deltaX = MathF.Abs(direction.X) > 1e-9f ? CellSize / MathF.Abs(direction.X) : float.PositiveInfinity;
        var deltaZ = MathF.Abs(direction.Z) > 1e-9f ? CellSize / MathF.Abs(direction.Z) : float.PositiveInfinity;
        while (true)
        {
            if (cells.TryGetValue(Key(x, z), out var list))
            {
                foreach (var collider in list)
                {
                    if (collider.QueryStamp != query)
                    {
                        collider.QueryStamp = query;
                        visit.Visit(collider);
                    }
                }
            }

            // The next column starts where the ray leaves this one; a hit nearer than that is final.
            t = MathF.Min(nextX, nextZ);
            if (t > tEnd || t > visit.Nearest)
            {
                return;
            }

            if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
                if (x < minX || x > maxX)
                {
                    return;
                }
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
                if (z < minZ || z > maxZ)
                {
                    return;
                }
            }
        }
    }

    /// <summary>Every collider whose columns meet the box from <paramref name="min"/> to <paramref name="max"/>, each once, into <paramref name="found"/>.</summary>
    public void Box(Vector3 min, Vector3 max, List<Collider> found)
    {
        Settle();
        found.Clear();
        var query = ++stamp;
        foreach (var collider in oversized)
        {
            collider.QueryStamp = query;
            found.Add(collider);
        }

        if (minX > maxX || !float.IsFinite(min.X + min.Z + max.X + max.Z))
        {
            return;
        }

        var x0 = Math.Max(Cell(min.X), minX);
        var x1 = Math.Min(Cell(max.X), maxX);
        var z0 = Math.Max(Cell(min.Z), minZ);
        var z1 = Math.Min(Cell(max.Z), maxZ);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list))
                {
                    continue;
                }

                foreach (var collider in list)
                {
                    if (collider.QueryStamp != query)
                    {
                        collider.QueryStamp = query;
                        found.Add(collider);
                    }
                }
            }
        }
    }

    // Places again every collider that moved since the last query.
    private void Settle()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            collider.MovePending = false;
            Unplace(collider);
            Place(collider);
        }

        moved.Clear();
    }

    private void Place(Collider collider)
    {
        // Reading the shape also brings the transform up to date, so its next move is reported.
        collider.GetWorldShape().GetBounds(out var min, out var max);
        collider.Placed = true;
        var x0 = Cell(min.X);
        var x1 = Cell(max.X);
        var z0 = Cell(min.Z);
        var z1 = Cell(max.Z);
        var finite = float.IsFinite(min.X + min.Z + max.X + max.Z);
        if (!finite || ((long)x1 - x0 + 1) * ((long)z1 - z0 + 1) > MaxCells)
        {
            collider.Oversized = true;
            oversized.Add(collider);
            return;
        }

        collider.Oversized = false;
        collider.CellMin = (x0, z0);
        collider.CellMax = (x1, z1);
        minX = Math.Min(minX, x0);
        maxX = Math.Max(maxX, x1);
        minZ = Math.Min(minZ, z0);
        maxZ = Math.Max(maxZ, z1);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    list = [];
                    cells[key] = list;
                }

                list.Add(collider);
            }
        }
    }

    private void Unplace(Collider collider)
    {
        if (!collider.Placed)
        {
            return;
        }

        collider.Placed = false;
        if (collider.Oversized)
        {
            oversized.Remove(collider);
            return;
        }

        var (x0, z0) = collider.CellMin;
        var (x1, z1) = collider.CellMax;
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (cells.TryGetValue(Key(x, z), out var list))
                {
                    list.Remove(collider);
                }
            }
        }
    }

    // The part of the ray inside the columns that hold anything, as distances along it.
    private bool ClipToGrid(Vector3 origin, Vector3 direction, float maxDistance, out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        return Slab(origin.X, direction.X, minX * CellSize, (maxX + 1) * CellSize, ref enter, ref exit)
            && Slab(origin.Z, direction.Z, minZ * CellSize, (maxZ + 1) * CellSize, ref enter, ref exit);
    }

    private static bool Slab(float o, float d, float lo, float hi, ref float enter, ref float exit)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return o >= lo && o <= hi;
        }

        var t1 = (lo - o) / d;
        var t2 = (hi - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return enter <= exit;
    }

    // Distance along the ray to the first column edge past the column the ray is in.
    private static float NextBoundary(float o, float d, int cell, int step)
    {
        if (MathF.Abs(d) < 1e-9f)
        {
            return float.PositiveInfinity;
        }

        var edge = (cell + (step > 0 ? 1 : 0)) * CellSize;
        return MathF.Max((edge - o) / d, 0f);
    }

    private static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), int.MinValue / 2, int.MaxValue / 2);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}

/// <summary>What a ray query does with each collider it meets.</summary>
internal interface IRayVisitor
{
    /// <summary>The distance of the nearest hit so far; columns beyond it are not read.</summary>
    float Nearest { get; }

    /// <summary>Looks at one collider.</summary>
    void Visit(Collider collider);
}
