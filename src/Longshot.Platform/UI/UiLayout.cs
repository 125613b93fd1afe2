using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>
/// A rectangle's placement in its parent: anchors (normalised, 0,0 top left), pivot, and the offsets
/// of its top-left and bottom-right corners from the anchor points, in reference pixels.
/// The factories cover what screens usually need.
/// </summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 OffsetMin, Vector2 OffsetMax)
{
    /// <summary>Fills the parent.</summary>
    public static UiLayout Fill => Stretch(0f);

    /// <summary>Fills the parent minus a margin on every side.</summary>
    public static UiLayout Stretch(float margin) => Stretch(margin, margin, margin, margin);

    /// <summary>Fills the parent minus margins (left, top, right, bottom).</summary>
    public static UiLayout Stretch(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(left, top), new Vector2(-right, -bottom));

    /// <summary>A fixed-size box centred in the parent, moved by an offset.</summary>
    public static UiLayout Centered(float width, float height, float x = 0f, float y = 0f) =>
        At(UiAnchor.Center, width, height, x, y);

    /// <summary>
    /// A fixed-size box pinned to one of the parent's nine points; its own matching point sits there,
    /// moved by (x, y) (+Y down).
    /// </summary>
    public static UiLayout At(UiAnchor anchor, float width, float height, float x = 0f, float y = 0f)
    {
        var point = anchor.ToPoint();
        var min = new Vector2(x - (width * point.X), y - (height * point.Y));
        return new(point, point, point, min, min + new Vector2(width, height));
    }

    /// <summary>A strip across the parent's top of a given height, with side margins.</summary>
    public static UiLayout TopStrip(float height, float margin = 0f, float y = 0f) =>
        new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(margin, y), new Vector2(-margin, y + height));

    /// <summary>A strip across the parent's bottom of a given height, with side margins.</summary>
    public static UiLayout BottomStrip(float height, float margin = 0f, float y = 0f) =>
        new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(margin, -y - height), new Vector2(-margin, -y));

    /// <summary>A strip down the parent's left side of a given width, with top and bottom margins.</summary>
    public static UiLayout LeftStrip(float width, float margin = 0f, float x = 0f) =>
        new(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(x, margin), new Vector2(x + width, -margin));

    /// <summary>A row of the parent: full width minus margins, at a vertical offset from the top.</summary>
    public static UiLayout Row(float y, float height, float margin = 0f) => TopStrip(height, margin, y);

    /// <summary>A region given by normalised anchors only (offsets zero).</summary>
    public static UiLayout Anchored(float minX, float minY, float maxX, float maxY) =>
        new(new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
}
