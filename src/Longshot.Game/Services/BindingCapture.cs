using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Timing;

namespace Longshot.Game.Services;

/// <summary>
/// Waits for the key, mouse button or wheel turn that a binding is to take, after the controls
/// panel asked for one: the next press binds it through <see cref="ControlSettings.TryBind"/>, Esc
/// (or the gamepad's B) gives up. While it waits, and in the frame it finishes, the press belongs to it
/// alone: the rifle, the pause key and the menus leave it be.
/// </summary>
public sealed class BindingCapture : Component
{
    private static long tookFrame = -1;
    private static BindingCapture? listening;
    private long since;

    /// <summary>Raised when a wait ends: the action, the binding it got (null: given up or refused) and the action that holds a refused one.</summary>
    public event Action<InputAction, InputBinding?, InputAction?>? Finished;

    /// <summary>The action waiting for its binding, or null.</summary>
    public InputAction? Listening { get; private set; }

    /// <summary>True while any capture waits, and in the frame one finished.</summary>
    public static bool Busy => listening.IsLive() || tookFrame == Time.FrameCount;

    /// <summary>Starts waiting for the action's new binding; the press that asked does not count. Input phase (a click).</summary>
    public void Listen(InputAction action)
    {
        Listening = action;
        listening = this;
        since = Time.FrameCount;
    }

    /// <summary>Stops waiting without binding anything.</summary>
    public void Cancel()
    {
        if (Listening is { } action)
        {
            End(action, null, null);
        }
    }

    /// <summary>Per frame: the first press after the wait began.</summary>
    protected override void OnUpdate()
    {
        if (Listening is not { } action || Time.FrameCount == since)
        {
            return;
        }

        var state = Engine.Current.InputState;
        if (state.KeyDown(Key.Escape) || state.PadDown(GamepadButton.B))
        {
            End(action, null, null);
            return;
        }

        if (Pressed(state) is not { } binding)
        {
            return;
        }

        var bound = ControlSettings.TryBind(action, binding, out var conflict);
        End(action, bound ? binding : null, bound ? null : conflict);
    }

    /// <summary>Disabled with its panel: the wait ends.</summary>
    protected override void OnDisabled() => Cancel();

    /// <summary>A fresh host has no capture.</summary>
    [ResetOnNewHost]
    public static void ResetStatics()
    {
        listening = null;
        tookFrame = -1;
    }

    // The two Shift keys are one binding.
    private static InputBinding? Pressed(InputState state)
    {
        foreach (var key in InputState.AllKeys)
        {
            if (state.KeyDown(key))
            {
                return InputBinding.Of(key == Key.RightShift ? Key.LeftShift : key);
            }
        }

        foreach (var button in Enum.GetValues<MouseButton>())
        {
            if (state.ButtonDown(button))
            {
                return InputBinding.Of(button);
            }
        }

        return state.Wheel > 0f ? InputBinding.WheelUp : state.Wheel < 0f ? InputBinding.WheelDown : null;
    }

    private void End(InputAction action, InputBinding? binding, InputAction? conflict)
    {
        Listening = null;
        if (ReferenceEquals(listening, this))
        {
            listening = null;
        }

        tookFrame = Time.FrameCount;
        Finished?.Invoke(action, binding, conflict);
    }
}
