/*
 * Copies one gamepad's buttons, sticks and triggers into the input state that the keyboard and
 * mouse share. Read calls ReadGamepad last, after BeginFrame has run on that state, and
 * ReadGamepad passes each trigger to Trigger, which sets both an axis and a button from it. With
 * no pad connected, the same entries are still written, as false or 0, so a button held while the
 * pad is unplugged does not stay down.
 */
using Longshot.Platform.Input;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Longshot.Platform.Raylib.Input;

public sealed partial class RaylibInput
{
    // The first gamepad is the player's; the others are not read.
    private const int Pad = 0;

    // A trigger counts as pressed beyond this share of its travel.
    private const float TriggerPressed = 0.5f;

    /// <summary>
    /// The two triggers are left out because Trigger sets their buttons later in the same read and
    /// would overwrite a value from here.
    /// </summary>
    private static readonly (GamepadButton Button, RlButton Native)[] PadMap =
    [
        (GamepadButton.A, RlButton.RightFaceDown), (GamepadButton.B, RlButton.RightFaceRight),
        (GamepadButton.X, RlButton.RightFaceLeft), (GamepadButton.Y, RlButton.RightFaceUp),
        (GamepadButton.LeftBumper, RlButton.LeftTrigger1), (GamepadButton.RightBumper, RlButton.RightTrigger1),
        (GamepadButton.Back, RlButton.MiddleLeft), (GamepadButton.Start, RlButton.MiddleRight),
        (GamepadButton.LeftStick, RlButton.LeftThumb), (GamepadButton.RightStick, RlButton.RightThumb),
        (GamepadButton.DpadUp, RlButton.LeftFaceUp), (GamepadButton.DpadDown, RlButton.LeftFaceDown),
        (GamepadButton.DpadLeft, RlButton.LeftFaceLeft), (GamepadButton.DpadRight, RlButton.LeftFaceRight),
    ];

    private void ReadGamepad()
    {
        var connected = Rl.IsGamepadAvailable(Pad);
        state.GamepadConnected = connected;
        foreach (var (button, native) in PadMap)
        {
            state.SetPadButton(button, connected && Rl.IsGamepadButtonDown(Pad, native));
        }

        state.SetPadAxis(GamepadAxis.LeftX, connected ? Rl.GetGamepadAxisMovement(Pad, RlAxis.LeftX) : 0f);
        state.SetPadAxis(GamepadAxis.LeftY, connected ? Rl.GetGamepadAxisMovement(Pad, RlAxis.LeftY) : 0f);
        state.SetPadAxis(GamepadAxis.RightX, connected ? Rl.GetGamepadAxisMovement(Pad, RlAxis.RightX) : 0f);
        state.SetPadAxis(GamepadAxis.RightY, connected ? Rl.GetGamepadAxisMovement(Pad, RlAxis.RightY) : 0f);
        Trigger(connected, GamepadAxis.LeftTrigger, RlAxis.LeftTrigger, GamepadButton.LeftTrigger, RlButton.LeftTrigger2);
        Trigger(connected, GamepadAxis.RightTrigger, RlAxis.RightTrigger, GamepadButton.RightTrigger, RlButton.RightTrigger2);
    }

    // The device gives a trigger from -1 (released) to 1 (pulled); some pads give only the button.
    private void Trigger(bool connected, GamepadAxis axis, RlAxis nativeAxis, GamepadButton button, RlButton nativeButton)
    {
        // Maps -1..1 to 0..1: -1 gives 0, 0 gives 0.5, 1 gives 1. A missing pad skips the formula,
        // since a raw 0 would come out as half pulled.
        var pulled = connected ? (Rl.GetGamepadAxisMovement(Pad, nativeAxis) + 1f) * 0.5f : 0f;
        state.SetPadAxis(axis, pulled);
        // The comparison is strict, so a raw reading of 0, exactly 0.5 here, is not a press unless
        // the native button is down.
        state.SetPadButton(button, connected && (pulled > TriggerPressed || Rl.IsGamepadButtonDown(Pad, nativeButton)));
    }
}
