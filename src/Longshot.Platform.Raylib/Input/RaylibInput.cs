using System.Numerics;
using Longshot.Platform.Input;
using Raylib_cs;
using RlMouse = Raylib_cs.MouseButton;

namespace Longshot.Platform.Raylib.Input;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad once per frame and captures or releases
/// the pointer as the game asks; allocates nothing per frame.
/// </summary>
public sealed partial class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Native)[] KeyMap = BuildKeyMap();
    private readonly InputState state = new();
    private bool dropNextDelta = true;
    private bool captured;

    /// <summary>Ignore the pointer motion of the next frame (after a cursor toggle or a resize jump).</summary>
    public void DropNextDelta() => dropNextDelta = true;

    /// <inheritdoc/>
    public InputState Read(long frame)
    {
        Capture(Platform.Input.Input.PointerCaptureWanted);
        state.BeginFrame();
        foreach (var (key, native) in KeyMap)
        {
            state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(native));
        }

        state.SetButton(Platform.Input.MouseButton.Left, Raylib_cs.Raylib.IsMouseButtonDown(RlMouse.Left));
        state.SetButton(Platform.Input.MouseButton.Right, Raylib_cs.Raylib.IsMouseButtonDown(RlMouse.Right));
        state.SetButton(Platform.Input.MouseButton.Middle, Raylib_cs.Raylib.IsMouseButtonDown(RlMouse.Middle));
        state.MousePosition = captured
            ? new Vector2(Raylib_cs.Raylib.GetRenderWidth() * 0.5f, Raylib_cs.Raylib.GetRenderHeight() * 0.5f)
            : Raylib_cs.Raylib.GetMousePosition();
        state.MouseDelta = dropNextDelta ? Vector2.Zero : Raylib_cs.Raylib.GetMouseDelta();
        state.Wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        dropNextDelta = false;
        ReadGamepad();
        return state;
    }

    // Capturing or releasing the pointer makes one jump in the next delta, which is no motion of the player's.
    private void Capture(bool wanted)
    {
        if (wanted == captured)
        {
            return;
        }

        captured = wanted;
        if (wanted)
        {
            Raylib_cs.Raylib.DisableCursor();
        }
        else
        {
            Raylib_cs.Raylib.EnableCursor();
        }

        dropNextDelta = true;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift), (Key.LeftControl, KeyboardKey.LeftControl), (Key.F11, KeyboardKey.F11),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        return map.ToArray();
    }
}
