using Longshot.Platform.UI;

namespace Longshot.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera draws into (the scope, rifle previews); user-interface raw
/// images show it. The backend makes the GPU texture on first use and remakes it when the size changes.
/// </summary>
public sealed class RenderTarget : ITextureSource
{
    static int nextId;

    /// <summary>A target of the given size in pixels (at least 16 by 16).</summary>
    public RenderTarget(int width, int height)
    {
        Id = Interlocked.Increment(ref nextId);
        Width = Math.Max(16, width);
        Height = Math.Max(16, height);
    }

    /// <summary>Process-wide identity; the backend keys its texture by it.</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; set; }

    /// <summary>Frames in which a camera drew into the target; the backend counts, tests read it.</summary>
    public long FramesDrawn { get; internal set; }

    /// <summary>The backend's texture of the target, 0 until the backend has made it; the backend sets it.</summary>
    public uint TextureId { get; set; }

    /// <summary>The picture for a raw image: the backend's texture, drawn upside down as render textures are stored.</summary>
    public UiTextureHandle Texture => new(TextureId, Width, Height, FlipY: true);

    /// <summary>Counts a drawn frame; the backend calls it after drawing into the target.</summary>
    public void MarkDrawn() => FramesDrawn++;
}
