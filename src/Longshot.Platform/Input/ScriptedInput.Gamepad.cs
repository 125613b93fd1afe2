namespace Longshot.Platform.Input;

public sealed partial class ScriptedInput
{
    private readonly List<(GamepadButton Button, bool Held)> nextPad = [];
    private readonly float[] axes = new float[(int)GamepadAxis.RightTrigger + 1];
    private bool gamepad;

    /// <summary>Changes to the keyboard and the mouse that scripts have made: a gamepad-only run leaves it at 0.</summary>
    public int KeyboardAndMouseChanges { get; private set; }

    /// <summary>Plugs a gamepad in (or pulls it out) from the next frame on.</summary>
    public void ConnectGamepad(bool connected = true) => gamepad = connected;

    /// <summary>Holds or releases a gamepad button from the next frame on; plugs the gamepad in.</summary>
    public void SetPadButton(GamepadButton button, bool held)
    {
        gamepad = true;
        nextPad.Add((button, held));
    }

    /// <summary>Sets a gamepad axis from the next frame on (it stays until set again); plugs the gamepad in.</summary>
    public void SetPadAxis(GamepadAxis axis, float value)
    {
        gamepad = true;
        axes[(int)axis] = value;
    }

    private void ApplyGamepad()
    {
        state.GamepadConnected = gamepad;
        foreach (var (button, held) in nextPad)
        {
            state.SetPadButton(button, held);
        }

        nextPad.Clear();
        for (var i = 0; i < axes.Length; i++)
        {
            state.SetPadAxis((GamepadAxis)i, gamepad ? axes[i] : 0f);
        }
    }

    private void CountKeyboardAndMouse() => KeyboardAndMouseChanges++;
}
