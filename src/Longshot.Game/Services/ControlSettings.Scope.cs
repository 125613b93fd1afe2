using Longshot.Platform.Ballistics;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

public static partial class ControlSettings
{
    /// <summary>Preference key of the sensitivity multiplier through the scope (a float, 1 when absent).</summary>
    public const string ScopeSensitivityKey = "ScopeSensitivity";

    /// <summary>Preference key of the sensitivity multiplier at the scope's closest zoom (a float, 1 when absent).</summary>
    public const string ZoomedSensitivityKey = "ScopeSensitivityZoomed";

    /// <summary>Field of view of the scope's widest zoom, where <see cref="ScopeSensitivity"/> holds alone.</summary>
    public const float WideZoomFieldOfView = 20f;

    /// <summary>Field of view of the closest zoom any rifle reaches, where <see cref="ZoomedSensitivity"/> holds alone.</summary>
    public const float CloseZoomFieldOfView = 4f;

    /// <summary>Preference key of "stay scoped after a shot" (1 on, 0 off; 0 when absent).</summary>
    public const string StayScopedKey = "StayScoped";

    /// <summary>The sensitivity multiplier through the scope at its widest zoom; setting it stores it and applies it at once. Any phase.</summary>
    public static float ScopeSensitivity
    {
        get => GameInput.ScopeSensitivity;
        set
        {
            GameInput.ScopeSensitivity = Clamp(value);
            Preferences.SetFloat(ScopeSensitivityKey, GameInput.ScopeSensitivity);
        }
    }

    /// <summary>The sensitivity multiplier through the scope at its closest zoom; setting it stores it and applies it at once. Any phase.</summary>
    public static float ZoomedSensitivity
    {
        get => zoomedSensitivity;
        set
        {
            zoomedSensitivity = Clamp(value);
            Preferences.SetFloat(ZoomedSensitivityKey, zoomedSensitivity);
        }
    }

    /// <summary>
    /// The scope's multiplier at a zoom of <paramref name="fieldOfView"/> degrees: the wide setting at
    /// the widest zoom, the close one at the closest, and in between by how many times the zoom
    /// magnifies (each doubling of the zoom goes the same share of the way).
    /// </summary>
    public static float ScopeSensitivityAt(float fieldOfView)
    {
        var fov = float.IsFinite(fieldOfView) ? Math.Clamp(fieldOfView, CloseZoomFieldOfView, WideZoomFieldOfView) : WideZoomFieldOfView;
        var share = MathF.Log(WideZoomFieldOfView / fov) / MathF.Log(WideZoomFieldOfView / CloseZoomFieldOfView);
        return ScopeSensitivity + ((ZoomedSensitivity - ScopeSensitivity) * share);
    }

    /// <summary>Whether the scope stays up after a shot that leaves the level running; off unless the player turns it on. Any phase.</summary>
    public static bool StayScoped
    {
        get => Preferences.GetInt(StayScopedKey, 0) != 0;
        set => Preferences.SetInt(StayScopedKey, value ? 1 : 0);
    }

    private static float zoomedSensitivity = 1f;

    private static void ApplyScope()
    {
        GameInput.ScopeSensitivity = StoredScope(ScopeSensitivityKey, "Scope sensitivity");
        zoomedSensitivity = StoredScope(ZoomedSensitivityKey, "Zoomed scope sensitivity");
        GameInput.ScopedQuery = static () => ScopeSystem.Instance is { IsScoped: true };
        GameInput.ScopeSensitivityNow = static () => ScopeSensitivityAt(ScopeSystem.Instance?.MainCamera?.FieldOfView ?? WideZoomFieldOfView);
    }

    private static float StoredScope(string key, string what)
    {
        var stored = Preferences.GetFloat(key, 1f);
        var value = Clamp(stored);
        if (value != stored)
        {
            Log.Warn($"{what} {stored} in the preferences is out of range; using {value}");
        }

        return value;
    }
}
