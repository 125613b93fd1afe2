namespace Longshot.Platform.UI;

/// <summary>A texture the backend owns, named by its id (a render target, for example). Id 0 is none.</summary>
public readonly record struct UiTextureHandle(uint Id, int Width, int Height, bool FlipY)
{
    /// <summary>True when the handle names a texture.</summary>
    public bool IsValid => Id != 0 && Width > 0 && Height > 0;
}

/// <summary>Anything that can hand the user interface a texture to show (the 3D renderer's render targets).</summary>
public interface ITextureSource
{
    /// <summary>The texture to show this frame; read by the user-interface renderer while drawing.</summary>
    UiTextureHandle Texture { get; }
}

/// <summary>
/// A texture drawn in its rectangle (a weapon preview's render target, for example). Without a
/// valid source it draws a plain rectangle of <see cref="UiGraphic.Color"/>.
/// </summary>
public sealed class UiRawImage : UiGraphic
{
    /// <summary>Where the texture comes from; read every frame while drawing.</summary>
    public ITextureSource? Source { get; set; }

    /// <summary>The part of the texture shown, normalised (0,0 top left).</summary>
    public ScreenRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
