using Longshot.Game.Services;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>The controls of the key-bindings page: one button per action, the status line, reset and back.</summary>
public sealed record BindingsControls(SceneObject Page, IReadOnlyDictionary<InputAction, UiButton> Buttons, UiText Status, UiButton Reset, UiButton Back, BindingCapture Capture);

/// <summary>
/// Builds the key-bindings page of the controls group: every action with what it does and its key,
/// button or wheel direction. A click on a binding waits for the new one; a binding another action
/// holds is refused with a line saying which; a reset puts every binding back. Run inside a scene build.
/// </summary>
public static class ControlBindingsBlock
{
    /// <summary>The height the page needs in reference pixels: a row per action, the status line, the buttons.</summary>
    public const float Height = (9 * RowHeight) + 34f + 48f;

    private const float RowHeight = 38f;

    /// <summary>What each action is called on the page, and what it does.</summary>
    public static IReadOnlyDictionary<InputAction, (string Name, string Does)> Descriptions { get; } = new Dictionary<InputAction, (string, string)>
    {
        [InputAction.Fire] = ("Fire", "fires the rifle"),
        [InputAction.Aim] = ("Aim", "held, the mouse aims; a tap raises the scope"),
        [InputAction.ToggleScope] = ("Scope", "raises or lowers the scope"),
        [InputAction.ZoomIn] = ("Zoom in", "the scope closer by a step"),
        [InputAction.ZoomOut] = ("Zoom out", "the scope wider by a step"),
        [InputAction.Reload] = ("Reload", "a fresh magazine"),
        [InputAction.HoldBreath] = ("Hold breath", "held, a steadier aim for a while"),
        [InputAction.Pause] = ("Pause", "pauses and continues"),
        [InputAction.FullScreen] = ("Full screen", "window or full screen"),
    };

    /// <summary>Builds the page over <paramref name="group"/>, hidden; the group's own rows show until it opens.</summary>
    public static BindingsControls Build(UiRect group)
    {
        var page = group.Rect("Bindings", UiLayout.Fill);
        var capture = page.Owner.AddComponent<BindingCapture>();
        var buttons = new Dictionary<InputAction, UiButton>();
        var y = 0f;
        foreach (var action in InputBindings.Actions)
        {
            var (name, does) = Descriptions[action];
            var row = page.Rect(action + "Row", UiLayout.TopStrip(RowHeight - 4f, 0f, y));
            row.Text("Label", UiLayout.Stretch(0f, 0f, 190f, 0f), name + " - " + does, 18f, UiAnchor.Left);
            var button = row.Button(action.ToString(), UiLayout.At(UiAnchor.Right, 180f, RowHeight - 4f), Shown(action), style: UiButtonStyle.Secondary);
            button.OnClick.AddCall(() => capture.Listen(action));
            button.OnClick.AddCall(() => Ui.LabelOf(button)?.Text = "Press a key...");
            buttons[action] = button;
            y += RowHeight;
        }

        var status = page.Text("Status", UiLayout.TopStrip(28f, 0f, y + 2f), "Gamepad: right stick aims, LT scope, RT fire, bumpers zoom", 16f, UiAnchor.Left, color: UiTheme.TextMuted);
        var reset = page.Button("ResetBindings", UiLayout.At(UiAnchor.BottomLeft, 200f, 44f), "RESET", UiIcon.Restart, style: UiButtonStyle.Secondary);
        var back = page.Button("BindingsBack", UiLayout.At(UiAnchor.BottomRight, 200f, 44f), "BACK", UiIcon.Back, style: UiButtonStyle.Secondary);
        capture.Finished += (action, bound, conflict) =>
        {
            status.Text = bound is { } b ? $"{Descriptions[action].Name}: {b.DisplayName}"
                : conflict is { } other ? $"{InputBindings.Get(other).DisplayName} is already {Descriptions[other].Name}; {Descriptions[action].Name} keeps {Shown(action)}"
                : $"{Descriptions[action].Name} keeps {Shown(action)}";
            Refresh(buttons);
        };
        reset.OnClick.AddCall(() =>
        {
            capture.Cancel();
            ControlSettings.ResetBindings();
            Refresh(buttons);
            status.Text = "Every binding is back on its default";
        });
        back.OnClick.AddCall(() => page.Owner.SetActive(false));
        page.Owner.SetActive(false);
        return new BindingsControls(page.Owner, buttons, status, reset, back, capture);
    }

    private static string Shown(InputAction action) => InputBindings.Get(action).DisplayName;

    private static void Refresh(Dictionary<InputAction, UiButton> buttons)
    {
        foreach (var (action, button) in buttons)
        {
            Ui.LabelOf(button)?.Text = Shown(action);
        }
    }
}
