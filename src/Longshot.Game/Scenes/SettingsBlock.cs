using Longshot.Game.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of a settings block: the two volume sliders and the two vibration buttons (exactly one shown).</summary>
public sealed record SettingsControls(UiSlider MusicSlider, UiSlider SoundSlider, SceneObject VibrationOn, SceneObject VibrationOff);

/// <summary>
/// Builds the sound group (music and sound volumes, the vibration switch) into a panel. The sliders
/// run from 0, which is silence, to 1; the sound mixer fills and stores them. Run inside a scene build.
/// </summary>
public static class SettingsBlock
{
    /// <summary>The height of the block in reference pixels.</summary>
    public const float Height = 3 * SettingsRows.Height;

    /// <summary>Builds the block inside <paramref name="parent"/> at <paramref name="layout"/>.</summary>
    public static SettingsControls Build(UiRect parent, UiLayout layout)
    {
        var block = parent.Rect("Settings", layout);
        var music = VolumeRow(block, "Music", 0f, "The music under the menus and the levels.");
        var sound = VolumeRow(block, "Sound", SettingsRows.Height, "Shots, voices, engines and the buttons.");
        var slot = SettingsRows.Row(block, "Vibration", 2 * SettingsRows.Height, "Vibration", "A short shake of the view for each impact.", 140f);
        var on = slot.Button("VibrationOn", UiLayout.Fill, "On", UiIcon.Vibration).Owner;
        var off = slot.Button("VibrationOff", UiLayout.Fill, "Off", UiIcon.Vibration, style: UiButtonStyle.Secondary).Owner;

        // The manager reads the setting at its start only in the main menu; other scenes show it as stored.
        var vibrating = Preferences.GetString(SoundManager.VibrateKey, "true") == "true";
        on.SetActive(vibrating);
        off.SetActive(!vibrating);
        return new SettingsControls(music, sound, on, off);
    }

    private static UiSlider VolumeRow(UiRect block, string name, float y, string explanation)
    {
        var slot = SettingsRows.Row(block, name, y, name, explanation);
        return slot.Slider(name + "Slider", UiLayout.Stretch(0f, 4f, 0f, 4f), min: 0f, max: 1f, value: 1f);
    }
}
