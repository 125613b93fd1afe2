namespace Longshot.Platform.Input;

public sealed partial class InputState
{
    private const int GamepadButtonCount = (int)GamepadButton.DpadRight + 1;
    private readonly bool[] padHeld = new bool[GamepadButtonCount];
    private readonly bool[] padDown = new bool[GamepadButtonCount];
    private readonly bool[] padUp = new bool[GamepadButtonCount];
    private readonly float[] padAxes = new float[(int)GamepadAxis.RightTrigger + 1];

    /// <summary>True while a gamepad is plugged in; with none, its buttons and axes read released and centred.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>True while the gamepad button is held.</summary>
    public bool PadHeld(GamepadButton button) => padHeld[(int)button];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool PadDown(GamepadButton button) => padDown[(int)button];

    /// <summary>True in the frame the gamepad button went up.</summary>
    public bool PadUp(GamepadButton button) => padUp[(int)button];

    /// <summary>A gamepad axis as the device gives it, before any dead zone.</summary>
    public float PadAxis(GamepadAxis axis) => padAxes[(int)axis];

    /// <summary>Sets a gamepad button's held state; an edge is recorded when it changes.</summary>
    public void SetPadButton(GamepadButton button, bool isHeld)
    {
        var i = (int)button;
        if (padHeld[i] == isHeld)
        {
            return;
        }

        padHeld[i] = isHeld;
        (isHeld ? padDown : padUp)[i] = true;
    }

    /// <summary>Sets a gamepad axis; sticks are clamped to -1..1, triggers to 0..1.</summary>
    public void SetPadAxis(GamepadAxis axis, float value)
    {
        var low = axis >= GamepadAxis.LeftTrigger ? 0f : -1f;
        padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, low, 1f) : 0f;
    }

    private void ClearGamepadEdges()
    {
        Array.Clear(padDown);
        Array.Clear(padUp);
    }
}
