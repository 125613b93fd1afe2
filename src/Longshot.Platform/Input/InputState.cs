using System.Numerics;

namespace Longshot.Platform.Input;

/// <summary>
/// What the input devices said in one frame. Sources fill one reusable instance per frame, so
/// reading input allocates nothing.
/// </summary>
public sealed partial class InputState
{
    private const int KeyCount = (int)Key.Digit9 + 1;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly bool[] buttonsHeld = new bool[3];
    private readonly bool[] buttonsDown = new bool[3];
    private readonly bool[] buttonsUp = new bool[3];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement in pixels since the last frame (+Y down).</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel clicks this frame; positive away from the user.</summary>
    public float Wheel { get; set; }

    /// <summary>True while the key is held.</summary>
    public bool KeyHeld(Key key) => held[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool KeyDown(Key key) => pressed[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public bool KeyUp(Key key) => released[(int)key];

    /// <summary>True while the button is held.</summary>
    public bool ButtonHeld(MouseButton button) => buttonsHeld[(int)button];

    /// <summary>True in the frame the button went down.</summary>
    public bool ButtonDown(MouseButton button) => buttonsDown[(int)button];

    /// <summary>True in the frame the button went up.</summary>
    public bool ButtonUp(MouseButton button) => buttonsUp[(int)button];

    /// <summary>Starts a new frame: the held state stays, the edges and motion clear.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        MouseDelta = Vector2.Zero;
        Wheel = 0f;
        ClearGamepadEdges();
    }

    /// <summary>Sets a key's held state; an edge is recorded when it changes.</summary>
    public void SetKey(Key key, bool isHeld)
    {
        var i = (int)key;
        if (held[i] == isHeld)
        {
            return;
        }

        held[i] = isHeld;
        (isHeld ? pressed : released)[i] = true;
    }

    /// <summary>Takes this frame's press of a key away, so that code reading input later in the frame does not see it.</summary>
    public void ConsumeKeyDown(Key key) => pressed[(int)key] = false;

    /// <summary>Sets a button's held state; an edge is recorded when it changes.</summary>
    public void SetButton(MouseButton button, bool isHeld)
    {
        var i = (int)button;
        if (buttonsHeld[i] == isHeld)
        {
            return;
        }

        buttonsHeld[i] = isHeld;
        (isHeld ? buttonsDown : buttonsUp)[i] = true;
    }

    /// <summary>The input of the running engine's frame, which the input facade reads; the engine keeps it.</summary>
    public static InputState Current { get; internal set; } = new();

    /// <summary>Real seconds of the frame this input was read for (what a held stick turns by); the engine sets it.</summary>
    public float RealSeconds { get; internal set; }

    /// <summary>Every key value the state tracks.</summary>
    public static IEnumerable<Key> AllKeys => Enum.GetValues<Key>().Where(k => k != Key.None);
}
