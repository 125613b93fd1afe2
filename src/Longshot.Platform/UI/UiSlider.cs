using System.Numerics;

namespace Longshot.Platform.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum UiSliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value in a range, shown by a fill and a handle, changed by code, by dragging along the track and
/// by the wheel over it. <see cref="OnValueChanged"/> fires whenever the value actually changes
/// (in the phase that changed it: Input for the pointer, the caller's for code).
/// </summary>
public sealed class UiSlider : UiSelectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>Fired with the new value after every change.</summary>
    public SceneEvent<float> OnValueChanged { get; } = new();

    /// <summary>Lowest value; the value is clamped again when it changes.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    /// <summary>Highest value; the value is clamped again when it changes.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Which way the value grows along the track.</summary>
    public UiSliderDirection Direction { get; set; } = UiSliderDirection.LeftToRight;

    /// <summary>The rectangle stretched to show the value (its anchors are set by the slider).</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>The rectangle moved to the value's place (its anchors are set by the slider).</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>Share of the range one wheel click moves (whole-number sliders move at least 1).</summary>
    public float WheelStep { get; set; } = 0.05f;

    /// <summary>The value; setting it clamps, rounds, moves the fill and handle and fires the event on change.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => Math.Abs(maxValue - minValue) < 1e-6f ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value and moves the fill and handle without firing the event.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    private bool Vertical => Direction is UiSliderDirection.BottomToTop or UiSliderDirection.TopToBottom;

    private bool Reversed => Direction is UiSliderDirection.RightToLeft or UiSliderDirection.BottomToTop;

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var clamped = float.IsNaN(newValue) ? low : Math.Clamp(newValue, low, high);
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var along = Reversed ? 1f - n : n;
        if (FillRect is not null)
        {
            (FillRect.AnchorMin, FillRect.AnchorMax) = (Direction, Vertical) switch
            {
                (UiSliderDirection.LeftToRight, _) => (Vector2.Zero, new Vector2(n, 1f)),
                (UiSliderDirection.RightToLeft, _) => (new Vector2(1f - n, 0f), Vector2.One),
                (UiSliderDirection.TopToBottom, _) => (Vector2.Zero, new Vector2(1f, n)),
                _ => (new Vector2(0f, 1f - n), Vector2.One),
            };
        }

        if (HandleRect is not null)
        {
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = Vertical
                ? (new Vector2(0f, along), new Vector2(1f, along))
                : (new Vector2(along, 0f), new Vector2(along, 1f));
        }
    }

    /// <summary>The rectangle the pointer is measured along: the handle's or fill's parent, else the slider.</summary>
    private ScreenRect Track => (HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Rect).ScreenRect;

    internal override void PointerDown(Vector2 position) => PointerDrag(position);

    internal override void PointerDrag(Vector2 position)
    {
        if (!IsInteractableNow)
        {
            return;
        }

        var track = Track;
        var t = Vertical
            ? (track.Height <= 0f ? 0f : (position.Y - track.Y) / track.Height)
            : (track.Width <= 0f ? 0f : (position.X - track.X) / track.Width);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    internal override bool Wheel(float clicks)
    {
        if (!IsInteractableNow)
        {
            return false;
        }

        var step = (maxValue - minValue) * WheelStep;
        if (WholeNumbers)
        {
            step = MathF.Max(1f, MathF.Round(step));
        }

        Value = value + (clicks * step);
        return true;
    }
}
