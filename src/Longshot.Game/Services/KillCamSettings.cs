using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Services;

/// <summary>When the bullet-time camera follows a shot.</summary>
public enum KillCamMode
{
    /// <summary>Never.</summary>
    Off,
    /// <summary>The shot at the last enemy of a level.</summary>
    LastEnemy,
    /// <summary>The shot at the last enemy and every shot that will strike a head.</summary>
    EveryHeadShot,
    /// <summary>Every shot that will strike an enemy.</summary>
    EveryKill,
}

/// <summary>
/// The kill-cam settings: when the bullet-time camera follows a shot and how fast it plays, kept in
/// the preference store and read by the rifle at every shot, so a change applies to the next one.
/// </summary>
public static class KillCamSettings
{
    /// <summary>Preference key of the mode (0 off, 1 last enemy, 2 every head shot, 3 every kill; 1 when absent).</summary>
    public const string ModeKey = "KillCam";

    /// <summary>Preference key of the speed (a float, 1 when absent).</summary>
    public const string SpeedKey = "KillCamSpeed";

    /// <summary>Slowest speed offered.</summary>
    public const float MinSpeed = 0.5f;

    /// <summary>Fastest speed offered.</summary>
    public const float MaxSpeed = 2f;

    /// <summary>The names the settings show, by mode.</summary>
    public static IReadOnlyList<string> ModeNames { get; } = ["Off", "Last enemy", "Every head shot", "Every kill"];

    /// <summary>The mode; a stored value out of range reads as the default, with a log line. Any phase.</summary>
    public static KillCamMode Mode
    {
        get
        {
            var stored = Preferences.GetInt(ModeKey, (int)KillCamMode.LastEnemy);
            if (Enum.IsDefined((KillCamMode)stored))
            {
                return (KillCamMode)stored;
            }

            Log.Warn($"Kill cam {stored} in the preferences is not a choice; using the last enemy");
            Preferences.DeleteKey(ModeKey);
            return KillCamMode.LastEnemy;
        }

        set => Preferences.SetInt(ModeKey, (int)value);
    }

    /// <summary>The speed, 0.5 to 2; a stored value out of range is brought into range. Any phase.</summary>
    public static float Speed
    {
        get
        {
            var stored = Preferences.GetFloat(SpeedKey, 1f);
            return float.IsFinite(stored) ? Math.Clamp(stored, MinSpeed, MaxSpeed) : 1f;
        }

        set => Preferences.SetFloat(SpeedKey, float.IsFinite(value) ? Math.Clamp(value, MinSpeed, MaxSpeed) : 1f);
    }
}
