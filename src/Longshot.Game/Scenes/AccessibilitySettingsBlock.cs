using Longshot.Game.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of the accessibility group.</summary>
public sealed record AccessibilitySettingsControls(UiButton Outlines, UiButton TextSize, UiButton ReducedEffects, UiButton Captions);

/// <summary>
/// Builds the accessibility group (outlines, text size, reduced shake and flash, captions) into a
/// settings group; every change is stored and applied at once. Run inside a scene build.
/// </summary>
public static class AccessibilitySettingsBlock
{
    /// <summary>The height the group needs in reference pixels.</summary>
    public const float Height = 4 * SettingsRows.Height;

    private static readonly string[] Sizes = ["100 %", "125 %", "150 %"];

    /// <summary>Builds the group inside <paramref name="parent"/> at <paramref name="layout"/>.</summary>
    public static AccessibilitySettingsControls Build(UiRect parent, UiLayout layout)
    {
        var rows = parent.Rect("Accessibility", layout);
        var outlines = SettingsRows.Switch(rows, "Outlines", 0f, "Outlines", "Enemies drawn round in orange, civilians in blue.", () => AccessibilitySettings.Outlines, on => AccessibilitySettings.Outlines = on);
        var size = SettingsRows.Choice(rows, "TextSize", SettingsRows.Height, "Text size", "The size of every text on the screens.", Sizes, () => AccessibilitySettings.TextSizes.ToList().IndexOf(AccessibilitySettings.TextSize), i => AccessibilitySettings.TextSize = AccessibilitySettings.TextSizes[i]);
        var reduced = SettingsRows.Switch(rows, "ReducedEffects", 2 * SettingsRows.Height, "Reduced effects", "Less camera shake and a smaller muzzle flash.", () => AccessibilitySettings.ReducedEffects, on => AccessibilitySettings.ReducedEffects = on);
        var captions = SettingsRows.Switch(rows, "Captions", 3 * SettingsRows.Height, "Captions", "Siren, gunfire and its side, screams, the bomb, the helicopter.", () => AccessibilitySettings.Captions, on => AccessibilitySettings.Captions = on);
        return new AccessibilitySettingsControls(outlines, size, reduced, captions);
    }
}
