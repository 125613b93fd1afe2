using System.Numerics;
using Longshot.Game.Services;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Game.Menu;

/// <summary>
/// The menu without a mouse: Tab and Shift+Tab step through the controls that can be pressed now,
/// the arrows move to the nearest one in their direction (or turn a focused slider), Enter or Space
/// presses, Esc (or the gamepad's B) steps one panel back. The focused control wears a ring; moving the mouse hides it.
/// </summary>
public sealed class MenuKeys : Component
{
    private const float SliderStep = 0.05f;

    private readonly List<UiSelectable> found = [];
    private readonly List<UiSelectable> candidates = [];
    private Vector2 lastPointer = new(float.NaN);

    /// <summary>The focus ring, moved onto the focused control; set by the scene builder.</summary>
    public UiImage? ring;

    /// <summary>The control the keys act on, or null before the first key.</summary>
    public UiSelectable? Focused { get; private set; }

    /// <summary>Every frame: reads the navigation keys.</summary>
    protected override void OnUpdate()
    {
        if (GameInput.MousePosition != lastPointer)
        {
            if (!float.IsNaN(lastPointer.X))
            {
                HideRing();
            }

            lastPointer = GameInput.MousePosition;
        }

        // A key the controls page is taking as a new binding does nothing else.
        if (BindingCapture.Busy)
        {
            return;
        }

        if (GameInput.GetKeyDown(Key.Escape) || GameInput.GetPadButtonDown(GamepadButton.B))
        {
            MenuBack.Step();
            return;
        }

        var shift = GameInput.GetKey(Key.LeftShift) || GameInput.GetKey(Key.RightShift);
        if (GameInput.GetKeyDown(Key.Tab))
        {
            Move(shift ? -1 : 1);
        }
        else if (GameInput.GetKeyDown(Key.Up))
        {
            Arrow(new Vector2(0f, -1f));
        }
        else if (GameInput.GetKeyDown(Key.Down))
        {
            Arrow(new Vector2(0f, 1f));
        }
        else if (GameInput.GetKeyDown(Key.Left))
        {
            Arrow(new Vector2(-1f, 0f));
        }
        else if (GameInput.GetKeyDown(Key.Right))
        {
            Arrow(new Vector2(1f, 0f));
        }
        else if (GameInput.GetKeyDown(Key.Enter) || GameInput.GetKeyDown(Key.Space))
        {
            if (IsUsable(Focused) && Focused is UiButton button)
            {
                button.Press();
            }
        }

        KeepRing();
    }

    /// <summary>The controls the keys can reach now, in reading order: top to bottom, then left to right.</summary>
    public List<UiSelectable> Reachable()
    {
        found.Clear();
        candidates.Clear();
        Engine.Current.Objects.CollectActive(found);
        var popup = UiManager.instance?.header.MoreCashPopup;
        var popupOpen = Header.PopupOpen;
        foreach (var control in found)
        {
            var inPopup = popup is not null && popup.IsSelfOrDescendant(control.Owner);
            if (IsUsable(control) && inPopup == popupOpen)
            {
                candidates.Add(control);
            }
        }

        candidates.Sort((a, b) =>
        {
            var ra = a.Rect.ScreenRect;
            var rb = b.Rect.ScreenRect;
            var rows = MathF.Abs(ra.Center.Y - rb.Center.Y) < MathF.Min(ra.Height, rb.Height) * 0.5f ? 0 : ra.Center.Y.CompareTo(rb.Center.Y);
            return rows != 0 ? rows : ra.Center.X.CompareTo(rb.Center.X);
        });
        return candidates;
    }

    private void Move(int step)
    {
        var all = Reachable();
        if (all.Count == 0)
        {
            return;
        }

        var at = Focused is null ? -1 : all.IndexOf(Focused);
        var next = at < 0 ? (step > 0 ? 0 : all.Count - 1) : (at + step + all.Count) % all.Count;
        Focus(all[next]);
    }

    private void Arrow(Vector2 direction)
    {
        if (IsUsable(Focused) && Focused is UiSlider slider && direction.Y == 0f)
        {
            slider.Value += direction.X * SliderStep * (slider.MaxValue - slider.MinValue);
            return;
        }

        var all = Reachable();
        if (!IsUsable(Focused) || Focused is null)
        {
            if (all.Count > 0)
            {
                Focus(all[0]);
            }

            return;
        }

        var from = Focused.Rect.ScreenRect.Center;
        UiSelectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in all)
        {
            var offset = control.Rect.ScreenRect.Center - from;
            var along = Vector2.Dot(offset, direction);
            if (control == Focused || along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (across * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }

        if (best is not null)
        {
            Focus(best);
        }
    }

    private void Focus(UiSelectable control)
    {
        Focused = control;
        if (ring.IsLive())
        {
            ring.Owner.Transform.SetParent(control.Owner.Transform, keepWorld: false);
            ring.Rect.Apply(UiLayout.Stretch(-6f));
            ring.Owner.SetActive(true);
        }
    }

    // A focused control that went away (its panel closed) takes the ring with it out of sight.
    private void KeepRing()
    {
        if (Focused is not null && !IsUsable(Focused))
        {
            Focused = null;
            HideRing();
        }
    }

    private void HideRing()
    {
        if (ring.IsLive())
        {
            ring.Owner.SetActive(false);
        }
    }

    private static bool IsUsable(UiSelectable? control) =>
        control.IsLive() && control.Owner.ActiveInHierarchy && control.IsInteractableNow && control.Rect.ScreenRect.Width >= 4f && control.Rect.ScreenRect.Height >= 4f;
}
