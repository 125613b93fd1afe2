/*
 * Builds four panels that start hidden: pause, revive, ammunition refill and loading. The first
 * three take their backdrop and card from Modal, which hands them back switched off; the loading
 * panel makes its own root and switches it off itself. Each method stores its root in the
 * registry's GamePlayAllPanel and its controls in another of the registry's records, so those
 * records must exist before the call. No click handlers are attached here.
 */
using Longshot.Game.Level;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

public static partial class GameScreens
{
    // Two columns under the title: the buttons on the left, the settings area on the right (returned).
    private static UiRect PauseScreen(UiRect canvas, GameManager registry)
    {
        // The card is sized from these parts: 40 + 340 + 40 + settingsWidth + 40 across, and 120
        // for the title plus the settings height plus 36 below. A change to the settings size
        // therefore resizes the whole card.
        const float top = 120f;
        const float margin = 40f;
        const float buttonsWidth = 340f;
        const float settingsWidth = ThemeSceneServices.SettingsWidth;
        const float gap = 40f;
        var height = ThemeSceneServices.SettingsHeight;
        var (root, card) = Modal(canvas, "PausePanel", margin + buttonsWidth + gap + settingsWidth + margin, top + height + 36f);
        card.Heading("Title", UiLayout.Row(30f, 60f), "PAUSED", 50f);
        var buttons = card.Rect("Buttons", UiLayout.At(UiAnchor.TopLeft, buttonsWidth, height, margin, top));
        var data = registry.PausePanelData;
        // Centres the stack of three 74-high buttons with two 24 gaps, 270 in all. The 98 and 196
        // below are one and two steps of 74 + 24, so they must change with these numbers.
        var first = (height - (3 * 74f) - (2 * 24f)) * 0.5f;
        data.ContinueBtn = buttons.Button("Continue", UiLayout.Row(first, 74f), "CONTINUE", UiIcon.Play);
        data.RestartBtn = buttons.Button("Restart", UiLayout.Row(first + 98f, 74f), "RESTART", UiIcon.Restart, style: UiButtonStyle.Secondary);
        data.MainMenuBtn = buttons.Button("Main Menu", UiLayout.Row(first + 196f, 74f), "MAIN MENU", UiIcon.Home, style: UiButtonStyle.Secondary);
        // The extra -1 is half the line's width: it starts at 399 and ends at 401, centred on the
        // gap from 380 to 420.
        var divider = card.Image("Divider", UiLayout.At(UiAnchor.TopLeft, 2f, height, margin + buttonsWidth + (gap * 0.5f) - 1f, top), null, UiTheme.Surface);
        divider.RaycastTarget = false;
        registry.GamePlayAllPanel.PausePanel = root;
        return card.Rect("Settings", UiLayout.At(UiAnchor.TopLeft, settingsWidth, height, margin + buttonsWidth + gap, top));
    }

    private static void ReviveOffer(UiRect canvas, GameManager registry)
    {
        var (root, card) = Modal(canvas, "RevivePanel", 500f, 470f);
        card.Heading("Title", UiLayout.Row(28f, 60f), "REVIVE?", 50f);
        var data = registry.RevivePanelData;
        data.FillImg = card.RadialFill("Countdown", UiLayout.At(UiAnchor.Top, 150f, 150f, 0f, 104f));
        // RadialFill returns the filling image; the empty dial behind it is the image on its
        // parent, so this relies on that nesting.
        data.EmptyImg = data.FillImg.Rect.ParentRect!.Owner.GetComponent<UiImage>();
        data.WatchAdToRevive = card.Button("Watch Ad To Revive", UiLayout.Row(290f, 74f, 50f), "REVIVE", UiIcon.Advert);
        data.CloseBtn = card.IconButton("Close", UiLayout.At(UiAnchor.TopRight, 56f, 56f, -16f, 16f), UiIcon.Close);
        registry.GamePlayAllPanel.RevivePanel = root;
    }

    private static void RefillOffer(UiRect canvas, GameManager registry)
    {
        var (root, card) = Modal(canvas, "BulletReFillPanel", 520f, 380f);
        card.Heading("Title", UiLayout.Row(28f, 60f), "OUT OF AMMO", 48f);
        card.Icon("Rifle", UiLayout.At(UiAnchor.Top, 160f, 90f, 0f, 104f), UiIcon.Rifle, UiTheme.Accent);
        var data = registry.BulletRefillPanelData;
        data.WatchAdsToFill = card.Button("Watch Ads To Fill", UiLayout.Row(230f, 74f, 50f), "REFILL", UiIcon.Advert);
        data.CloseBtn = card.IconButton("Close", UiLayout.At(UiAnchor.TopRight, 56f, 56f, -16f, 16f), UiIcon.Close);
        registry.GamePlayAllPanel.BulletReFillPanel = root;
    }

    private static void LoadingScreen(UiRect canvas, GameManager registry)
    {
        var root = canvas.Image("LoadingPanel", UiLayout.Fill, null, UiColor.FromBytes(8, 10, 18));
        root.Rect.Heading("Title", UiLayout.Centered(800f, 80f, 0f, -70f), "LOADING", 60f);
        // Runs from 0 to LoadingScreen.Scale, so values written to the bar must be in that scale,
        // not in percent.
        var bar = root.Rect.Slider("Loading Bar", UiLayout.Centered(640f, 28f, 0f, 20f), 0f, Presentation.LoadingScreen.Scale, 0f, handle: false);
        var text = root.Rect.Text("Loading Text", UiLayout.Centered(300f, 44f, 0f, 76f), "0%", 34f, UiAnchor.Center, UiFontStyle.Bold, UiTheme.Accent);
        root.Owner.SetActive(false);
        registry.GamePlayAllPanel.LoadingPanel = root.Owner;
        registry.loadingPanel.loadingBar = bar;
        registry.loadingPanel.loadingText = text;
    }
}
