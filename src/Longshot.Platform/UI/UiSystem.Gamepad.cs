using System.Numerics;
using Longshot.Platform.Input;

namespace Longshot.Platform.UI;

public sealed partial class UiSystem
{
    // Share of a slider's range that one D-pad press moves it.
    private const float SliderStep = 0.05f;

    private readonly List<(UiSelectable Control, ScreenRect Rect)> reachable = [];
    private UiSelectable? focused;

    /// <summary>
    /// The control the gamepad's D-pad has moved to, or null. The A button presses it (a button) and
    /// the D-pad's left and right move it (a slider). Set in the Input phase.
    /// </summary>
    public UiSelectable? Focused => focused is { IsActiveAndEnabled: true } ? focused : null;

    /// <summary>The window rectangle of the focused control, for the focus ring; null with no focus.</summary>
    public ScreenRect? FocusedRect { get; private set; }

    /// <summary>
    /// The controls a gamepad can reach now: active, interactable buttons and sliders that nothing
    /// covers at their centre, in drawing order. The list is reused.
    /// </summary>
    public IReadOnlyList<(UiSelectable Control, ScreenRect Rect)> ReachableControls()
    {
        CollectDrawItems();
        reachable.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (ControlFor(item.Graphic) is not UiSelectable control
                || control is not (UiButton or UiSlider)
                || !control.IsInteractableNow
                || !item.Hits(item.Rect.Center)
                || !ReferenceEquals(ControlFor(TopHit(item.Rect.Center)), control)
                || reachable.Exists(r => ReferenceEquals(r.Control, control)))
            {
                continue;
            }

            reachable.Add((control, item.Rect));
        }

        return reachable;
    }

    /// <summary>Moves the focus to a control (null clears it); the game may focus a screen's main button.</summary>
    public void Focus(UiSelectable? control) => focused = control;

    private void ProcessGamepad()
    {
        var input = engine.InputState;
        if (!input.GamepadConnected)
        {
            focused = null;
            FocusedRect = null;
            return;
        }

        var direction = input.PadDown(GamepadButton.DpadUp) ? new Vector2(0f, -1f)
            : input.PadDown(GamepadButton.DpadDown) ? new Vector2(0f, 1f)
            : input.PadDown(GamepadButton.DpadLeft) ? new Vector2(-1f, 0f)
            : input.PadDown(GamepadButton.DpadRight) ? new Vector2(1f, 0f)
            : Vector2.Zero;
        var confirm = input.PadDown(GamepadButton.A);
        if (direction != Vector2.Zero || confirm)
        {
            Navigate(direction, confirm);
        }

        FocusedRect = Focused is { } shown ? RectOf(shown) : null;
        if (Focused is { State: not UiControlState.Disabled } look && !ReferenceEquals(Hovered, look))
        {
            look.SetState(UiControlState.Hovered);
        }
    }

    private void Navigate(Vector2 direction, bool confirm)
    {
        var controls = ReachableControls();
        var current = controls.FirstOrDefault(c => ReferenceEquals(c.Control, focused));
        if (current.Control is null)
        {
            // The first press only shows where the focus is, so it never presses something unseen.
            focused = controls.Count > 0 ? controls[0].Control : null;
            return;
        }

        if (confirm)
        {
            (current.Control as UiButton)?.Press();
            return;
        }

        if (current.Control is UiSlider slider && direction.Y == 0f)
        {
            slider.Value += direction.X * SliderStep * (slider.MaxValue - slider.MinValue);
            return;
        }

        focused = Nearest(controls, current, direction) ?? focused;
    }

    // The nearest control on the pressed side, counting sideways distance double so a press keeps to its row or column.
    private static UiSelectable? Nearest(IReadOnlyList<(UiSelectable Control, ScreenRect Rect)> controls, (UiSelectable Control, ScreenRect Rect) from, Vector2 direction)
    {
        UiSelectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var (control, rect) in controls)
        {
            var offset = rect.Center - from.Rect.Center;
            var along = Vector2.Dot(offset, direction);
            if (ReferenceEquals(control, from.Control) || along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        return best;
    }

    private ScreenRect? RectOf(UiSelectable control)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (ReferenceEquals(ControlFor(items[i].Graphic), control))
            {
                return items[i].Rect;
            }
        }

        return null;
    }
}
