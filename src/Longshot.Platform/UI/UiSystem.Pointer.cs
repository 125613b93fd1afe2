/*
 * Turns one frame of mouse state into hover, press, drag, click and wheel calls on the controls.
 * Run calls ProcessPointer in the Input phase; it hit-tests the pointer, then steps a single press
 * through down, drag and up. HandOverToScroll can pass that press to a scroll view midway. The
 * press lives in pressed and pressStart between frames, and UpdateLooks runs last so that looks
 * follow the final state.
 */
using System.Numerics;
using Longshot.Platform.Input;

namespace Longshot.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>Window pixels a press on a button inside a scroll view may move before it becomes a scroll.</summary>
    public const float DragThreshold = 10f;

    private UiControl? pressed;
    /// <summary>
    /// Kept through a hand-over, so the scroll drag begins where the press did.
    /// </summary>
    private Vector2 pressStart;

    /// <summary>The control under the pointer this frame, or null.</summary>
    public UiControl? Hovered { get; private set; }

    /// <summary>The control that holds the current press, or null.</summary>
    public UiControl? Pressed => pressed;

    private void ProcessPointer()
    {
        var input = engine.InputState;
        var point = input.MousePosition;
        var hit = GraphicAt(point);
        var over = ControlFor(hit);
        Hovered = over;

        // A control switched off while held loses the press here, with neither PointerUp nor
        // PointerCancel called.
        if (pressed is not null && !pressed.IsActiveAndEnabled)
        {
            pressed = null;
        }

        if (input.ButtonDown(MouseButton.Left))
        {
            pressed = over;
            pressStart = point;
            pressed?.PointerDown(point);
        }

        // The release frame counts too, so the last movement reaches the control before its
        // PointerUp.
        if (pressed is not null && (input.ButtonHeld(MouseButton.Left) || input.ButtonUp(MouseButton.Left)))
        {
            HandOverToScroll(point);
            pressed.PointerDrag(point);
        }

        // Set before the release clears pressed, so letting go of a control off the UI still
        // counts as UI input in that frame.
        IsPointerOverUi = hit is not null || pressed is not null;

        if (input.ButtonUp(MouseButton.Left) && pressed is not null)
        {
            var released = pressed;
            // Cleared before the callback, so code run by PointerUp already sees no press.
            pressed = null;
            released.PointerUp(point, overSelf: ReferenceEquals(released, over));
        }

        if (input.Wheel != 0f)
        {
            Wheel(hit, input.Wheel);
        }

        UpdateLooks(over);
    }

    /// <summary>A press on a button that moves far enough inside a scroll view scrolls instead of clicking.</summary>
    private void HandOverToScroll(Vector2 point)
    {
        // Straight distance from the start, not path length: an offset of (6, 8) is exactly 10 and
        // hands over.
        if (pressed is UiScrollView || Vector2.Distance(point, pressStart) < DragThreshold)
        {
            return;
        }

        var scroll = pressed!.Transform.Parent?.Owner.GetComponentInParent<UiScrollView>();
        if (scroll is null || pressed is UiSlider || !scroll.IsActiveAndEnabled)
        {
            return;
        }

        // The old control is cancelled first; the later PointerUp then goes to the scroll view
        // alone.
        pressed.PointerCancel();
        pressed = scroll;
        scroll.BeginDragAt(pressStart);
    }

    private static void Wheel(UiGraphic? hit, float clicks)
    {
        // Climbs from the hit graphic until a control's Wheel returns true, so an inner control
        // that declines passes the wheel outwards.
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiControl { IsActiveAndEnabled: true } control && control.Wheel(clicks))
                {
                    return;
                }
            }
        }
    }

    private void UpdateLooks(UiControl? over)
    {
        engine.Objects.CollectActive(selectables);
        foreach (var s in selectables)
        {
            // The first match wins. A held control shows Normal once the pointer leaves it, and
            // other controls do not light up while it is held.
            var state = !s.IsInteractableNow ? UiControlState.Disabled
                : ReferenceEquals(pressed, s) && ReferenceEquals(over, s) ? UiControlState.Pressed
                : ReferenceEquals(over, s) && (pressed is null || ReferenceEquals(pressed, s)) ? UiControlState.Hovered
                : UiControlState.Normal;
            s.SetState(state);
        }
    }
}
