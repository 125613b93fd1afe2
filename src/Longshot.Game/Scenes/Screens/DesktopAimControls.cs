using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// The mouse's own scope controls in a theme scene, through the player's bindings. An aim-binding
/// click (the right button by default: a short press that barely moves, not over the screen's
/// controls) raises or lowers the scope as the on-screen scope control does; a longer or moving
/// press is a drag that only aims. With the scope up, the zoom bindings (the wheel by default,
/// anywhere off the screen's controls) and the gamepad's bumpers zoom by moving the zoom slider
/// (over the slider, the slider takes the wheel itself, turning the same way). While the scope is
/// up or the aim binding is held in play, it asks for the pointer to be captured, so that aiming
/// never stops at the window's edge; pause, the win and fail panels and leaving the scene give the
/// pointer back.
/// </summary>
public sealed class DesktopAimControls : Component
{
    /// <summary>Longest right-button press, in real seconds, that still counts as a click.</summary>
    public const float ClickSeconds = 0.3f;

    /// <summary>Most pointer travel, in pixels, of a right-button press that still counts as a click.</summary>
    public const float ClickTravel = 8f;

    /// <summary>The scope control whose toggle a click runs; set in the scene, else the live one.</summary>
    public ScopeControl? control;

    /// <summary>Share of the zoom slider's range that one wheel click moves; away from the user zooms in.</summary>
    public float wheelStep = 0.1f;

    private bool pressed;
    private float pressedAt;
    private float travel;

    private ScopeControl? Control => control.IsLive() ? control : ScopeControl.instance;

    /// <summary>True while the pointer should be captured: in play, with the scope up or the right button held, and no pause, win or fail panel showing.</summary>
    public static bool CaptureWanted()
    {
        if (Time.Scale <= 0f || PlayerWeaponController.instance is not { } rifle || !rifle.IsLive() || !rifle.IsActiveAndEnabled)
        {
            return false;
        }

        if (ControlsCard.instance is { IsShowing: true })
        {
            return false;
        }

        var panels = GameManager.instance?.GamePlayAllPanel;
        if (panels?.WinPanel is { ActiveInHierarchy: true } || panels?.LosePanel is { ActiveInHierarchy: true } || panels?.PausePanel is { ActiveInHierarchy: true })
        {
            return false;
        }

        return InputBindings.Get(InputAction.Aim).Held(Engine.Current.InputState) || ScopeSystem.Instance is { IsScoped: true };
    }

    /// <summary>Per frame, after the screen's controls have taken their input: the right button, the wheel, then the pointer capture.</summary>
    protected override void OnUpdate()
    {
        RightButton();
        WheelZoom();
        GameInput.PointerCaptureWanted = CaptureWanted();
    }

    /// <summary>Disabled or gone with its scene: the pointer is free again.</summary>
    protected override void OnDisabled() => GameInput.PointerCaptureWanted = false;

    private void RightButton()
    {
        var aim = InputBindings.Get(InputAction.Aim);
        var state = Engine.Current.InputState;
        if (aim.Down(state))
        {
            pressed = !(aim.IsPointer && UiSystem.PointerOverUi);
            pressedAt = Time.RealTime;
            travel = 0f;
        }

        if (!pressed)
        {
            return;
        }

        travel += GameInput.TouchDelta.Length();
        if (!aim.Up(state))
        {
            return;
        }

        pressed = false;
        var click = Time.RealTime - pressedAt <= ClickSeconds && travel <= ClickTravel && !(aim.IsPointer && UiSystem.PointerOverUi);
        if (click && Control is { } scope && scope.IsLive() && scope.button is { Owner.ActiveInHierarchy: true })
        {
            scope.Toggle();
        }
    }

    private void WheelZoom()
    {
        var clicks = ZoomClicks(InputAction.ZoomIn) - ZoomClicks(InputAction.ZoomOut);
        if (clicks == 0f || ScopeSystem.Instance is not { IsScoped: true })
        {
            return;
        }

        if (Control?.slider is { } slider && slider.IsLive())
        {
            // Away from the user narrows the field of view, whichever way the slider's range runs.
            slider.Value -= clicks * wheelStep * MathF.Abs(slider.MaxValue - slider.MinValue);
        }
    }

    // Over the screen's controls a pointer binding belongs to them; keys and the bumpers zoom anywhere.
    private static float ZoomClicks(InputAction action)
    {
        var binding = InputBindings.Get(action);
        var state = Engine.Current.InputState;
        var own = binding.IsPointer && UiSystem.PointerOverUi ? 0f : binding.Clicks(state);
        return own + (InputBindings.PadDown(state, action) ? 1f : 0f);
    }
}
