using System.Numerics;

namespace Longshot.Platform.Input;

public static partial class GameInput
{
    /// <summary>Swipe-axis units per second that the right stick gives at full deflection, before sensitivity.</summary>
    public const float StickAxisPerSecond = 400f;

    /// <summary>Default share of the stick's travel, from the centre, that does nothing.</summary>
    public const float DefaultStickDeadZone = 0.15f;

    /// <summary>Default power of the stick's response: 1 is linear, higher is finer near the centre.</summary>
    public const float DefaultStickCurve = 2f;

    /// <summary>Multiplier on the swipe axes while the scope is up; the scope-sensitivity setting writes it.</summary>
    public static float ScopeSensitivity { get; set; } = 1f;

    /// <summary>Says whether the scope is up, for the choice between the view and the scope sensitivity; null: never.</summary>
    public static Func<bool>? ScopedQuery { get; set; }

    /// <summary>Share of the right stick's travel that is ignored, 0 to 0.9.</summary>
    public static float StickDeadZone { get; set; } = DefaultStickDeadZone;

    /// <summary>Power of the right stick's response curve, 1 or more.</summary>
    public static float StickCurve { get; set; } = DefaultStickCurve;

    /// <summary>The scope's multiplier at the zoom in use, where the game tunes it per zoom; null: <see cref="ScopeSensitivity"/> at every zoom.</summary>
    public static Func<float>? ScopeSensitivityNow { get; set; }

    /// <summary>The sensitivity that applies now: the scope's (at its zoom) while the scope is up, else the view's.</summary>
    public static float AimSensitivity => ScopedQuery is { } scoped && scoped() ? ScopeSensitivityNow?.Invoke() ?? ScopeSensitivity : Sensitivity;

    /// <summary>True while a gamepad is plugged in.</summary>
    public static bool GamepadConnected => State.GamepadConnected;

    /// <summary>True in the frame the gamepad button went down.</summary>
    public static bool GetPadButtonDown(GamepadButton button) => State.PadDown(button);

    /// <summary>True while the gamepad button is held.</summary>
    public static bool GetPadButton(GamepadButton button) => State.PadHeld(button);

    /// <summary>True in the frame the gamepad button went up.</summary>
    public static bool GetPadButtonUp(GamepadButton button) => State.PadUp(button);

    /// <summary>True in the frame the action's binding or gamepad button went down.</summary>
    public static bool GetActionDown(InputAction action) => InputBindings.Down(State, action);

    /// <summary>True while the action's binding or gamepad button is held.</summary>
    public static bool GetAction(InputAction action) => InputBindings.Held(State, action);

    /// <summary>True in the frame the action's binding or gamepad button went up.</summary>
    public static bool GetActionUp(InputAction action) => InputBindings.Up(State, action);

    /// <summary>Steps of a stepping action this frame (wheel clicks, or 1 per press of a key, button or gamepad button).</summary>
    public static float GetActionClicks(InputAction action) =>
        InputBindings.Get(action).Clicks(State) + (InputBindings.PadDown(State, action) ? 1f : 0f);

    /// <summary>
    /// The right stick after the dead zone and the response curve, -1..1 per axis (+X right, +Y up):
    /// the deflection past the dead zone, rescaled to 0..1 and raised to the curve's power, in the stick's direction.
    /// </summary>
    public static Vector2 ShapeStick(Vector2 raw, float deadZone, float curve)
    {
        var length = raw.Length();
        var zone = Math.Clamp(deadZone, 0f, 0.9f);
        if (!float.IsFinite(length) || length <= zone)
        {
            return Vector2.Zero;
        }

        var travel = MathF.Min((length - zone) / (1f - zone), 1f);
        return raw / length * MathF.Pow(travel, MathF.Max(curve, 1f));
    }

    // The right stick's share of this frame's swipe axes: a rate, so it is scaled by the frame's real time.
    private static Vector2 StickAxis
    {
        get
        {
            if (!State.GamepadConnected)
            {
                return Vector2.Zero;
            }

            var raw = new Vector2(State.PadAxis(GamepadAxis.RightX), -State.PadAxis(GamepadAxis.RightY));
            return ShapeStick(raw, StickDeadZone, StickCurve) * (StickAxisPerSecond * State.RealSeconds);
        }
    }

    private static void ResetAim()
    {
        ScopeSensitivity = 1f;
        ScopeSensitivityNow = null;
        ScopedQuery = null;
        StickDeadZone = DefaultStickDeadZone;
        StickCurve = DefaultStickCurve;
    }
}
