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
        Capture(GameInput.PointerCaptureWanted);
        state.BeginFrame();
        foreach (var (key, native) in KeyMap)
        {
            state.SetKey(key, Rl.IsKeyDown(native));
        }

        state.SetButton(Platform.Input.MouseButton.Left, Rl.IsMouseButtonDown(RlMouse.Left));
        state.SetButton(Platform.Input.MouseButton.Right, Rl.IsMouseButtonDown(RlMouse.Right));
        state.SetButton(Platform.Input.MouseButton.Middle, Rl.IsMouseButtonDown(RlMouse.Middle));
        state.MousePosition = captured
            ? new Vector2(Rl.GetRenderWidth() * 0.5f, Rl.GetRenderHeight() * 0.5f)
            : Rl.GetMousePosition();
        state.MouseDelta = dropNextDelta ? Vector2.Zero : Rl.GetMouseDelta();
        state.Wheel = Rl.GetMouseWheelMove();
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
            Rl.DisableCursor();
        }
        else
        {
            Rl.EnableCursor();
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
