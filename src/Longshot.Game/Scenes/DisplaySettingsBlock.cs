using Longshot.Game.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of the display group: the kill-cam choice and speed, and the screen-shake switch.</summary>
public sealed record DisplaySettingsControls(UiButton KillCam, UiSlider KillCamSpeed, UiButton ScreenShake);

/// <summary>Builds the display group (kill cam, its speed, screen shake) into a settings group. Run inside a scene build.</summary>
public static class DisplaySettingsBlock
{
    /// <summary>The height the group needs in reference pixels.</summary>
    public const float Height = 3 * SettingsRows.Height;

    /// <summary>Builds the group inside <paramref name="parent"/> at <paramref name="layout"/>.</summary>
    public static DisplaySettingsControls Build(UiRect parent, UiLayout layout)
    {
        var rows = parent.Rect("Display", layout);
        var mode = SettingsRows.Choice(rows, "KillCam", 0f, "Kill cam", "Which shots the slow-motion bullet camera follows.", KillCamSettings.ModeNames, () => (int)KillCamSettings.Mode, i => KillCamSettings.Mode = (KillCamMode)i);
        var speed = SettingsRows.Slider(rows, "KillCamSpeed", SettingsRows.Height, "Kill cam speed", "How fast it plays; a click, Space or Esc skips it.", KillCamSettings.MinSpeed, KillCamSettings.MaxSpeed, KillCamSettings.Speed, v => KillCamSettings.Speed = v, () => KillCamSettings.Speed);
        var shake = SettingsRows.Switch(rows, "ScreenShake", 2 * SettingsRows.Height, "Screen shake", "Hits and blasts shake the view.", () => ControlSettings.ScreenShake, on => ControlSettings.ScreenShake = on);
        return new DisplaySettingsControls(mode, speed.Slider, shake);
    }
}
