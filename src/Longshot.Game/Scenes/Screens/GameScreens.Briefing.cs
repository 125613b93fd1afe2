using Longshot.Game.Level;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

public static partial class GameScreens
{
    private const float BriefingBarHeight = 64f;

    // The briefing: cinematic bars above and below, and a card with the target's portrait, the
    // heading, the body text that types itself out, and the play button that appears when the
    // typing is done, below the longest briefing's last line. Bars rather than a full-screen dimming: on the software renderer every blended
    // pixel of a full-screen layer costs frame time.
    private static UiText Briefing(UiRect canvas, GameManager registry)
    {
        var backdrop = canvas.Rect("Main Bg", UiLayout.Fill);
        var bar = new UiColor(0.01f, 0.015f, 0.03f, 0.92f);
        backdrop.Image("Top Bar", UiLayout.TopStrip(BriefingBarHeight), null, bar).RaycastTarget = false;
        backdrop.Image("Bottom Bar", UiLayout.BottomStrip(BriefingBarHeight), null, bar).RaycastTarget = false;

        var card = canvas.Panel("Enemy Detail", UiLayout.Centered(960f, 500f, 0f, 20f));
        var frame = card.Rect.Image("Portrait Frame", UiLayout.At(UiAnchor.TopLeft, 220f, 270f, 34f, 34f), UiSprites.Panel, UiTheme.Surface);
        frame.ImageType = UiImageType.Sliced;
        frame.RaycastTarget = false;
        var portrait = frame.Rect.Image("Target", UiLayout.Stretch(10f), null, UiColor.White);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        frame.Rect.Text("Tag", UiLayout.BottomStrip(34f, 0f, -44f), "TARGET", 22f, UiAnchor.Center, UiFontStyle.Bold, UiTheme.Danger);

        card.Rect.Text("Kicker", UiLayout.At(UiAnchor.TopLeft, 640f, 28f, 286f, 36f), "MISSION BRIEFING", 22f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.Accent);
        var heading = card.Rect.Heading("Heading", UiLayout.At(UiAnchor.TopLeft, 640f, 60f, 286f, 66f), "", 44f, UiAnchor.Left);
        card.Rect.Image("Rule", UiLayout.At(UiAnchor.TopLeft, 640f, 3f, 286f, 132f), null, UiTheme.Accent).RaycastTarget = false;
        var body = card.Rect.Text("Detail", UiLayout.At(UiAnchor.TopLeft, 640f, 250f, 286f, 150f), "", 28f, UiAnchor.TopLeft);
        body.LineSpacing = 1.3f;

        var play = card.Rect.Button("Play", UiLayout.At(UiAnchor.BottomRight, 240f, 74f, -34f, -24f), "PLAY", UiIcon.Play);
        play.Owner.SetActive(false);

        var data = registry.GamePlayPanelData;
        data.mainBg = backdrop.Owner;
        data.enemyDetailImg = card;
        data.targetImage = portrait;
        data.enemyShortDetail = heading;
        data.enemyDetailText = body;
        data.play = play;
        data.enemySprites.AddRange(Portraits.All());
        return body;
    }
}
