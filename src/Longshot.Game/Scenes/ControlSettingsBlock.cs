using Longshot.Game.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of the controls group: the three sensitivity sliders, the switches and the key-bindings page.</summary>
public sealed record ControlSettingsControls(
    UiSlider SensitivitySlider,
    UiText SensitivityValue,
    UiSlider ScopeSensitivitySlider,
    UiSlider ZoomedSensitivitySlider,
    UiButton InvertY,
    UiButton StayScoped,
    UiButton OpenBindings,
    BindingsControls Bindings);

/// <summary>
/// Builds the controls group (view sensitivity, scope sensitivity at the widest and the closest zoom, invert Y, stay scoped after a shot, and
/// the key-bindings page) into a settings group, showing the stored values; every change is stored
/// and applied at once through <see cref="ControlSettings"/>. Run inside a scene build.
/// </summary>
public static class ControlSettingsBlock
{
    /// <summary>The height the group's rows need in reference pixels.</summary>
    public const float Height = 6 * SettingsRows.Height;

    /// <summary>The height the key-bindings page needs in reference pixels.</summary>
    public const float BindingsHeight = ControlBindingsBlock.Height;

    /// <summary>Builds the group inside <paramref name="parent"/> at <paramref name="layout"/>.</summary>
    public static ControlSettingsControls Build(UiRect parent, UiLayout layout)
    {
        var group = parent.Rect("Controls", layout);
        var rows = group.Rect("ControlRows", UiLayout.Fill);
        var view = SettingsRows.Slider(rows, "Sensitivity", 0f, "View sensitivity", "How far the view turns for a move of the mouse or the stick.", ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, ControlSettings.Sensitivity, v => ControlSettings.Sensitivity = v, () => ControlSettings.Sensitivity);
        var scope = SettingsRows.Slider(rows, "ScopeSensitivity", SettingsRows.Height, "Scope, wide", "The same through the scope at its widest zoom, on top of the zoom.", ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, ControlSettings.ScopeSensitivity, v => ControlSettings.ScopeSensitivity = v, () => ControlSettings.ScopeSensitivity);
        var zoomed = SettingsRows.Slider(rows, "ZoomedSensitivity", 2 * SettingsRows.Height, "Scope, zoomed in", "At the closest zoom; in between it goes from the wide value to this.", ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, ControlSettings.ZoomedSensitivity, v => ControlSettings.ZoomedSensitivity = v, () => ControlSettings.ZoomedSensitivity);
        var invert = SettingsRows.Switch(rows, "InvertY", 3 * SettingsRows.Height, "Invert Y", "Moving the mouse or the stick up looks down.", () => ControlSettings.InvertY, on => ControlSettings.InvertY = on);
        var stay = SettingsRows.Switch(rows, "StayScoped", 4 * SettingsRows.Height, "Stay scoped", "The scope stays up after a shot while the level goes on.", () => ControlSettings.StayScoped, on => ControlSettings.StayScoped = on);
        var slot = SettingsRows.Row(rows, "OpenBindings", 5 * SettingsRows.Height, "Keys and mouse", "Change the key or button of every action; the gamepad's are fixed.");
        var open = slot.Button("OpenBindings", UiLayout.Fill, "CHANGE", UiIcon.Settings, style: UiButtonStyle.Secondary);
        var bindings = ControlBindingsBlock.Build(group);
        open.OnClick.AddCall(() =>
        {
            bindings.Page.SetActive(true);
            rows.Owner.SetActive(false);
        });
        bindings.Back.OnClick.AddCall(() => rows.Owner.SetActive(true));
        return new ControlSettingsControls(view.Slider, view.Value, scope.Slider, zoomed.Slider, invert, stay, open, bindings);
    }

    /// <summary>The sensitivity as the read-out shows it, e.g. "1.0x".</summary>
    public static string Format(float sensitivity) => SettingsRows.Times(sensitivity);
}
