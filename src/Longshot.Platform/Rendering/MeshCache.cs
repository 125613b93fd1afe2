namespace Longshot.Platform.Rendering;

/// <summary>
/// One mesh per distinct shape: asking twice for the same key gives the same instance, so the
/// backend uploads one GPU mesh per shape however many objects draw it.
/// </summary>
public sealed class MeshCache
{
    readonly Dictionary<ShapeKey, MeshData> meshes = [];
    readonly Lock gate = new();

    /// <summary>The cache shared by every scene of the process; meshes are immutable, so sharing is safe.</summary>
    public static MeshCache Shared { get; } = new();

    /// <summary>Number of distinct shapes built so far.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return meshes.Count;
            }
        }
    }

    /// <summary>The mesh for the key, built on first request. Any phase; scene builders call it while building.</summary>
    public MeshData Get(ShapeKey key)
    {
        lock (gate)
        {
            if (!meshes.TryGetValue(key, out var mesh))
            {
                mesh = ProceduralMeshes.Build(key);
                meshes.Add(key, mesh);
            }
            return mesh;
        }
    }
}
