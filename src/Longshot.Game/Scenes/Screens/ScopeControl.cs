using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// The on-screen scope control of the in-play screen: a click raises the scope when it is down and
/// lowers it when it is up, through the rifle's aim command, and shows or hides the zoom slider as
/// the keyboard toggle does. The zoom slider's card is drawn only while the slider shows.
/// </summary>
public sealed class ScopeControl : Component
{
    /// <summary>The live control, set when created; the autoplay presses its button.</summary>
    public static ScopeControl? instance;

    /// <summary>The button that is clicked; set in the scene.</summary>
    public UiButton? button;

    /// <summary>The zoom slider it shows and hides; set in the scene.</summary>
    public UiSlider? slider;

    /// <summary>The card behind the slider; set in the scene.</summary>
    public UiImage? sliderCard;

    /// <summary>When created: publishes the control and listens to its button.</summary>
    protected override void OnCreated()
    {
        instance = this;
        button?.OnClick.AddListener(Toggle);
    }

    /// <summary>Per frame: the slider's card follows the slider.</summary>
    protected override void OnUpdate()
    {
        if (sliderCard is not null && slider is not null)
        {
            var shown = slider.Owner.ActiveSelf;
            if (sliderCard.Enabled != shown)
            {
                sliderCard.Enabled = shown;
            }
        }
    }

    /// <summary>The button's click, in the input phase: raises or lowers the scope.</summary>
    public void Toggle()
    {
        if (PlayerWeaponController.instance is not { } weapon || !weapon.IsLive() || !weapon.IsActiveAndEnabled)
        {
            return;
        }

        var raise = !weapon.m_isAiming;
        weapon.zoom = raise;
        slider?.Owner.SetActive(raise);
        weapon.AimInput(raise);
    }
}
