using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

public static partial class MenuScreens
{
    // A card over a dimmed screen with every setting in its groups, as the pause panel has them, and a close button.
    private static SettingsPanelControls Settings(UiRect canvas)
    {
        const float margin = 40f;
        const float top = 96f;
        var root = canvas.Image("SettingPanel", UiLayout.Fill, null, new UiColor(0f, 0f, 0f, 0.6f));
        var card = root.Rect.Panel("Card", UiLayout.Centered(SettingsView.Width + (2 * margin), top + SettingsView.Height + 104f)).Rect;
        card.Heading("Title", UiLayout.TopStrip(56f, 0f, 24f), "SETTINGS", 44f);
        var view = SettingsView.Build(card, UiLayout.Stretch(margin, top, margin, 104f), static () => Audio.SoundManager.Instance?.PlayButtonClick());
        var close = card.Button("SettingClose", UiLayout.At(UiAnchor.Bottom, 240f, 64f, 0f, -24f), "CLOSE", UiIcon.Close, style: UiButtonStyle.Secondary);
        root.Owner.SetActive(false);
        return new SettingsPanelControls(root.Owner, close, view.Sound);
    }

    // The same look as the theme scenes' loading screen: the title, the bar and the percentage.
    private static LoadingPanelControls Loading(UiRect canvas)
    {
        var root = canvas.Image("LoadingPanel", UiLayout.Fill, null, UiColor.FromBytes(8, 10, 18));
        root.Rect.Heading("Title", UiLayout.Centered(800f, 80f, 0f, -70f), "LOADING", 60f);
        var bar = root.Rect.Slider("Loading Bar", UiLayout.Centered(640f, 28f, 0f, 20f), 0f, Presentation.LoadingScreen.Scale, 0f, handle: false);
        var text = root.Rect.Text("Loading Text", UiLayout.Centered(300f, 44f, 0f, 76f), "0%", 34f, UiAnchor.Center, UiFontStyle.Bold, UiTheme.Accent);
        root.Owner.SetActive(false);
        return new LoadingPanelControls(root.Owner, bar, text);
    }
}
