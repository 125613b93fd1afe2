using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

/// <summary>
/// The player's control settings: mouse sensitivity, inverted vertical aim and screen shake, kept
/// in the preference store and put into the input facade at start-up and on every change. Also the
/// desktop's swipe rule: the pointer aims only while the right button is held or the scope is up,
/// so moving it to a button does not swing the view.
/// </summary>
public static partial class ControlSettings
{
    /// <summary>Preference key of the sensitivity multiplier (a float, 1 when absent).</summary>
    public const string SensitivityKey = "Sensitivity";

    /// <summary>Preference key of the invert-Y setting (1 inverted, 0 not; 0 when absent).</summary>
    public const string InvertYKey = "InvertY";

    /// <summary>Least sensitivity multiplier the setting offers.</summary>
    public const float MinSensitivity = 0.2f;

    /// <summary>Greatest sensitivity multiplier the setting offers.</summary>
    public const float MaxSensitivity = 3f;

    /// <summary>The sensitivity multiplier on the swipe axes; setting it stores it and applies it at once. Any phase.</summary>
    public static float Sensitivity
    {
        get => GameInput.Sensitivity;
        set
        {
            GameInput.Sensitivity = Clamp(value);
            Preferences.SetFloat(SensitivityKey, GameInput.Sensitivity);
        }
    }

    /// <summary>Whether "Mouse Y" is inverted; setting it stores it and applies it at once. Any phase.</summary>
    public static bool InvertY
    {
        get => GameInput.InvertY;
        set
        {
            GameInput.InvertY = value;
            Preferences.SetInt(InvertYKey, value ? 1 : 0);
        }
    }

    /// <summary>Whether impacts shake the view; stored by the haptics layer itself. Any phase.</summary>
    public static bool ScreenShake
    {
        get => Haptic.ScreenShakeEnabled;
        set => Haptic.ScreenShakeEnabled = value;
    }

    /// <summary>
    /// Start-up, before the first scene: puts the stored settings into the input facade and sets the
    /// swipe gate. A stored sensitivity that is no number or out of range is logged and brought into range.
    /// </summary>
    public static void Apply()
    {
        var stored = Preferences.GetFloat(SensitivityKey, 1f);
        var sensitivity = Clamp(stored);
        if (sensitivity != stored)
        {
            Log.Warn($"Sensitivity {stored} in the preferences is out of range; using {sensitivity}");
        }

        GameInput.Sensitivity = sensitivity;
        GameInput.InvertY = Preferences.GetInt(InvertYKey, 0) != 0;
        GameInput.SwipeGate = SwipeAllowed;
        ApplyScope();
        ApplyBindings();
    }

    // The pointer aims while the aim binding (the right button) is held, a drag, or while the scope is up.
    private static bool SwipeAllowed() =>
        InputBindings.Get(InputAction.Aim).Held(Engine.Current.InputState) || ScopeSystem.Instance is { IsScoped: true };

    private static float Clamp(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : 1f;
}
