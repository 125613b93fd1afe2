using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.UI;

/// <summary>
/// A user-interface component that takes the pointer: buttons, sliders, scroll views. The UI system
/// calls the pointer hooks in the Input phase, before any component's per-frame hook.
/// </summary>
public abstract class UiControl : Component
{
    private UiRect? rect;

    /// <summary>The control's rectangle.</summary>
    public UiRect Rect => rect ??= Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    /// <summary>True when the control answers the pointer now (its own flag and the groups above it).</summary>
    public abstract bool IsInteractableNow { get; }

    /// <summary>The pointer went down on the control.</summary>
    internal virtual void PointerDown(Vector2 position)
    {
    }

    /// <summary>The pointer moved while the press that began on this control is held.</summary>
    internal virtual void PointerDrag(Vector2 position)
    {
    }

    /// <summary>The press ended; <paramref name="overSelf"/> when it ended over this control.</summary>
    internal virtual void PointerUp(Vector2 position, bool overSelf)
    {
    }

    /// <summary>The press was handed to another control (a drag that turned into scrolling).</summary>
    internal virtual void PointerCancel()
    {
    }

    /// <summary>The wheel turned over the control; true when it used the turn.</summary>
    internal virtual bool Wheel(float clicks) => false;

    /// <summary>Window pixels per reference pixel at the control.</summary>
    internal float PixelScale => Rect.Resolve().Space.Scale.X;

    internal static bool InteractableInHierarchy(Component control, bool own) =>
        own && control.IsActiveAndEnabled && UiAlphaGroup.AllowsInteraction(control.Owner);
}
