using Longshot.Platform.Haptics;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Services;

/// <summary>
/// The accessibility settings, kept in the preference store and applied at once: outlines on
/// enemies and civilians, the interface's text size, reduced camera shake and muzzle flash, and
/// captions for the sounds that carry information.
/// </summary>
public static class AccessibilitySettings
{
    /// <summary>Preference key of the outlines (1 on, 0 off; 0 when absent).</summary>
    public const string OutlinesKey = "Outlines";

    /// <summary>Preference key of the text size in per cent (100, 125 or 150; 100 when absent).</summary>
    public const string TextSizeKey = "TextSize";

    /// <summary>Preference key of reduced shake and flash (1 on, 0 off; 0 when absent).</summary>
    public const string ReducedEffectsKey = "ReducedEffects";

    /// <summary>Preference key of the captions (1 on, 0 off; 0 when absent).</summary>
    public const string CaptionsKey = "Captions";

    /// <summary>Share of the usual camera shake and muzzle flash that the reduced setting keeps.</summary>
    public const float ReducedShare = 0.3f;

    /// <summary>The text sizes offered, in per cent.</summary>
    public static IReadOnlyList<int> TextSizes { get; } = [100, 125, 150];

    /// <summary>Outline colour of enemies: an orange that stays apart from the civilians' blue for every common colour vision.</summary>
    public static UiColor EnemyOutline => UiColor.FromBytes(230, 159, 0);

    /// <summary>Outline colour of civilians and hostages: a sky blue.</summary>
    public static UiColor CivilianOutline => UiColor.FromBytes(86, 180, 233);

    /// <summary>Whether enemies and civilians are outlined. Any phase.</summary>
    public static bool Outlines
    {
        get => Preferences.GetInt(OutlinesKey, 0) != 0;
        set => Preferences.SetInt(OutlinesKey, value ? 1 : 0);
    }

    /// <summary>The text size in per cent; a stored value that is not offered reads as 100. Setting it applies at once. Any phase.</summary>
    public static int TextSize
    {
        get
        {
            var stored = Preferences.GetInt(TextSizeKey, 100);
            return TextSizes.Contains(stored) ? stored : 100;
        }

        set
        {
            var size = TextSizes.Contains(value) ? value : 100;
            Preferences.SetInt(TextSizeKey, size);
            UiText.Scale = size / 100f;
        }
    }

    /// <summary>Whether camera shake and muzzle flash are toned down. Setting it applies at once. Any phase.</summary>
    public static bool ReducedEffects
    {
        get => Preferences.GetInt(ReducedEffectsKey, 0) != 0;
        set
        {
            Preferences.SetInt(ReducedEffectsKey, value ? 1 : 0);
            Haptic.ShakeStrength = value ? ReducedShare : 1f;
        }
    }

    /// <summary>Whether the captions show. Any phase.</summary>
    public static bool Captions
    {
        get => Preferences.GetInt(CaptionsKey, 0) != 0;
        set => Preferences.SetInt(CaptionsKey, value ? 1 : 0);
    }

    /// <summary>Start-up, before the first scene: puts the text size and the shake strength into the engine.</summary>
    public static void Apply()
    {
        UiText.Scale = TextSize / 100f;
        Haptic.ShakeStrength = ReducedEffects ? ReducedShare : 1f;
    }
}
