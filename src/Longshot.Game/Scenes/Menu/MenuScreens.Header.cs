/*
 * Builds the header bar and the more-cash popup, and stores their controls in the header record
 * that Fill later gives to the registry. Build calls HeaderBar after the panels and MoreCashPopup
 * after the loading screen, which sets what covers what. Only the popup's LATER button gets its
 * click handler here; the other buttons are just created and stored.
 */
using Longshot.Game.Menu;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

public sealed partial class MenuScreens
{
    // The bar across the top: back and home at the left, the panel's title in the middle, the coins,
    // the more-cash button and the settings button at the right.
    private void HeaderBar(UiRect canvas)
    {
        var bar = canvas.Image("Header", UiLayout.TopStrip(HeaderHeight), null, new UiColor(0.02f, 0.03f, 0.07f, 0.55f));
        var strip = bar.Rect;
        // One layout for both back buttons, so they lie exactly on top of each other and only one
        // should be active at a time.
        var back = UiLayout.At(UiAnchor.Left, 150f, 52f, 24f);
        header.backToPlayerSelectionBtn = strip.Button("BackToMainBtn", back, "BACK", UiIcon.Back, style: UiButtonStyle.Secondary);
        header.backToLevelSelectionBtn = strip.Button("BackToWeaponsBtn", back, "BACK", UiIcon.Back, style: UiButtonStyle.Secondary);
        header.homeBtn = strip.IconButton("HomeBtn", UiLayout.At(UiAnchor.Left, 52f, 52f, 184f), UiIcon.Home);
        header.fakeBtn = strip.Button("FakeBtn", UiLayout.At(UiAnchor.Left, 52f, 52f, 244f), null, UiIcon.Star, style: UiButtonStyle.Secondary);

        // The five titles share this spot too. Only the daily reward's is hidden at build; the
        // other four stay active until other code switches them.
        var title = UiLayout.Centered(640f, 56f);
        header.playerSelectionText = strip.Heading("PlayerSelectionText", title, "CHOOSE YOUR RIFLE", 40f);
        header.levelSelectionText = strip.Heading("LevelSelectionText", title, "CHOOSE A LEVEL", 40f);
        header.dailyRewardText = strip.Heading("DailyRewardText", title, "DAILY REWARD", 40f);
        header.victoryText = strip.Heading("VictoryText", title, "VICTORY", 40f);
        header.failedText = strip.Heading("FailedText", title, "FAILED", 40f);
        header.dailyRewardText.Owner.SetActive(false);

        // Offsets count from the right edge: settings covers 24 to 76, more cash 92 to 144 and the
        // purse 156 to 356. Widening one means moving those to its left.
        header.settingBtn = strip.IconButton("SettingBtn", UiLayout.At(UiAnchor.Right, 52f, 52f, -24f), UiIcon.Settings);
        header.moreCashBtn = strip.IconButton("MoreCashBtn", UiLayout.At(UiAnchor.Right, 52f, 52f, -92f), UiIcon.Plus, style: UiButtonStyle.Primary);
        var purse = strip.Panel("Coins", UiLayout.At(UiAnchor.Right, 200f, 52f, -156f));
        purse.Rect.Icon("Icon", UiLayout.At(UiAnchor.Left, 32f, 32f, 14f), UiIcon.Coins, UiTheme.Gold);
        header.cashText = purse.Rect.Text("CashText", UiLayout.Stretch(56f, 0f, 18f, 0f), "0", 28f, UiAnchor.Right, UiFontStyle.Bold, UiTheme.Gold);
    }

    // The offer of coins for a video: opened by scaling it up, closed by scaling it to nothing.
    private void MoreCashPopup(UiRect canvas)
    {
        var card = canvas.Panel("MoreCashPopup", UiLayout.Centered(560f, 340f));
        card.Rect.Heading("Title", UiLayout.TopStrip(60f, 0f, 28f), "MORE CASH", 44f);
        card.Rect.Icon("Coins", UiLayout.Centered(72f, 72f, -120f, -10f), UiIcon.Coins, UiTheme.Gold);
        card.Rect.Text("Offer", UiLayout.Centered(300f, 90f, 50f, -10f), $"Watch a video for {Header.MoreCashCoins} coins", 28f, UiAnchor.Left);
        // The field moreCashBtnClose holds the WATCH button; LATER is not stored, which is why it
        // is wired here.
        header.moreCashBtnClose = card.Rect.Button("WatchBtn", UiLayout.At(UiAnchor.Bottom, 240f, 64f, 60f, -28f), "WATCH", UiIcon.Advert);
        var close = card.Rect.Button("CloseBtn", UiLayout.At(UiAnchor.Bottom, 160f, 64f, -150f, -28f), "LATER", style: UiButtonStyle.Secondary);
        // The header is looked up at click time because its component is added to the scene only
        // after these screens are built.
        close.OnClick.AddCall(() =>
        {
            MenuButtons.Feedback();
            Header.instance?.ClosePopup();
        });
        // The popup stays active but has no size, so showing it takes a change of scale, not
        // SetActive.
        card.Transform.LocalScale = System.Numerics.Vector3.Zero;
        header.MoreCashPopup = card.Owner;
    }
}
