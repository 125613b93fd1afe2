namespace Longshot.Platform.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum UiImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>The sprite's corners kept at their size and its edges and middle stretched (panels, buttons).</summary>
    Sliced,
}

/// <summary>How a partly filled image is cut.</summary>
public enum UiFillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,
    /// <summary>Cut from one side to the other (bars).</summary>
    Horizontal,
    /// <summary>Cut from bottom to top or top to bottom.</summary>
    Vertical,
    /// <summary>A pie slice sweeping round the centre (timers).</summary>
    Radial,
}

/// <summary>Where a fill starts: the side a bar grows from, or the edge a radial sweep starts at.</summary>
public enum UiFillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>
/// A sprite (or a plain colour when it has none) drawn in its rectangle, optionally filled in part.
/// Game code sets <see cref="Sprite"/>, <see cref="UiGraphic.Color"/> and <see cref="FillAmount"/> at any phase.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; null draws a plain rectangle of <see cref="UiGraphic.Color"/>.</summary>
    public UiSprite? Sprite { get; set; }

    /// <summary>Stretched or nine-sliced.</summary>
    public UiImageType ImageType { get; set; } = UiImageType.Simple;

    /// <summary>How a fill below 1 cuts the image.</summary>
    public UiFillMethod FillMethod { get; set; } = UiFillMethod.None;

    /// <summary>The filled share, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts (Left or Right for horizontal, Bottom or Top for vertical, any for radial).</summary>
    public UiFillOrigin FillOrigin { get; set; } = UiFillOrigin.Left;

    /// <summary>Direction of a radial sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (icons, portraits).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Multiplies the size at which sliced corners are drawn.</summary>
    public float CornerScale { get; set; } = 1f;
}
