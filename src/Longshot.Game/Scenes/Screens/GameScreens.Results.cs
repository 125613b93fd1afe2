/*
 * Builds the win and lose cards, both hidden by Modal until their root is activated. Each screen
 * lays a Banner across the top, adds its reward lines through RewardRows, which calls Row four
 * times, and then places its buttons from the bottom edge. The texts and buttons go into the
 * registry's win or lose record and the root into GamePlayAllPanel. Rows are measured from the top
 * and buttons from the bottom, so a change to the card height or row spacing can make them
 * collide.
 */
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

public static partial class GameScreens
{
    private static void WinScreen(UiRect canvas, GameManager registry)
    {
        var (root, card) = Modal(canvas, "WinPanel", 620f, 560f);
        Banner(card, "MISSION COMPLETE", UiTheme.Accent, UiIcon.Star);
        var (kills, heads, time, cash) = RewardRows(card);
        var data = registry.WinPanelData;
        data.TotalKillText = kills;
        data.HeadShootText = heads;
        data.TimeText = time;
        data.CashText = cash;
        // Fits between the rows and the lower buttons: on the 560-high card the rows end at 340,
        // this button spans 384 to 448, and the lower pair starts at 460.
        data.DoubleReward = card.Button("Double Reward", UiLayout.At(UiAnchor.Bottom, 552f, 64f, 0f, -112f), "DOUBLE REWARD", UiIcon.Advert, style: UiButtonStyle.Secondary);
        data.RestartBtn = card.Button("Restart", UiLayout.At(UiAnchor.BottomLeft, 200f, 72f, 34f, -28f), "RETRY", UiIcon.Restart, style: UiButtonStyle.Secondary);
        data.NextBtn = card.Button("Next", UiLayout.At(UiAnchor.BottomRight, 330f, 72f, -34f, -28f), "NEXT LEVEL", UiIcon.Next);
        registry.GamePlayAllPanel.WinPanel = root;
    }

    private static void LoseScreen(UiRect canvas, GameManager registry)
    {
        var (root, card) = Modal(canvas, "LosePanel", 620f, 530f);
        Banner(card, "MISSION FAILED", UiTheme.Danger, UiIcon.Close);
        var why = card.Text("Reason", UiLayout.TopStrip(44f, 20f, 106f), "", 30f, UiAnchor.Center, UiFontStyle.Bold, UiTheme.Danger);
        // The label is built empty; this component on the panel's root holds the reference to it.
        root.AddComponent<FailReasonText>().reason = why;
        // Starts lower than the default 116 because the reason line takes 106 to 150 under the
        // banner.
        var (kills, heads, time, cash) = RewardRows(card, top: 160f);
        var data = registry.LosePanelData;
        data.TotalKillText = kills;
        data.HeadShootText = heads;
        data.TimeText = time;
        data.CashText = cash;
        data.RestartBtn = card.Button("Restart", UiLayout.At(UiAnchor.BottomLeft, 250f, 72f, 34f, -28f), "RETRY", UiIcon.Restart);
        data.SkipBtn = card.Button("Skip", UiLayout.At(UiAnchor.BottomRight, 250f, 72f, -34f, -28f), "SKIP", UiIcon.Advert, style: UiButtonStyle.Secondary);
        registry.GamePlayAllPanel.LosePanel = root;
    }

    // The coloured strip with an icon and a title across the top of a result card.
    private static void Banner(UiRect card, string title, UiColor colour, UiIcon icon)
    {
        var strip = card.Image("Banner", UiLayout.TopStrip(96f), UiSprites.Panel, colour);
        strip.ImageType = UiImageType.Sliced;
        strip.RaycastTarget = false;
        strip.Rect.Icon("Icon", UiLayout.At(UiAnchor.Left, 52f, 52f, 30f), icon, UiColor.FromBytes(28, 22, 16));
        strip.Rect.Heading("Title", UiLayout.Stretch(96f, 0f, 30f, 0f), title, 46f, UiAnchor.Left).Color = UiColor.FromBytes(28, 22, 16);
    }

    // Four label-and-value rows: kills, head shots, time bonus and the total with a coin.
    private static (UiText Kills, UiText Heads, UiText Time, UiText Cash) RewardRows(UiRect card, float top = 116f)
    {
        var kills = Row(card, "Kills", 0, "KILLS", top);
        var heads = Row(card, "Head Shots", 1, "HEAD SHOTS", top);
        var time = Row(card, "Time Bonus", 2, "TIME BONUS", top);
        var cash = Row(card, "Total", 3, "TOTAL", top);
        cash.Color = UiTheme.Gold;
        cash.FontSize = 40f;
        // The parent of the value text is its row, so the coin sits in the row's right end, beside
        // the number.
        var coin = cash.Rect.ParentRect!.Icon("Coin", UiLayout.At(UiAnchor.Right, 36f, 36f, -20f), UiIcon.Coins, UiTheme.Gold);
        coin.RaycastTarget = false;
        return (kills, heads, time, cash);
    }

    private static UiText Row(UiRect card, string name, int index, string caption, float top)
    {
        // Rows are 50 high with a step of 58: with top = 116 they start at 116, 174, 232 and 290.
        // Index 3 is the total, which gets the stronger fill.
        var row = card.Image(name, UiLayout.Row(top + (index * 58f), 50f, 34f), UiSprites.Panel, index == 3 ? UiTheme.Surface : new UiColor(1f, 1f, 1f, 0.04f));
        row.ImageType = UiImageType.Sliced;
        row.RaycastTarget = false;
        row.Rect.Text("Caption", UiLayout.Stretch(20f, 0f, 200f, 0f), caption, 26f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.TextMuted);
        // The total's wider right inset makes room for the coin: 20 margin + 36 coin + 10 gap =
        // 66.
        var value = row.Rect.Text("Value", UiLayout.Stretch(200f, 0f, index == 3 ? 66f : 20f, 0f), "0", 32f, UiAnchor.Right, UiFontStyle.Bold);
        return value;
    }
}
