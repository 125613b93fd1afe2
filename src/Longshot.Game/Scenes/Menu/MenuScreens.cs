using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

/// <summary>
/// Builds the main menu's screens onto a canvas; their controls go to the front screen's component
/// through <see cref="MenuParts"/>. Later children draw on top: the skyline, its shade, the front screen, the settings
/// panel, then the loading panel.
/// </summary>
public static partial class MenuScreens
{
    /// <summary>The words under the title.</summary>
    public const string Tagline = "One rooftop. One rifle. One clean shot.";

    private const float ColumnLeft = 112f;
    private const float ColumnWidth = 420f;

    /// <summary>Scene build: builds every screen under <paramref name="canvas"/> and returns their controls.</summary>
    public static MenuParts Build(UiRect canvas)
    {
        MenuSkyline.Build(canvas);
        Shade(canvas);
        var front = Front(canvas);
        var settings = Settings(canvas);
        var loading = Loading(canvas);
        return new MenuParts(front, settings, loading);
    }

    // A light veil over the whole screen, so that the title stands out from the sky.
    private static void Shade(UiRect canvas)
    {
        var veil = canvas.Image("Shade", UiLayout.Fill, null, new UiColor(0.02f, 0.03f, 0.07f, 0.2f));
        veil.RaycastTarget = false;
    }

    private static FrontControls Front(UiRect canvas)
    {
        var screen = canvas.Rect("Front", UiLayout.Fill);
        var column = screen.Rect("Column", UiLayout.LeftStrip(ColumnWidth, 0f, ColumnLeft));
        var title = screen.Heading("Title", UiLayout.At(UiAnchor.TopLeft, 720f, 130f, ColumnLeft - 6f, 150f), "LONGSHOT", 112f, UiAnchor.Left);
        title.Wrap = false;
        var rule = column.Image("Rule", UiLayout.At(UiAnchor.TopLeft, 96f, 6f, 4f, 286f), UiSprites.Pill, UiTheme.Accent);
        rule.RaycastTarget = false;
        screen.Text("Tagline", UiLayout.At(UiAnchor.TopLeft, 720f, 40f, ColumnLeft, 306f), Tagline, 27f, UiAnchor.Left, color: UiTheme.TextMuted).Wrap = false;

        var play = column.Button("PlayBtn", UiLayout.At(UiAnchor.TopLeft, ColumnWidth, 96f, 0f, 400f), "PLAY", UiIcon.Play);
        var caption = column.Text("PlayCaption", UiLayout.TopStrip(34f, 4f, 504f), "Night City", 22f, UiAnchor.Left, color: UiTheme.TextMuted);
        var half = (ColumnWidth - 16f) / 2f;
        var settings = column.Button("SettingsBtn", UiLayout.At(UiAnchor.TopLeft, half, 64f, 0f, 560f), "SETTINGS", UiIcon.Settings, style: UiButtonStyle.Secondary);
        var quit = column.Button("QuitBtn", UiLayout.At(UiAnchor.TopLeft, half, 64f, half + 16f, 560f), "QUIT", UiIcon.Close, style: UiButtonStyle.Secondary);

        var purse = screen.Panel("Coins", UiLayout.At(UiAnchor.TopRight, 210f, 60f, -32f, 32f));
        purse.Rect.Icon("Icon", UiLayout.At(UiAnchor.Left, 36f, 36f, 16f), UiIcon.Coins, UiTheme.Gold);
        var coins = purse.Rect.Text("CoinText", UiLayout.Stretch(64f, 0f, 20f, 0f), "0", 30f, UiAnchor.Right, UiFontStyle.Bold, UiTheme.Gold);
        return new FrontControls(coins, caption, play, settings, quit);
    }
}
