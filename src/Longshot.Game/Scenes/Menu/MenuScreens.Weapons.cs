/*
 * Builds the weapon selection: preview, rifle buttons, stat bars and the four action buttons. Most
 * controls go into the weapons record for the registry, while the advert text, the advert counts
 * and the preview camera wait in fields until AddPanelComponents hands them to the PlayerSelection
 * component. The texts and bars hold starting values, and no clicks are wired here.
 */
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Menu;

public sealed partial class MenuScreens
{
    /// <summary>Rewarded adverts that unlock each rifle.</summary>
    public static readonly int[] AdsToUnlock = [1, 2, 3, 3, 4, 5, 6];

    /// <summary>
    /// The order sets the rows from top to bottom and the index of each bar in the states array.
    /// </summary>
    private static readonly string[] StatNames = ["DAMAGE", "FIRE RATE", "RANGE", "CLIP", "ZOOM"];

    // The rifle turning in its preview with its name and price, the rifle buttons under it, the five
    // bars beside it and the buy, advert, equip and next buttons under the bars.
    private SceneObject WeaponPanel(UiRect canvas)
    {
        var panel = Panel(canvas, "PlayerSelectionPanel");
        // The preview's render target feeds the raw image on the panel, while its container and
        // camera are kept for the selection code.
        var (container, camera, target) = RiflePreview.Build();
        previewCamera = camera;
        weapons.vehiclesContainer = container;

        var stage = panel.Panel("Preview", UiLayout.At(UiAnchor.TopLeft, 680f, 360f, 40f, 16f)).Rect;
        weapons.weaponRawImg = stage.RawImage("WeaponRawImg", UiLayout.Stretch(6f), target);
        // Starts with rifle 0's name even when another rifle is selected; the price likewise
        // starts at 0.
        weapons.weaponName = panel.Heading("WeaponName", UiLayout.At(UiAnchor.TopLeft, 440f, 56f, 48f, 388f), Rifles.NameOf(0), 40f, UiAnchor.Left);
        weapons.weaponName.Wrap = false;
        var price = panel.Panel("Price", UiLayout.At(UiAnchor.TopLeft, 200f, 52f, 520f, 390f)).Rect;
        price.Icon("Icon", UiLayout.At(UiAnchor.Left, 30f, 30f, 14f), UiIcon.Coins, UiTheme.Gold);
        weapons.weaponPrice = price.Text("WeaponPrice", UiLayout.Stretch(52f, 0f, 16f, 0f), "0", 28f, UiAnchor.Right, UiFontStyle.Bold, UiTheme.Gold);

        var buttons = new UiButton?[Rifles.Count];
        var names = new string[Rifles.Count];
        for (var i = 0; i < Rifles.Count; i++)
        {
            names[i] = Rifles.NameOf(i);
            var label = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Buttons are 88 wide in steps of 99. The seventh runs from 634 to 722, about where
            // the preview above ends at 720, so more rifles would run on towards the right-hand
            // column.
            buttons[i] = panel.Button($"Weapon{i}Btn", UiLayout.At(UiAnchor.TopLeft, 88f, 60f, 40f + (i * 99f), 462f), label, UiIcon.Rifle, style: UiButtonStyle.Secondary);
        }

        weapons.weaponUiBtn = buttons;
        weapons.weaponNames = names;
        weapons.statesValues = RifleStats.All();

        var card = panel.Panel("Stats", UiLayout.At(UiAnchor.TopRight, 500f, 360f, -40f, 16f)).Rect;
        weapons.stateObject = card.Owner;
        var states = new Data.PlayerSelectionData.States[StatNames.Length];
        for (var k = 0; k < StatNames.Length; k++)
        {
            // Rows step by 64 from 28, so the fifth covers 284 to 340 of the card's 360; a sixth
            // would not fit.
            var row = card.Rect(StatNames[k], UiLayout.TopStrip(56f, 28f, 28f + (k * 64f)));
            row.Text("Name", UiLayout.At(UiAnchor.Left, 150f, 40f), StatNames[k], 24f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.TextMuted);
            var fill = row.Bar("Bar", UiLayout.Stretch(160f, 16f, 0f, 16f), 0f);
            states[k] = new Data.PlayerSelectionData.States { stateName = StatNames[k], stateFillBar = fill.Owner };
        }

        weapons.states = states;

        // Two buttons and the 16 between them make 500, the width of the stats card above, so both
        // columns line up with its edges.
        const float Half = 242f;
        var right = 40f;
        var next = panel.Button("NextBtn", UiLayout.At(UiAnchor.TopRight, Half, 64f, -right, 462f), "NEXT", UiIcon.Next);
        var equip = panel.Button("EquipBtn", UiLayout.At(UiAnchor.TopRight, Half, 64f, -right - Half - 16f, 462f), "EQUIP", UiIcon.Check, style: UiButtonStyle.Secondary);
        var buy = panel.Button("BuyBtn", UiLayout.At(UiAnchor.TopRight, Half, 64f, -right - Half - 16f, 542f), "BUY", UiIcon.Coins);
        var watch = panel.Button("WatchAdBtn", UiLayout.At(UiAnchor.TopRight, Half, 64f, -right, 542f), "WATCH", UiIcon.Advert, style: UiButtonStyle.Secondary);
        var count = watch.Rect.Image("Count", UiLayout.At(UiAnchor.Right, 40f, 40f, -10f), UiSprites.Disc, UiTheme.Accent);
        count.RaycastTarget = false;
        adsText = count.Rect.Text("NoOfAdsText", UiLayout.Fill, "0", 22f, UiAnchor.Center, UiFontStyle.Bold, UiColor.FromBytes(28, 22, 16));
        // A new array, so changing the selection's counts leaves the shared table as it was.
        adsToUnlock = [.. AdsToUnlock];
        // Code that picks these by index depends on this order: next, equip, buy, watch.
        weapons.allButtons = [next, equip, buy, watch];
        // Falls back to the first rifle when there is no game state yet.
        weapons.selectedVehicle = GameData.data?.PlayerSystemManager.selectedVehicle ?? 0;
        return panel.Owner;
    }
}
