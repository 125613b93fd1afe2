using System.Diagnostics.CodeAnalysis;

namespace Longshot.Platform.Input;

/// <summary>What a binding listens to.</summary>
public enum BindingKind
{
    None,
    Key,
    Mouse,
    WheelUp,
    WheelDown,
}

/// <summary>
/// One keyboard key, mouse button or wheel direction. Written to the preferences as "Key:R",
/// "Mouse:Left", "Wheel:Up" or "Wheel:Down". A left Shift binding answers to either Shift key.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code)
{
    /// <summary>A key binding.</summary>
    public static InputBinding Of(Key key) => new(BindingKind.Key, (int)key);

    /// <summary>A mouse button binding.</summary>
    public static InputBinding Of(MouseButton button) => new(BindingKind.Mouse, (int)button);

    /// <summary>The wheel turned away from the player.</summary>
    public static InputBinding WheelUp => new(BindingKind.WheelUp, 0);

    /// <summary>The wheel turned towards the player.</summary>
    public static InputBinding WheelDown => new(BindingKind.WheelDown, 0);

    /// <summary>True for mouse buttons and the wheel, which act where the pointer is.</summary>
    public bool IsPointer => Kind is BindingKind.Mouse or BindingKind.WheelUp or BindingKind.WheelDown;

    /// <summary>True while held (a wheel binding only in a frame it turns).</summary>
    public bool Held(InputState state) => Kind switch
    {
        BindingKind.Key => state.KeyHeld((Key)Code) || (IsShift && state.KeyHeld(Key.RightShift)),
        BindingKind.Mouse => state.ButtonHeld((MouseButton)Code),
        _ => Clicks(state) > 0f,
    };

    /// <summary>True in the frame it went down (a wheel binding in a frame it turns).</summary>
    public bool Down(InputState state) => Kind switch
    {
        BindingKind.Key => state.KeyDown((Key)Code) || (IsShift && state.KeyDown(Key.RightShift)),
        BindingKind.Mouse => state.ButtonDown((MouseButton)Code),
        _ => Clicks(state) > 0f,
    };

    /// <summary>True in the frame it went up (never for the wheel).</summary>
    public bool Up(InputState state) => Kind switch
    {
        BindingKind.Key => state.KeyUp((Key)Code) || (IsShift && state.KeyUp(Key.RightShift)),
        BindingKind.Mouse => state.ButtonUp((MouseButton)Code),
        _ => false,
    };

    /// <summary>Steps this frame: wheel clicks in the binding's direction, or 1 in the frame a key or button went down.</summary>
    public float Clicks(InputState state) => Kind switch
    {
        BindingKind.WheelUp => MathF.Max(state.Wheel, 0f),
        BindingKind.WheelDown => MathF.Max(-state.Wheel, 0f),
        _ => Down(state) ? 1f : 0f,
    };

    /// <summary>The name the controls panel shows: "R", "Left Button", "Wheel Up", "Shift".</summary>
    public string DisplayName => Kind switch
    {
        BindingKind.Key when IsShift => "Shift",
        BindingKind.Key => KeyName((Key)Code),
        BindingKind.Mouse => (MouseButton)Code + " Button",
        BindingKind.WheelUp => "Wheel Up",
        BindingKind.WheelDown => "Wheel Down",
        _ => "None",
    };

    private bool IsShift => Kind == BindingKind.Key && (Key)Code == Key.LeftShift;

    /// <summary>The stored form, e.g. "Key:R".</summary>
    public override string ToString() => Kind switch
    {
        BindingKind.Key => "Key:" + (Key)Code,
        BindingKind.Mouse => "Mouse:" + (MouseButton)Code,
        BindingKind.WheelUp => "Wheel:Up",
        BindingKind.WheelDown => "Wheel:Down",
        _ => "None",
    };

    /// <summary>Reads the stored form; false for anything else (unknown names, numbers, "None").</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out InputBinding? binding)
    {
        binding = null;
        var parts = (text ?? string.Empty).Split(':');
        if (parts.Length != 2)
        {
            return false;
        }

        binding = parts[0] switch
        {
            "Key" when IsName<Key>(parts[1], out var key) && key != Key.None => Of(key),
            "Mouse" when IsName<MouseButton>(parts[1], out var button) => Of(button),
            "Wheel" when parts[1] == "Up" => WheelUp,
            "Wheel" when parts[1] == "Down" => WheelDown,
            _ => null,
        };
        return binding is not null;
    }

    // Names only: Enum.TryParse would also take "7" or "R, P".
    private static bool IsName<T>(string text, out T value)
        where T : struct, Enum
    {
        value = default;
        return Enum.GetNames<T>().Contains(text, StringComparer.Ordinal) && Enum.TryParse(text, out value);
    }

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.LeftControl => "Ctrl",
        Key.RightShift => "Right Shift",
        _ => key.ToString(),
    };
}
