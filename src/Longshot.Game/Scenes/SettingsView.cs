using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>Everything a settings view holds: its tabs and groups, and the controls of each group.</summary>
public sealed record SettingsViewControls(
    IReadOnlyList<UiButton> Tabs,
    IReadOnlyList<SceneObject> Groups,
    ControlSettingsControls Controls,
    DisplaySettingsControls Display,
    SettingsControls Sound,
    AccessibilitySettingsControls Accessibility);

/// <summary>
/// Every setting of the game in one view, the same in the pause panel and the main menu: a row of
/// tabs (controls, display, sound, accessibility) over the chosen group. Run inside a scene build.
/// </summary>
public static class SettingsView
{
    /// <summary>The names of the groups on their tabs, in order.</summary>
    public static IReadOnlyList<string> GroupNames { get; } = ["CONTROLS", "DISPLAY", "SOUND", "ACCESSIBILITY"];

    /// <summary>Height of the tab row and its gap.</summary>
    public const float TabsHeight = 58f;

    /// <summary>The least height of the view: the tabs over the tallest group.</summary>
    public const float Height = TabsHeight + ControlSettingsBlock.BindingsHeight;

    /// <summary>The least width the tabs and rows need.</summary>
    public const float Width = 600f;

    /// <summary>
    /// Builds the view inside <paramref name="parent"/> at <paramref name="layout"/>, showing the
    /// controls group. <paramref name="click"/>, when given, runs on every button's click (the click sound).
    /// </summary>
    public static SettingsViewControls Build(UiRect parent, UiLayout layout, Action? click = null)
    {
        var view = parent.Rect("SettingsView", layout);
        var tabRow = view.Rect("Tabs", UiLayout.TopStrip(TabsHeight - 12f));
        var body = view.Rect("Groups", UiLayout.Stretch(0f, TabsHeight, 0f, 0f));
        var controls = ControlSettingsBlock.Build(body, UiLayout.Fill);
        var display = DisplaySettingsBlock.Build(body, UiLayout.Fill);
        var sound = SettingsBlock.Build(body, UiLayout.Fill);
        var access = AccessibilitySettingsBlock.Build(body, UiLayout.Fill);
        var groups = new[] { body.Owner.FindChild("Controls")!, body.Owner.FindChild("Display")!, body.Owner.FindChild("Settings")!, body.Owner.FindChild("Accessibility")! };
        var tabs = new UiButton[groups.Length];
        var gap = 8f;
        for (var i = 0; i < groups.Length; i++)
        {
            var index = i;
            var layoutOfTab = UiLayout.Anchored(i / (float)groups.Length, 0f, (i + 1) / (float)groups.Length, 1f);
            var holder = tabRow.Rect("Tab" + i, layoutOfTab);
            tabs[i] = holder.Button(GroupNames[i], UiLayout.Stretch(i == 0 ? 0f : gap * 0.5f, 0f, i == groups.Length - 1 ? 0f : gap * 0.5f, 0f), GroupNames[i], style: UiButtonStyle.Secondary);
            tabs[i].OnClick.AddCall(() => Show(tabs, groups, index));
            Ui.LabelOf(tabs[i])?.FontSize = 15f;
        }

        if (click is not null)
        {
            // The vibration switch plays its own click with its impacts.
            foreach (var button in view.Owner.GetComponentsInChildren<UiButton>(includeInactive: true))
            {
                if (button.Owner != sound.VibrationOn && button.Owner != sound.VibrationOff)
                {
                    button.OnClick.AddCall(click);
                }
            }
        }

        Show(tabs, groups, 0);
        return new SettingsViewControls(tabs, groups, controls, display, sound, access);
    }

    /// <summary>Shows one group and marks its tab.</summary>
    public static void Show(IReadOnlyList<UiButton> tabs, IReadOnlyList<SceneObject> groups, int index)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].SetActive(i == index);
            if (tabs[i].TargetGraphic is UiImage background)
            {
                background.Color = i == index ? UiTheme.Accent : UiTheme.Secondary;
            }

            Ui.LabelOf(tabs[i])?.Color = i == index ? UiColor.FromBytes(28, 22, 16) : UiTheme.Text;
        }
    }
}
