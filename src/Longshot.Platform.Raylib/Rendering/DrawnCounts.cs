namespace Longshot.Platform.Raylib.Rendering;

/// <summary>What a frame sent to the GPU: draw calls, vertices and triangles.</summary>
public readonly record struct DrawnCounts(int Draws, int Vertices, int Triangles)
{
    /// <summary>These counts with one more draw of a mesh of the given size.</summary>
    public DrawnCounts Add(int vertices, int triangles) => new(Draws + 1, Vertices + vertices, Triangles + triangles);
}
