/*
 * Builds the daily reward's controls and wires them into a DailyReward component, which takes over
 * once Build returns. Build lays out the backdrop and card, has Claimed make the message view with
 * its coin, and has Tile make one day after another. It hides the panel last, so nothing shows
 * until the component opens it. The main menu scene calls this after the other screens, with the
 * header's coin text as the place coins fly to. MenuScreens puts a panel of the same name on that
 * canvas, so a search by name can meet either.
 */
using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

/// <summary>
/// The daily reward's screen (the main panel's DAILY opens it): a panel of seven day tiles,
/// the countdown to the next day, CLAIM x2 and a close button. The panel's second child is the
/// claimed view, whose "CoinSpawner" throws the coins that fly to the menu's coin counter.
/// </summary>
public static class DailyRewardPanel
{
    /// <summary>The coins of the seven days, in order.</summary>
    public static readonly int[] Amounts = [50, 75, 100, 150, 200, 250, 400];

    /// <summary>
    /// With seven days the row is 7 x 142 + 6 x 12 = 1066 wide, which leaves 47 at each side of the
    /// 1160 card. Check that sum before widening a tile or the gap.
    /// </summary>
    private const float TileWidth = 142f;
    private const float TileHeight = 180f;
    private const float TileGap = 12f;

    /// <summary>Scene build: adds the panel under <paramref name="canvas"/>, coins flying to <paramref name="coinCounter"/>. Returns the component.</summary>
    public static DailyReward Build(UiRect canvas, Transform? coinCounter)
    {
        TimeManager.EnsureCreated();

        var panel = canvas.Image("DailyRewardPanel", UiLayout.Fill, color: new UiColor(0f, 0f, 0f, 0.72f));
        var card = panel.Rect.Panel("Card", UiLayout.Centered(1160f, 520f), UiColor.FromBytes(18, 22, 32, 250)).Rect;
        // Made straight after the card, because the claimed view has to be the panel's second
        // child; a child added between them would take its place.
        var claimed = Claimed(panel.Rect, coinCounter, out var coin);
        card.Heading("Title", UiLayout.TopStrip(70f, 0f, 24f), "DAILY REWARD", 52f);
        var countdown = card.Text("Countdown", UiLayout.At(UiAnchor.Bottom, 500f, 40f, -260f, -40f), "00:00:00", 30f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.TextMuted);
        card.Text("Countdown Label", UiLayout.At(UiAnchor.Bottom, 500f, 28f, -260f, -80f), "Next reward", 22f, UiAnchor.Left, color: UiTheme.TextMuted);
        var twice = card.Button("DoubleRewardBtn", UiLayout.At(UiAnchor.BottomRight, 300f, 72f, -30f, -30f), "CLAIM x2", UiIcon.Advert);
        var close = card.IconButton("TopToCont", UiLayout.At(UiAnchor.TopRight, 56f, 56f, -18f, 18f), UiIcon.Close);
        RewardedAdButton.Mark(twice);

        // The component gets an object of its own, not the panel, so hiding the panel below does
        // not switch it off. Its fields are filled only after AddComponent returns, so code that
        // runs while it is created can't rely on them.
        var reward = new SceneObject(nameof(DailyReward)).AddComponent<DailyReward>();
        reward.DailyRewardPanel = panel.Owner;
        reward.TopToCont = close;
        reward.DoubleRewardBtn = twice;
        reward.countdownText = countdown;
        reward.coinTemplate = coin;
        // Entry i is day i + 1. DailyReward.Days must not exceed the length of Amounts, or Tile
        // indexes past its end and throws.
        reward.rewards = [.. Enumerable.Range(0, DailyReward.Days).Select(i => Tile(card, i))];
        claimed.Owner.SetActive(false);
        panel.Owner.SetActive(false);
        return reward;
    }

    private static RewardStruct Tile(UiRect card, int index)
    {
        // Centre of the tile measured from the card's centre: half the row to the left, then whole
        // steps of 154, then half a tile. For seven days index 0 gives -533 + 0 + 71 = -462, index
        // 3 gives 0 and index 6 gives 462.
        var left = -((DailyReward.Days * TileWidth) + ((DailyReward.Days - 1) * TileGap)) / 2f + (index * (TileWidth + TileGap)) + (TileWidth / 2f);
        var layout = UiLayout.Centered(TileWidth, TileHeight, left, -10f);
        // Added before the button so that it lies behind it; being 14 larger, it shows as a rim 7
        // wide.
        var glow = card.Image($"Day {index + 1} Due", UiLayout.Centered(TileWidth + 14f, TileHeight + 14f, left, -10f), UiSprites.Button, UiTheme.Accent);
        glow.RaycastTarget = false;
        var button = card.Button($"Day {index + 1}", layout, style: UiButtonStyle.Secondary);
        var tile = button.Rect;
        tile.Text("Day", UiLayout.TopStrip(34f, 0f, 10f), $"DAY {index + 1}", 24f, style: UiFontStyle.Bold);
        tile.Icon("Coin", UiLayout.Centered(56f, 56f, 0f, -4f), UiIcon.Coins, UiTheme.Gold);
        var amount = tile.Text("Amount", UiLayout.BottomStrip(38f, 0f, 12f), string.Empty, 30f, style: UiFontStyle.Bold, color: UiTheme.Gold);
        // This shade and the claimed one below cover the whole button, so both ignore the pointer
        // to let clicks reach it.
        var locked = tile.Image("Locked", UiLayout.Fill, UiSprites.Button, new UiColor(0f, 0f, 0f, 0.55f));
        locked.RaycastTarget = false;
        locked.Rect.Icon("Lock", UiLayout.At(UiAnchor.TopRight, 30f, 30f, -8f, 8f), UiIcon.Lock, UiTheme.TextMuted);
        var done = tile.Image("Claimed", UiLayout.Fill, UiSprites.Button, new UiColor(0.1f, 0.35f, 0.16f, 0.8f));
        done.RaycastTarget = false;
        done.Rect.Icon("Check", UiLayout.Centered(72f, 72f), UiIcon.Check, UiTheme.Success);
        // The glow and both shades are still active here, so the tile's look is settled only when
        // the holder of this struct switches them.
        return new RewardStruct
        {
            day = $"Day {index + 1}",
            rewardType = MyEnum.COINS,
            rewardAmount = Amounts[index],
            showText = amount,
            lockImage = locked.Owner,
            claimedImage = done.Owner,
            UnclaimedImage = glow.Owner,
            ClaimedBtn = button,
            status = Status.LOCKED,
            centerPosition = "Null",
        };
    }

    // The second child of the panel: the claimed message, the spawner the coins start from, and the coin template.
    private static UiRect Claimed(UiRect panel, Transform? coinCounter, out SceneObject coin)
    {
        var claimed = panel.Image("Claimed", UiLayout.Fill, color: new UiColor(0f, 0f, 0f, 0.55f)).Rect;
        claimed.Heading("Message", UiLayout.Centered(900f, 90f, 0f, 0f), "REWARD CLAIMED!", 64f);
        var spawner = claimed.Rect("CoinSpawner", UiLayout.Centered(10f, 10f));
        var template = spawner.Icon("Coin", UiLayout.Centered(44f, 44f), UiIcon.Coins, UiTheme.Gold);
        // The component is disabled and its object hidden, so the template itself stays at the
        // spawner. The counter may be null and is passed on as it is.
        var fly = template.Owner.AddComponent<CoinCollector>();
        fly.coinsBar = coinCounter;
        fly.Enabled = false;
        template.Owner.SetActive(false);
        coin = template.Owner;
        return claimed;
    }
}
