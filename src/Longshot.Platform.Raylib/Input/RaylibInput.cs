using System.Numerics;
using Longshot.Platform.Input;
using Raylib_cs;
using RlMouse = Raylib_cs.MouseButton;

namespace Longshot.Platform.Raylib.Input;

/// <summary>Reads the window's keyboard, mouse and first gamepad once per frame; allocates nothing per frame.</summary>
public sealed partial class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Native)[] KeyMap = BuildKeyMap();
    private readonly InputState state = new();
    private bool dropNextDelta = true;

    /// <summary>Ignore the pointer motion of the next frame (after a cursor toggle or a resize jump).</summary>
    public void DropNextDelta() => dropNextDelta = true;

    /// <inheritdoc/>
    public InputState Read(long frame)
    {
        state.BeginFrame();
        foreach (var (key, native) in KeyMap)
        {
            state.SetKey(key, Raylib_cs.Raylib.IsKeyDown(native));
        }

        state.SetButton(Platform.Input.MouseButton.Left, Raylib_cs.Raylib.IsMouseButtonDown(RlMouse.Left));
        state.SetButton(Platform.Input.MouseButton.Right, Raylib_cs.Raylib.IsMouseButtonDown(RlMouse.Right));
        state.SetButton(Platform.Input.MouseButton.Middle, Raylib_cs.Raylib.IsMouseButtonDown(RlMouse.Middle));
        state.MousePosition = Raylib_cs.Raylib.GetMousePosition();
        state.MouseDelta = dropNextDelta ? Vector2.Zero : Raylib_cs.Raylib.GetMouseDelta();
        state.Wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        dropNextDelta = false;
        ReadGamepad();
        return state;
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
