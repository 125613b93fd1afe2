using System.Numerics;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Autoplay;

public sealed partial class AutoplayDriver
{
    // The stick deflection, past its dead zone, that the aim asks for is never below this, so that it moves at all.
    private const float LeastStick = 0.002f;

    private UiControl? padTarget;
    private GamepadButton? releasePad;
    private bool triggerHeld;

    /// <summary>True when the driver plays with the gamepad alone: D-pad and A for the screens, triggers, bumpers and the right stick in play.</summary>
    public bool UsesGamepad { get; init; }

    // Moves the gamepad's focus towards the control, one D-pad press a frame, and presses A on it.
    // Returns true while it is busy, so nothing else is pressed meanwhile.
    private bool StepPadTarget()
    {
        if (padTarget is null || releasePad is not null)
        {
            return padTarget is not null;
        }

        if (!padTarget.IsActiveAndEnabled || UiSystem.Current is not { } ui)
        {
            padTarget = null;
            return false;
        }

        if (ui.Focused is not { } focused)
        {
            PressPad(GamepadButton.A);
            return true;
        }

        if (ReferenceEquals(focused, padTarget))
        {
            PressPad(GamepadButton.A);
            padTarget = null;
            return true;
        }

        var offset = padTarget.Rect.ScreenRect.Center - (ui.FocusedRect?.Center ?? ScreenCentre);
        PressPad(MathF.Abs(offset.X) > MathF.Abs(offset.Y)
            ? offset.X > 0f ? GamepadButton.DpadRight : GamepadButton.DpadLeft
            : offset.Y > 0f ? GamepadButton.DpadDown : GamepadButton.DpadUp);
        return true;
    }

    private void PressPad(GamepadButton button)
    {
        input.SetPadButton(button, true);
        releasePad = button;
    }

    private void ReleasePad()
    {
        if (releasePad is { } button)
        {
            input.SetPadButton(button, false);
            releasePad = null;
        }
    }

    // Pulls the left trigger to raise the scope; a trigger still held from the last shot is let go first.
    private void PullTrigger()
    {
        if (triggerHeld)
        {
            input.SetPadButton(GamepadButton.LeftTrigger, false);
            triggerHeld = false;
            return;
        }

        input.SetPadButton(GamepadButton.LeftTrigger, true);
        triggerHeld = true;
        scopePressed = true;
        keyTried = true;
        shotSince = Now;
    }

    // The right bumper zooms in a step a press until the scope is near the autoplay's field of view.
    private bool ZoomWithBumper()
    {
        if (Screens.ScopeControl.instance?.slider is not { } slider || !slider.Owner.ActiveInHierarchy || releasePad is not null)
        {
            return releasePad is not null;
        }

        var step = (slider.MaxValue - slider.MinValue) * 0.1f;
        if (slider.Value - ZoomedFieldOfView < step * 0.5f)
        {
            return false;
        }

        PressPad(GamepadButton.RightBumper);
        return true;
    }

    // The swipe as a deflection of the right stick: the inverse of the stick's dead zone and curve, for this frame's length.
    private void Stick(Vector2 pixels)
    {
        var dt = MathF.Max(engine.Clock.UnscaledDelta, 1e-4f);
        var shaped = pixels * GameInput.AxisPerPixel / (GameInput.StickAxisPerSecond * dt);
        var length = MathF.Min(shaped.Length(), 1f);
        if (length < LeastStick)
        {
            CentreStick();
            return;
        }

        var zone = GameInput.StickDeadZone;
        var raw = zone + ((1f - zone) * MathF.Pow(length, 1f / GameInput.StickCurve));
        var direction = Vector2.Normalize(shaped);
        input.SetPadAxis(GamepadAxis.RightX, direction.X * raw);
        input.SetPadAxis(GamepadAxis.RightY, direction.Y * raw);
    }

    private void CentreStick()
    {
        input.SetPadAxis(GamepadAxis.RightX, 0f);
        input.SetPadAxis(GamepadAxis.RightY, 0f);
    }
}
