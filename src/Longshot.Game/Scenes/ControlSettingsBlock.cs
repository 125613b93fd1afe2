using System.Globalization;
using Longshot.Game.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of a control-settings block: the sensitivity slider and its read-out, and the two switches.</summary>
public sealed record ControlSettingsControls(UiSlider SensitivitySlider, UiText SensitivityValue, UiButton InvertY, UiButton ScreenShake);

/// <summary>
/// Builds the control-settings block (mouse sensitivity, invert Y, screen shake) into a panel, showing
/// the stored values; every change is stored and applied at once through <see cref="ControlSettings"/>.
/// Run inside a scene build.
/// </summary>
public static class ControlSettingsBlock
{
    /// <summary>The height of the block in reference pixels.</summary>
    public const float Height = 176f;

    /// <summary>Builds the block inside <paramref name="parent"/> at <paramref name="layout"/>.</summary>
    public static ControlSettingsControls Build(UiRect parent, UiLayout layout)
    {
        var block = parent.Rect("Controls", layout);
        var row = block.Rect("Sensitivity", UiLayout.TopStrip(48f, 8f, 0f));
        row.Icon("Icon", UiLayout.At(UiAnchor.Left, 36f, 36f, 4f), UiIcon.Settings);
        row.Text("Label", UiLayout.At(UiAnchor.Left, 150f, 40f, 48f), "Sensitivity", 26f, UiAnchor.Left);
        var value = row.Text("Value", UiLayout.At(UiAnchor.Right, 64f, 40f, -6f), Format(ControlSettings.Sensitivity), 24f, UiAnchor.Right);
        var slider = row.Slider("SensitivitySlider", UiLayout.Stretch(170f, 6f, 76f, 6f), ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, ControlSettings.Sensitivity);
        slider.OnValueChanged.AddCall((float v) =>
        {
            ControlSettings.Sensitivity = v;
            value.Text = Format(ControlSettings.Sensitivity);
        });

        var invert = Switch(block, "InvertY", 56f, "Invert Y", () => ControlSettings.InvertY, on => ControlSettings.InvertY = on);
        var shake = Switch(block, "ScreenShake", 116f, "Screen Shake", () => ControlSettings.ScreenShake, on => ControlSettings.ScreenShake = on);
        return new ControlSettingsControls(slider, value, invert, shake);
    }

    /// <summary>The sensitivity as the read-out shows it, e.g. "1.0x".</summary>
    public static string Format(float sensitivity) => sensitivity.ToString("0.0", CultureInfo.InvariantCulture) + "x";

    // A button that flips a stored switch and says its state in its label and by a tick shown when on.
    private static UiButton Switch(UiRect block, string name, float y, string caption, Func<bool> read, Action<bool> write)
    {
        var button = block.Button(name, UiLayout.TopStrip(52f, 8f, y), Label(caption, read()), UiIcon.Check, style: UiButtonStyle.Secondary);
        var label = Ui.LabelOf(button);
        var tick = button.Owner.FindChild("Icon")?.GetComponent<UiImage>();
        tick?.Enabled = read();
        button.OnClick.AddCall(() =>
        {
            write(!read());
            label?.Text = Label(caption, read());
            tick?.Enabled = read();
        });
        return button;
    }

    private static string Label(string caption, bool on) => caption + (on ? ": On" : ": Off");
}
