using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Input;

/// <summary>
/// Input for game code, read from the current frame: the swipe axes "Mouse X" and "Mouse Y",
/// the primary button, keys, the wheel, and touches emulated from the mouse.
/// </summary>
public static partial class GameInput
{
    /// <summary>Axis units per pixel of pointer motion before sensitivity.</summary>
    public const float AxisPerPixel = 0.1f;

    private static InputState State => InputState.Current;

    /// <summary>Multiplier on the swipe axes; the sensitivity setting writes it.</summary>
    public static float Sensitivity { get; set; } = 1f;

    /// <summary>When true, "Mouse Y" is inverted (the invert-Y setting writes it).</summary>
    public static bool InvertY { get; set; }

    /// <summary>
    /// Asked on every read of the swipe axes: while it says false, pointer motion is no swipe and both
    /// axes read 0. Null lets all motion count. The game sets it at start-up, before the first scene.
    /// </summary>
    public static Func<bool>? SwipeGate { get; set; }

    /// <summary>
    /// Whether the game wants the pointer captured: hidden, held in the window and read as relative
    /// motion only, so that aiming never stops at the window's edge. The game sets it every frame;
    /// a window backend takes it up at the start of the next frame. While captured, the pointer
    /// position reads as the middle of the window.
    /// </summary>
    public static bool PointerCaptureWanted { get; set; }

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Wheel clicks this frame.</summary>
    public static float Wheel => State.Wheel;

    /// <summary>
    /// "Mouse X" (right positive) or "Mouse Y" (up positive): the pointer's motion while the swipe gate
    /// is open plus the gamepad's right stick, times the view or scope sensitivity; 0 for any other name.
    /// </summary>
    public static float GetAxis(string name) => name switch
    {
        "Mouse X" => ((SwipeOpen ? State.MouseDelta.X * AxisPerPixel : 0f) + StickAxis.X) * AimSensitivity,
        "Mouse Y" => ((SwipeOpen ? -State.MouseDelta.Y * AxisPerPixel : 0f) + StickAxis.Y) * AimSensitivity * (InvertY ? -1f : 1f),
        _ => 0f,
    };

    private static bool SwipeOpen => SwipeGate is not { } gate || gate();

    /// <summary>True in the frame the button went down (button 0 is primary, 1 secondary, 2 middle).</summary>
    public static bool GetMouseButtonDown(MouseButton button) => State.ButtonDown(button);

    /// <summary>True while the button is held.</summary>
    public static bool GetMouseButton(MouseButton button) => State.ButtonHeld(button);

    /// <summary>True in the frame the button went up.</summary>
    public static bool GetMouseButtonUp(MouseButton button) => State.ButtonUp(button);

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => State.KeyDown(key);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State.KeyHeld(key);

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => State.KeyUp(key);

    /// <summary>1 while the primary button is held or released this frame (an emulated touch), else 0.</summary>
    public static int TouchCount => State.ButtonHeld(MouseButton.Left) || State.ButtonUp(MouseButton.Left) ? 1 : 0;

    /// <summary>The emulated touch's phase; meaningful when <see cref="TouchCount"/> is 1.</summary>
    public static TouchPhase TouchPhase =>
        State.ButtonDown(MouseButton.Left) ? TouchPhase.Began
        : State.ButtonUp(MouseButton.Left) ? TouchPhase.Ended
        : State.MouseDelta != Vector2.Zero ? TouchPhase.Moved
        : TouchPhase.Stationary;

    /// <summary>The emulated touch's motion in pixels this frame.</summary>
    public static Vector2 TouchDelta => State.MouseDelta;

    /// <summary>A fresh host starts with the default swipe: sensitivity 1, no inversion, no gate.</summary>
    [ResetOnNewHost]
    public static void ResetSwipe()
    {
        Sensitivity = 1f;
        InvertY = false;
        SwipeGate = null;
        PointerCaptureWanted = false;
        ResetAim();
    }
}
