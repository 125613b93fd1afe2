namespace Longshot.Platform.UI;

/// <summary>The look a control is in.</summary>
public enum UiControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Tints over a control's graphic for each look; channels above 1 brighten. The backend clamps the product.
/// </summary>
public readonly record struct UiColorBlock(UiColor Normal, UiColor Hovered, UiColor Pressed, UiColor Disabled)
{
    /// <summary>Slightly brighter on hover, darker when pressed, dim and faded when disabled.</summary>
    public static UiColorBlock Default => new(
        UiColor.White,
        new UiColor(1.12f, 1.12f, 1.12f),
        new UiColor(0.78f, 0.78f, 0.78f),
        new UiColor(0.7f, 0.7f, 0.72f, 0.7f));

    /// <summary>The tint of a look.</summary>
    public UiColor For(UiControlState state) => state switch
    {
        UiControlState.Hovered => Hovered,
        UiControlState.Pressed => Pressed,
        UiControlState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A control with an interactable flag and normal, hover, pressed and disabled looks.</summary>
public abstract class UiSelectable : UiControl
{
    /// <summary>False greys the control out and makes it ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic the looks tint (the button's background, the slider's handle).</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>The tints of the looks.</summary>
    public UiColorBlock Looks { get; set; } = UiColorBlock.Default;

    /// <summary>Opacity of the control's children (label, icon) while it is disabled.</summary>
    public float DisabledContentAlpha { get; set; } = 0.5f;

    /// <summary>The current look; set by the UI system in the Input phase.</summary>
    public UiControlState State { get; private set; }

    /// <inheritdoc/>
    public override bool IsInteractableNow => InteractableInHierarchy(this, Interactable);

    internal void SetState(UiControlState state)
    {
        State = state;
        if (TargetGraphic is not null)
        {
            TargetGraphic.StateTint = Looks.For(state);
        }
    }
}
