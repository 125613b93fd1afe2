using Longshot.Game.Presentation;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>Builds the controls card: every input of play in two columns, and a button that closes it.</summary>
public static class ControlsCardScreen
{
    /// <summary>What each input does, in the order a newcomer needs them.</summary>
    public static readonly (string Input, string Action)[] Lines =
    [
        ("Mouse", "aim (with the scope up, or the right button held)"),
        ("Left button", "fire"),
        ("Right button", "click: raise or lower the scope; hold: aim"),
        ("Wheel", "zoom the scope"),
        ("P", "raise or lower the scope"),
        ("R", "reload"),
        ("Shift", "hold your breath: steadier aim"),
        ("Esc", "pause, and back"),
        ("F11", "full screen"),
    ];

    /// <summary>Scene build: the card under <paramref name="canvas"/>, hidden, opened by <paramref name="open"/> when given.</summary>
    public static ControlsCard Build(UiRect canvas, UiButton? open)
    {
        var root = canvas.Image("ControlsCard", UiLayout.Fill, null, new UiColor(0f, 0f, 0f, 0.6f));
        var card = root.Rect.Panel("Card", UiLayout.Centered(760f, 150f + (Lines.Length * 44f)));
        card.Rect.Heading("Title", UiLayout.Row(24f, 56f), "CONTROLS", 44f);
        for (var i = 0; i < Lines.Length; i++)
        {
            var y = 96f + (i * 44f);
            card.Rect.Text($"Input {i + 1}", UiLayout.At(UiAnchor.TopLeft, 200f, 40f, 40f, y), Lines[i].Input, 26f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.Accent);
            card.Rect.Text($"Action {i + 1}", UiLayout.At(UiAnchor.TopLeft, 500f, 40f, 230f, y), Lines[i].Action, 24f, UiAnchor.Left);
        }

        var close = card.Rect.Button("Close", UiLayout.At(UiAnchor.Bottom, 240f, 60f, 0f, -20f), "GOT IT", UiIcon.Play);
        // The card's own object is hidden while it is closed, so the component that opens it lives beside it.
        var component = new Longshot.Platform.Core.SceneObject("Controls Card Keys", canvas.Transform).AddComponent<ControlsCard>();
        component.card = root.Owner;
        component.closeButton = close;
        component.openButton = open;
        root.Owner.SetActive(false);
        return component;
    }
}
