namespace Longshot.Platform.UI;

/// <summary>
/// One graphic to draw, in drawing order: its window rectangle, window pixels per reference pixel,
/// the opacity of the alpha groups above it, its clip rectangle (when a mask is above it), and whether
/// the pointer may hit it.
/// </summary>
public readonly record struct UiDrawItem(
    UiGraphic Graphic,
    ScreenRect Rect,
    float PixelScale,
    float Alpha,
    ScreenRect? Clip,
    bool BlocksInput)
{
    /// <summary>The colour to draw with: the graphic's colour, its look's tint and the groups' alpha, clamped.</summary>
    public UiColor FinalColor
    {
        get
        {
            var c = Graphic.Color * Graphic.StateTint;
            return new UiColor(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A * Alpha, 0f, 1f));
        }
    }

    /// <summary>True when the pointer at a window point hits this graphic.</summary>
    public bool Hits(System.Numerics.Vector2 point) =>
        BlocksInput && Graphic.RaycastTarget && Rect.Contains(point) && (Clip is not { } clip || clip.Contains(point));
}
