using Longshot.Game.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of a settings block: the two volume sliders and the two vibration buttons (exactly one shown).</summary>
public sealed record SettingsControls(UiSlider MusicSlider, UiSlider SoundSlider, SceneObject VibrationOn, SceneObject VibrationOff);

/// <summary>
/// Builds the settings block (music and sound volumes, the vibration switch) into a panel. The
/// sliders run from 0, which is silence, to 1. Run inside a scene build.
/// </summary>
public static class SettingsBlock
{
    /// <summary>The height of the block in reference pixels.</summary>
    public const float Height = 176f;

    /// <summary>Builds the block inside <paramref name="parent"/> at <paramref name="layout"/>.</summary>
    public static SettingsControls Build(UiRect parent, UiLayout layout)
    {
        var block = parent.Rect("Settings", layout);
        var music = VolumeRow(block, "Music", UiIcon.Music, 0f);
        var sound = VolumeRow(block, "Sound", UiIcon.Sound, 56f);
        var on = block.Button("VibrationOn", UiLayout.TopStrip(52f, 8f, 120f), "Vibration: On", UiIcon.Vibration).Owner;
        var off = block.Button("VibrationOff", UiLayout.TopStrip(52f, 8f, 120f), "Vibration: Off", UiIcon.Vibration, style: UiButtonStyle.Secondary).Owner;

        // The manager reads the setting at its start only in the main menu; other scenes show it as stored.
        var vibrating = Preferences.GetString(SoundManager.VibrateKey, "true") == "true";
        on.SetActive(vibrating);
        off.SetActive(!vibrating);
        return new SettingsControls(music, sound, on, off);
    }

    private static UiSlider VolumeRow(UiRect block, string name, UiIcon icon, float y)
    {
        var row = block.Rect(name, UiLayout.TopStrip(48f, 8f, y));
        row.Icon("Icon", UiLayout.At(UiAnchor.Left, 36f, 36f, 4f), icon);
        row.Text("Label", UiLayout.At(UiAnchor.Left, 110f, 40f, 48f), name, 26f, UiAnchor.Left);
        var slider = row.Slider(name + "Slider", UiLayout.Stretch(170f, 6f, 8f, 6f), min: 0f, max: 1f, value: 1f);
        return slider;
    }
}
