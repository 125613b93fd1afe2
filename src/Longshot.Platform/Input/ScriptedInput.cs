using System.Numerics;

namespace Longshot.Platform.Input;

/// <summary>
/// Input that tests and the autoplay mode write: holds and releases take effect at the start of
/// the next frame, moves add to that frame's pointer motion.
/// </summary>
public sealed partial class ScriptedInput : IInputSource
{
    private readonly InputState state = new();
    // Changes are plain values, not closures, so scripted play allocates nothing per press.
    private readonly List<Change> next = [];
    private Vector2 pointer;
    private Vector2 pendingDelta;
    private float pendingWheel;

    /// <summary>The pointer position scripts see before they move it.</summary>
    public Vector2 PointerPosition => pointer;

    /// <inheritdoc/>
    public InputState Read(long frame)
    {
        state.BeginFrame();
        foreach (var change in next)
        {
            if (change.IsKey)
            {
                state.SetKey((Key)change.Code, change.Held);
            }
            else
            {
                state.SetButton((MouseButton)change.Code, change.Held);
            }
        }

        next.Clear();
        ApplyGamepad();
        state.MousePosition = pointer;
        state.MouseDelta = pendingDelta;
        state.Wheel = pendingWheel;
        pendingDelta = Vector2.Zero;
        pendingWheel = 0f;
        return state;
    }

    /// <summary>Holds or releases a key from the next frame on.</summary>
    public void SetKey(Key key, bool held)
    {
        CountKeyboardAndMouse();
        next.Add(new Change(true, (int)key, held));
    }

    /// <summary>Holds or releases a mouse button from the next frame on.</summary>
    public void SetButton(MouseButton button, bool held)
    {
        CountKeyboardAndMouse();
        next.Add(new Change(false, (int)button, held));
    }

    /// <summary>Moves the pointer to a window position in the next frame (its motion counts as delta).</summary>
    public void MoveTo(Vector2 position)
    {
        CountKeyboardAndMouse();
        pendingDelta += position - pointer;
        pointer = position;
    }

    /// <summary>Moves the pointer by a delta in the next frame.</summary>
    public void MoveBy(Vector2 delta)
    {
        CountKeyboardAndMouse();
        pendingDelta += delta;
        pointer += delta;
    }

    /// <summary>Turns the wheel by clicks in the next frame.</summary>
    public void Scroll(float clicks)
    {
        CountKeyboardAndMouse();
        pendingWheel += clicks;
    }

    private readonly record struct Change(bool IsKey, int Code, bool Held);
}
