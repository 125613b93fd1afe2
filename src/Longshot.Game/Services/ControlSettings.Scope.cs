using Longshot.Platform.Ballistics;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

public static partial class ControlSettings
{
    /// <summary>Preference key of the sensitivity multiplier through the scope (a float, 1 when absent).</summary>
    public const string ScopeSensitivityKey = "ScopeSensitivity";

    /// <summary>Preference key of "stay scoped after a shot" (1 on, 0 off; 0 when absent).</summary>
    public const string StayScopedKey = "StayScoped";

    /// <summary>The sensitivity multiplier while the scope is up; setting it stores it and applies it at once. Any phase.</summary>
    public static float ScopeSensitivity
    {
        get => GameInput.ScopeSensitivity;
        set
        {
            GameInput.ScopeSensitivity = Clamp(value);
            Preferences.SetFloat(ScopeSensitivityKey, GameInput.ScopeSensitivity);
        }
    }

    /// <summary>Whether the scope stays up after a shot that leaves the level running; off unless the player turns it on. Any phase.</summary>
    public static bool StayScoped
    {
        get => Preferences.GetInt(StayScopedKey, 0) != 0;
        set => Preferences.SetInt(StayScopedKey, value ? 1 : 0);
    }

    private static void ApplyScope()
    {
        var stored = Preferences.GetFloat(ScopeSensitivityKey, 1f);
        GameInput.ScopeSensitivity = Clamp(stored);
        if (GameInput.ScopeSensitivity != stored)
        {
            Log.Warn($"Scope sensitivity {stored} in the preferences is out of range; using {GameInput.ScopeSensitivity}");
        }

        GameInput.ScopedQuery = static () => ScopeSystem.Instance is { IsScoped: true };
    }
}
