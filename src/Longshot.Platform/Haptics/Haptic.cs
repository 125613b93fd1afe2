using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Haptics;

/// <summary>
/// Haptic impacts. The desktop has no vibration motor, so each impact is a short shake of the
/// shown view scaled by its strength (unless the screen-shake setting is off) and a log line.
/// Callable from any phase on the main thread.
/// </summary>
public static class Haptic
{
    /// <summary>Preference key of the screen-shake setting (1 on, 0 off; on when absent).</summary>
    public const string ScreenShakeKey = "ScreenShake";

    /// <summary>Whether impacts shake the view; stored in the preferences.</summary>
    public static bool ScreenShakeEnabled
    {
        get => Preferences.GetInt(ScreenShakeKey, 1) != 0;
        set => Preferences.SetInt(ScreenShakeKey, value ? 1 : 0);
    }

    /// <summary>Share of the usual shake an impact gives, 0 to 1; the reduced-shake setting writes it.</summary>
    public static float ShakeStrength { get; set; } = 1f;

    /// <summary>Raised after every impact, shaken or not.</summary>
    public static event Action<HapticImpact>? Played;

    /// <summary>A light impact.</summary>
    public static void Light() => Impact(HapticImpact.Light);

    /// <summary>A medium impact.</summary>
    public static void Medium() => Impact(HapticImpact.Medium);

    /// <summary>A heavy impact.</summary>
    public static void Heavy() => Impact(HapticImpact.Heavy);

    /// <summary>Plays an impact of the given strength.</summary>
    public static void Impact(HapticImpact impact)
    {
        var (degrees, seconds, name) = impact switch
        {
            HapticImpact.Heavy => (1.2f, 0.25f, "heavy"),
            HapticImpact.Medium => (0.6f, 0.15f, "medium"),
            _ => (0.3f, 0.1f, "light"),
        };
        Log.Info("Haptic " + name);
        if (ScreenShakeEnabled && ShakeStrength > 0f && Engine.HasCurrent)
        {
            CameraDirector.Of(Engine.Current).Shake(degrees * Math.Clamp(ShakeStrength, 0f, 1f), seconds);
        }

        Played?.Invoke(impact);
    }

    /// <summary>Drops the listeners for a fresh host.</summary>
    [ResetOnNewHost]
    public static void Reset()
    {
        Played = null;
        ShakeStrength = 1f;
    }
}
