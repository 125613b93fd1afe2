using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Input;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// The gamepad's scope in a theme scene: pulling the left trigger raises the scope and letting it
/// go lowers it, through the on-screen scope control, so the zoom slider shows and hides as with a
/// click. A scope the trigger did not raise (a click, the P key) stays up when it is let go.
/// </summary>
public sealed class GamepadAimControls : Component
{
    /// <summary>The scope control whose toggle the trigger runs; set in the scene, else the live one.</summary>
    public ScopeControl? control;

    private bool raisedByTrigger;

    private ScopeControl? Control => control.IsLive() ? control : ScopeControl.instance;

    /// <summary>Per frame: the left trigger's pull and release.</summary>
    protected override void OnUpdate()
    {
        if (PlayerWeaponController.instance is not { } weapon || !weapon.IsLive() || Control is not { } scope || !scope.IsLive())
        {
            return;
        }

        if (GameInput.GetPadButtonDown(GamepadButton.LeftTrigger) && !weapon.m_isAiming)
        {
            scope.Toggle();
            raisedByTrigger = weapon.m_isAiming;
        }
        else if (GameInput.GetPadButtonUp(GamepadButton.LeftTrigger))
        {
            if (raisedByTrigger && weapon.m_isAiming)
            {
                scope.Toggle();
            }

            raisedByTrigger = false;
        }
    }
}
