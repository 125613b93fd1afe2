using Longshot.Game.Presentation;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

public sealed partial class MenuScreens
{
    // The title stays where the main menu shows it; the card with every setting, in the same groups
    // as the pause panel, stands beside it.
    private SceneObject SettingsPanel(UiRect canvas)
    {
        var panel = Panel(canvas, "SettingPanel");
        Title(panel);
        const float margin = 20f;
        const float width = 530f;
        var height = 68f + SettingsView.Height + 84f;
        var card = panel.Panel("Card", UiLayout.At(UiAnchor.Right, width, height, -24f, 0f)).Rect;
        card.Heading("Heading", UiLayout.TopStrip(50f, 0f, 12f), "SETTINGS", 38f);
        var view = SettingsView.Build(card, UiLayout.Stretch(margin, 68f, margin, 84f), static () => Audio.SoundManager.Instance?.PlayButtonClick());
        Settings = view.Sound;
        sound.settingClose = card.Button("SettingClose", UiLayout.At(UiAnchor.Bottom, 240f, 60f, 0f, -14f), "CLOSE", UiIcon.Close, style: UiButtonStyle.Secondary);
        return panel.Owner;
    }

    // The daily reward's place: its panel, title and content holder; the reward itself fills the holder.
    private SceneObject DailyRewardPanel(UiRect canvas)
    {
        var panel = Panel(canvas, "DailyRewardPanel");
        var card = panel.Panel("Card", UiLayout.Centered(900f, 460f)).Rect;
        var content = card.Rect("Daily", UiLayout.Stretch(24f, 24f, 24f, 112f));
        content.Text("Soon", UiLayout.Fill, "A reward every day you play, bigger each day in a row.", 30f);
        var close = card.Button("DailyClose", UiLayout.At(UiAnchor.Bottom, 240f, 64f, 0f, -28f), "CLOSE", UiIcon.Close, style: UiButtonStyle.Secondary);
        close.OnClick.AddCall(() =>
        {
            Game.Menu.MenuButtons.Feedback();
            Game.Menu.Header.instance?.MainMenuPanelOn();
        });
        daily.daily = content.Owner;
        return panel.Owner;
    }

    // The same look as the theme scenes' loading screen: the title, the bar and the percentage, over everything.
    private SceneObject LoadingPanel(UiRect canvas)
    {
        var root = canvas.Image("LoadingPanel", UiLayout.Fill, null, UiColor.FromBytes(8, 10, 18));
        root.Rect.Heading("Title", UiLayout.Centered(800f, 80f, 0f, -70f), "LOADING", 60f);
        loading.loadingBar = root.Rect.Slider("Loading Bar", UiLayout.Centered(640f, 28f, 0f, 20f), 0f, LoadingScreen.Scale, 0f, handle: false);
        loading.loadingText = root.Rect.Text("Loading Text", UiLayout.Centered(300f, 44f, 0f, 76f), "0%", 34f, UiAnchor.Center, UiFontStyle.Bold, UiTheme.Accent);
        root.Owner.SetActive(false);
        return root.Owner;
    }
}
