/*
 * Paints one advert picture out of flat shapes and text, chosen wholly by the advert's kind and
 * number. Paint takes a place and a rifle by remainder, then either fills a banner strip and
 * stops, or builds the full picture: backdrop, texts, and a card with the rifle's silhouette.
 * Nothing is kept between calls, so the same number gives the same picture again. Graphics pass
 * through Flat as they are made, because one left out could take the click meant for the advert.
 */
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Adverts;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Adverts;

/// <summary>
/// The pictures of the game's own adverts: one of its three places at dusk or night with one of its
/// seven rifles, taking turns by the advert's number, so that no two adverts in a row look the same.
/// Flat shapes only, built when the advert opens and gone when it closes.
/// </summary>
public static class HouseAdverts
{
    /// <summary>
    /// The order here is the order of the turns, since Paint indexes this table by the advert's
    /// number.
    /// </summary>
    private static readonly Place[] Places =
    [
        new("NIGHT CITY", "A hostage, a gunman, a van that must not leave.", UiColor.FromBytes(14, 20, 44), UiColor.FromBytes(7, 9, 18), UiColor.FromBytes(236, 232, 214), Towers: true),
        new("DESERT", "Gangsters run for the border. One shot stops them.", UiColor.FromBytes(196, 112, 58), UiColor.FromBytes(92, 52, 30), UiColor.FromBytes(255, 214, 140), Towers: false),
        new("INDUSTRIAL SITE", "A worker with a bomb. The clock is running.", UiColor.FromBytes(52, 66, 72), UiColor.FromBytes(22, 27, 30), UiColor.FromBytes(255, 166, 38), Towers: true),
    ];

    /// <summary>Paints advert <paramref name="number"/> of a kind into its area; the provider's art.</summary>
    public static void Paint(UiRect area, HouseAdvertKind kind, int number)
    {
        // The number must not be negative, as the remainder would then be a negative index. Number
        // 4 gives place 1, the desert.
        var place = Places[number % Places.Length];
        // This index is used on RifleLook.All, so that list needs an entry for each of the
        // Rifles.Count rifles.
        var rifle = number % Rifles.Count;
        if (kind == HouseAdvertKind.Banner)
        {
            Banner(area, place, rifle);
            return;
        }

        Backdrop(area, place, number);
        Flat(area.Heading("Title", UiLayout.At(UiAnchor.TopLeft, 700f, 110f, 70f, 120f), "LONGSHOT", 96f, UiAnchor.Left));
        Flat(area.Text("Place", UiLayout.At(UiAnchor.TopLeft, 700f, 50f, 74f, 225f), place.Name, 40f, UiAnchor.Left, UiFontStyle.Bold, UiTheme.Accent));
        Flat(area.Text("Tagline", UiLayout.At(UiAnchor.TopLeft, 700f, 40f, 74f, 280f), place.Tagline, 28f, UiAnchor.Left));
        RifleCard(area, rifle);
        var footer = kind == HouseAdvertKind.Rewarded ? "Your reward comes when the countdown ends." : "Thirty levels in three places. Seven rifles.";
        Flat(area.Text("Footer", UiLayout.At(UiAnchor.BottomLeft, 700f, 40f, 74f, -40f), footer, 26f, UiAnchor.Left, color: UiTheme.TextMuted));
    }

    private static void Backdrop(UiRect area, Place place, int number)
    {
        Flat(area.Image("Sky", UiLayout.Fill, color: place.Sky));
        Flat(area.Image("Light", UiLayout.At(UiAnchor.TopLeft, 110f, 110f, 1010f, 90f), UiSprites.Disc, place.Light));
        // The seed comes from the number, so a skyline is repeatable yet differs between adverts.
        // Each shape draws its width first and its height second; another order would change the
        // pictures.
        var rng = new Random(17 + number);
        var row = area.Rect("Skyline", UiLayout.Fill);
        var x = -10f;
        var index = 0;
        while (x < 1280f)
        {
            var width = place.Towers ? 50f + ((float)rng.NextDouble() * 70f) : 160f + ((float)rng.NextDouble() * 200f);
            var height = place.Towers ? 90f + ((float)rng.NextDouble() * 210f) : 40f + ((float)rng.NextDouble() * 70f);
            // Towers are plain rectangles standing on the bottom edge. Otherwise a disc is made
            // twice as tall and sunk by half, so only its upper half shows: a height of 50 gives a
            // disc of 100 moved down by 50.
            var sprite = place.Towers ? null : UiSprites.Disc;
            Flat(row.Image($"Shape {index++}", UiLayout.At(UiAnchor.BottomLeft, width, height * (place.Towers ? 1f : 2f), x, place.Towers ? 0f : height), sprite, place.Ground));
            // Towers leave a gap of 4, while discs overlap: one 200 wide puts the next only 120
            // further on.
            x += place.Towers ? width + 4f : width * 0.6f;
        }

        Flat(area.Image("Ground", UiLayout.BottomStrip(60f), color: place.Ground));
    }

