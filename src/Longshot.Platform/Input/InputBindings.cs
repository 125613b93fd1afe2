using Longshot.Platform.Core;

namespace Longshot.Platform.Input;

/// <summary>
/// The keyboard and mouse binding of every action, and the gamepad button each has beside it. A
/// binding that another action already holds is refused, so one press never does two things. The
/// game stores the table in its preferences; a fresh host starts from the defaults.
/// </summary>
public static class InputBindings
{
    private static readonly InputBinding[] Defaults =
    [
        InputBinding.Of(MouseButton.Left),
        InputBinding.Of(MouseButton.Right),
        InputBinding.Of(Key.P),
        InputBinding.WheelUp,
        InputBinding.WheelDown,
        InputBinding.Of(Key.R),
        InputBinding.Of(Key.LeftShift),
        InputBinding.Of(Key.Escape),
        InputBinding.Of(Key.F11),
    ];

    private static readonly GamepadButton?[] Pad =
    [
        GamepadButton.RightTrigger,
        GamepadButton.LeftTrigger,
        GamepadButton.Y,
        GamepadButton.RightBumper,
        GamepadButton.LeftBumper,
        GamepadButton.X,
        GamepadButton.LeftStick,
        GamepadButton.Start,
        null,
    ];

    private static readonly InputBinding[] Current = (InputBinding[])Defaults.Clone();

    /// <summary>Raised after any binding changed (a rebind or a reset), in the phase of the change.</summary>
    public static event Action? Changed;

    /// <summary>Every action, in the order the controls panel lists them.</summary>
    public static IReadOnlyList<InputAction> Actions { get; } = Enum.GetValues<InputAction>();

    /// <summary>The action's keyboard or mouse binding.</summary>
    public static InputBinding Get(InputAction action) => Current[(int)action];

    /// <summary>The action's binding before any change.</summary>
    public static InputBinding Default(InputAction action) => Defaults[(int)action];

    /// <summary>The gamepad button that does the action too, or null.</summary>
    public static GamepadButton? GamepadButtonOf(InputAction action) => Pad[(int)action];

    /// <summary>The action that holds a binding, or null.</summary>
    public static InputAction? Holder(InputBinding binding)
    {
        for (var i = 0; i < Current.Length; i++)
        {
            if (Current[i] == binding)
            {
                return (InputAction)i;
            }
        }

        return null;
    }

    /// <summary>
    /// Binds the action to a key, button or wheel direction. Refused (false, with the holder in
    /// <paramref name="conflict"/>) when another action holds it; binding an action to what it already has is a success.
    /// </summary>
    public static bool TryBind(InputAction action, InputBinding binding, out InputAction? conflict)
    {
        conflict = Holder(binding);
        if (binding.Kind == BindingKind.None || (conflict is { } other && other != action))
        {
            return false;
        }

        conflict = null;
        if (Current[(int)action] != binding)
        {
            Current[(int)action] = binding;
            Changed?.Invoke();
        }

        return true;
    }

    /// <summary>Puts every action back on its default binding.</summary>
    public static void ResetToDefaults()
    {
        Defaults.CopyTo(Current, 0);
        Changed?.Invoke();
    }

    /// <summary>True in the frame the action's binding or gamepad button went down.</summary>
    public static bool Down(InputState state, InputAction action) =>
        Get(action).Down(state) || PadDown(state, action);

    /// <summary>True while the action's binding or gamepad button is held.</summary>
    public static bool Held(InputState state, InputAction action) =>
        Get(action).Held(state) || (Pad[(int)action] is { } b && state.PadHeld(b));

    /// <summary>True in the frame the action's binding or gamepad button went up.</summary>
    public static bool Up(InputState state, InputAction action) =>
        Get(action).Up(state) || (Pad[(int)action] is { } b && state.PadUp(b));

    /// <summary>True in the frame the action's gamepad button went down.</summary>
    public static bool PadDown(InputState state, InputAction action) => Pad[(int)action] is { } b && state.PadDown(b);

    /// <summary>A fresh host starts from the defaults.</summary>
    [ResetOnNewHost]
    public static void ResetForNewHost()
    {
        Defaults.CopyTo(Current, 0);
        Changed = null;
    }
}
