using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// The rectangle of a user-interface object inside its parent's rectangle: anchors (normalised,
/// 0,0 top left, +Y down), a pivot, and the offsets of its corners from the anchor points in the
/// canvas's reference pixels. The object's local scale (X and Y) scales it, and its children,
/// about the pivot. Read and written by game code at any phase; layout is computed when asked.
/// </summary>
public sealed partial class UiRect : Component
{
    /// <summary>Anchor of the top-left corner in the parent (0,0 top left, 1,1 bottom right).</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    /// <summary>Anchor of the bottom-right corner in the parent.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point of the rectangle that scaling is about and positions refer to (normalised).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Top-left corner's offset from its anchor point, in reference pixels (+Y down).</summary>
    public Vector2 OffsetMin { get; set; }

    /// <summary>Bottom-right corner's offset from its anchor point, in reference pixels (+Y down).</summary>
    public Vector2 OffsetMax { get; set; }

    /// <summary>Inset of the left edge from its anchor, positive inwards.</summary>
    public float Left
    {
        get => OffsetMin.X;
        set => OffsetMin = OffsetMin with { X = value };
    }

    /// <summary>Inset of the right edge from its anchor, positive inwards.</summary>
    public float Right
    {
        get => -OffsetMax.X;
        set => OffsetMax = OffsetMax with { X = -value };
    }

    /// <summary>Inset of the top edge from its anchor, positive inwards.</summary>
    public float Top
    {
        get => OffsetMin.Y;
        set => OffsetMin = OffsetMin with { Y = value };
    }

    /// <summary>Inset of the bottom edge from its anchor, positive inwards.</summary>
    public float Bottom
    {
        get => -OffsetMax.Y;
        set => OffsetMax = OffsetMax with { Y = -value };
    }

    /// <summary>
    /// How much bigger than the anchor region the rectangle is (its size when both anchors meet);
    /// setting it keeps the pivot where it is.
    /// </summary>
    public Vector2 SizeDelta
    {
        get => OffsetMax - OffsetMin;
        set
        {
            var pivotOffset = AnchoredPosition;
            OffsetMin = pivotOffset - (value * Pivot);
            OffsetMax = OffsetMin + value;
        }
    }

    /// <summary>The pivot's offset from the anchors' reference point; setting it moves the rectangle.</summary>
    public Vector2 AnchoredPosition
    {
        get => OffsetMin + (SizeDelta * Pivot);
        set
        {
            var move = value - AnchoredPosition;
            OffsetMin += move;
            OffsetMax += move;
        }
    }

    /// <summary>Places the rectangle by a layout value.</summary>
    public void Apply(UiLayout layout)
    {
        AnchorMin = layout.AnchorMin;
        AnchorMax = layout.AnchorMax;
        Pivot = layout.Pivot;
        OffsetMin = layout.OffsetMin;
        OffsetMax = layout.OffsetMax;
    }

    /// <summary>The nearest parent rectangle, or null at a root.</summary>
    public UiRect? ParentRect => Transform.Parent?.Owner.GetComponent<UiRect>();

    /// <summary>The canvas this rectangle is drawn on, or null when it is on none.</summary>
    public UiCanvas? Canvas => Owner.GetComponentInParent<UiCanvas>();

    /// <summary>Where the rectangle is now, in window pixels, for the current window size.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var (local, space) = Resolve();
            return space.Map(local);
        }
    }

    /// <summary>The rectangle's size in reference pixels, before any scaling.</summary>
    public Vector2 Size => Resolve().Local.Size;
}