    private static void RifleCard(UiRect area, int rifle)
    {
        var card = area.Panel("Rifle Card", UiLayout.At(UiAnchor.BottomRight, 560f, 250f, -60f, -110f)).Rect;
        // The panel's own background is a graphic too and must let clicks through.
        Flat(card.Owner.GetComponent<UiImage>()!);
        Silhouette(card.Rect("Rifle", UiLayout.At(UiAnchor.Top, 500f, 120f, 0f, 24f)), RifleLook.All[rifle]);
        Flat(card.Text("Rifle Name", UiLayout.At(UiAnchor.Bottom, 520f, 44f, 0f, -58f), RifleLook.All[rifle].Name.ToUpperInvariant(), 36f, style: UiFontStyle.Bold, color: UiTheme.Gold));
        Flat(card.Text("Rifle Line", UiLayout.At(UiAnchor.Bottom, 520f, 34f, 0f, -20f), "In the armoury now", 24f, color: UiTheme.TextMuted));
    }

    // A side view from flat bars: stock, body, barrel, scope and the extras that set the rifle apart.
    private static void Silhouette(UiRect box, RifleLook look)
    {
        var body = Colour(look.Body, 1.6f);
        var wood = Colour(look.Furniture, 1.3f);
        var barrel = 180f + (look.BarrelLength * 220f);
        var scope = 120f + (look.ScopeLength * 160f);
        const float left = 20f;
        // Heights count downwards from the box's top, so subtracting from the axis moves a bar up.
        const float axis = 70f;
        Bar(box, "Stock", left, axis - 8f, 120f, look.Thumbhole ? 26f : 34f, wood);
        Bar(box, "Body", left + 110f, axis - 10f, 130f, 24f, body);
        Bar(box, "Barrel", left + 236f, axis - 6f, MathF.Min(barrel, 420f - 236f), 9f, body);
        Bar(box, "Scope", left + 150f, axis - 40f, scope * 0.7f, 20f, body);
        Bar(box, "Grip", left + 118f, axis + 12f, 18f, 34f, wood);
        if (look.BoxMagazine)
        {
            Bar(box, "Magazine", left + 170f, axis + 12f, 28f, 30f, body);
        }

        if (look.Bipod)
        {
            Bar(box, "Bipod", left + 300f, axis + 2f, 6f, 44f, body);
        }

        if (look.Suppressor || look.Brake)
        {
            // Repeats the barrel's capped length to find its end, less 4 so that no gap shows;
            // change both together. At the cap it starts at 436, and a suppressor ends at 496,
            // just inside the box's 500.
            Bar(box, "Muzzle", left + 236f + MathF.Min(barrel, 420f - 236f) - 4f, axis - 10f, look.Suppressor ? 60f : 22f, 17f, body);
        }
    }

    private static void Bar(UiRect box, string name, float x, float y, float width, float height, UiColor color) =>
        Flat(box.Image(name, UiLayout.At(UiAnchor.TopLeft, width, height, x, y), UiSprites.Button, color));

    private static void Banner(UiRect area, Place place, int rifle)
    {
        Flat(area.Image("Ground", UiLayout.Fill, color: place.Sky));
        Flat(area.Text("Banner Title", UiLayout.Stretch(10f, 0f, 150f, 0f), "LONGSHOT", 22f, UiAnchor.Left, UiFontStyle.Bold));
        Flat(area.Text("Banner Line", UiLayout.Stretch(150f, 0f, 10f, 0f), place.Name + " · " + RifleLook.All[rifle].Name, 16f, UiAnchor.Right, color: UiTheme.Accent));
    }

    private static UiColor Colour(uint rgb, float lift)
    {
        // Brightens one channel and adds 24, so even black stays visible; the cap comes before the
        // cast so the value fits a byte. For example, 64 lifted by 1.6 gives 126.
        byte Channel(int shift) => (byte)Math.Min(255f, ((rgb >> shift) & 0xFF) * lift + 24f);
        return UiColor.FromBytes(Channel(16), Channel(8), Channel(0));
    }

    // Pictures do not take the pointer: a click anywhere on the advert reaches the advert itself.
    private static void Flat(UiGraphic graphic) => graphic.RaycastTarget = false;

    /// <summary>
    /// Ground colours both the skyline and the strip below it, so they merge into one outline.
    /// </summary>
    private sealed record Place(string Name, string Tagline, UiColor Sky, UiColor Ground, UiColor Light, bool Towers);
}
