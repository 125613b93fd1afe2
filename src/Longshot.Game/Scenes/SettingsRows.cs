using System.Globalization;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>
/// The rows every settings group is made of: the setting's name on the left, its control on the
/// right, and under both a short line saying what it does. Run inside a scene build.
/// </summary>
public static class SettingsRows
{
    /// <summary>Height of a row in reference pixels, with its gap.</summary>
    public const float Height = 66f;

    /// <summary>Width of a row's control.</summary>
    public const float ControlWidth = 220f;

    private const float LineHeight = 34f;

    /// <summary>A row with an empty control slot at its right, returned for the caller's control.</summary>
    public static UiRect Row(UiRect group, string name, float y, string label, string explanation, float controlWidth = ControlWidth)
    {
        var row = group.Rect(name + "Row", UiLayout.TopStrip(Height - 6f, 0f, y));
        row.Text("Label", UiLayout.Stretch(0f, 0f, controlWidth + 12f, Height - 6f - LineHeight), label, 24f, UiAnchor.Left);
        row.Text("Explanation", UiLayout.Stretch(0f, LineHeight + 2f, 0f, 0f), explanation, 16f, UiAnchor.Left, color: UiTheme.TextMuted);
        return row.Rect("Control", UiLayout.At(UiAnchor.TopRight, controlWidth, LineHeight));
    }

    /// <summary>A slider row with its value read out beside it; every change goes to <paramref name="write"/> and the read-out.</summary>
    public static (UiSlider Slider, UiText Value) Slider(
        UiRect group, string name, float y, string label, string explanation, float min, float max, float value, Action<float> write, Func<float>? read = null)
    {
        var slot = Row(group, name, y, label, explanation);
        var text = slot.Text("Value", UiLayout.At(UiAnchor.Right, 64f, LineHeight), Times(read?.Invoke() ?? value), 22f, UiAnchor.Right);
        var slider = slot.Slider(name + "Slider", UiLayout.Stretch(0f, 4f, 72f, 4f), min, max, value);
        slider.OnValueChanged.AddCall((float v) =>
        {
            write(v);
            text.Text = Times(read?.Invoke() ?? v);
        });
        return (slider, text);
    }

    /// <summary>A switch row: a button saying "On" or "Off", with a tick while on, that flips the stored setting.</summary>
    public static UiButton Switch(UiRect group, string name, float y, string label, string explanation, Func<bool> read, Action<bool> write)
    {
        var slot = Row(group, name, y, label, explanation, 140f);
        var button = slot.Button(name, UiLayout.Fill, OnOff(read()), UiIcon.Check, style: UiButtonStyle.Secondary);
        var text = Ui.LabelOf(button);
        var tick = button.Owner.FindChild("Icon")?.GetComponent<UiImage>();
        tick?.Enabled = read();
        button.OnClick.AddCall(() =>
        {
            write(!read());
            text?.Text = OnOff(read());
            tick?.Enabled = read();
        });
        return button;
    }

    /// <summary>A choice row: a button showing the chosen option that steps to the next one (after the last, the first).</summary>
    public static UiButton Choice(UiRect group, string name, float y, string label, string explanation, IReadOnlyList<string> options, Func<int> read, Action<int> write)
    {
        var slot = Row(group, name, y, label, explanation);
        var button = slot.Button(name, UiLayout.Fill, options[Math.Clamp(read(), 0, options.Count - 1)], style: UiButtonStyle.Secondary);
        var text = Ui.LabelOf(button);
        button.OnClick.AddCall(() =>
        {
            write((read() + 1) % options.Count);
            text?.Text = options[Math.Clamp(read(), 0, options.Count - 1)];
        });
        return button;
    }

    /// <summary>A multiplier as the rows show it, e.g. "1.0x".</summary>
    public static string Times(float value) => value.ToString("0.0", CultureInfo.InvariantCulture) + "x";

    private static string OnOff(bool on) => on ? "On" : "Off";
}
