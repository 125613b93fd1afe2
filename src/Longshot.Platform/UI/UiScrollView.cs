using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the wheel, keeping the content
/// covering the viewport. Game code may also set the content's offsets directly.
/// Put a <see cref="UiMask"/> on the viewport to clip the content.
/// </summary>
public sealed class UiScrollView : UiControl
{
    /// <summary>The rectangle that moves.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The window onto the content; the scroll view's own rectangle when null.</summary>
    public UiRect? Viewport { get; set; }

    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Reference pixels one wheel click scrolls.</summary>
    public float WheelSpeed { get; set; } = 60f;

    private Vector2 lastPointer;

    /// <inheritdoc/>
    public override bool IsInteractableNow => InteractableInHierarchy(this, Content is not null);

    /// <summary>Moves the content by window pixels and keeps it covering the viewport.</summary>
    public void ScrollBy(Vector2 windowPixels)
    {
        if (Content is null)
        {
            return;
        }

        var scale = MathF.Max(Content.Resolve().Space.Scale.X, 1e-4f);
        var move = new Vector2(Horizontal ? windowPixels.X : 0f, Vertical ? windowPixels.Y : 0f) / scale;
        Content.AnchoredPosition += move;
        var view = (Viewport ?? Rect).ScreenRect;
        var content = Content.ScreenRect;
        var fix = new Vector2(Keep(content.Left, content.Right, view.Left, view.Right), Keep(content.Top, content.Bottom, view.Top, view.Bottom));
        Content.AnchoredPosition += fix / scale;
    }

    /// <summary>The move that brings the content's span back over the view's span (start-aligned when shorter).</summary>
    private static float Keep(float start, float end, float viewStart, float viewEnd)
    {
        if (end - start <= viewEnd - viewStart || start > viewStart)
        {
            return viewStart - start;
        }

        return end < viewEnd ? viewEnd - end : 0f;
    }

    internal void BeginDragAt(Vector2 position) => lastPointer = position;

    internal override void PointerDown(Vector2 position) => lastPointer = position;

    internal override void PointerDrag(Vector2 position)
    {
        if (IsInteractableNow)
        {
            ScrollBy(position - lastPointer);
        }

        lastPointer = position;
    }

    internal override bool Wheel(float clicks)
    {
        if (!IsInteractableNow)
        {
            return false;
        }

        var scale = Content!.Resolve().Space.Scale.X;
        var amount = clicks * WheelSpeed * scale;
        ScrollBy(Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f));
        return true;
    }
}
