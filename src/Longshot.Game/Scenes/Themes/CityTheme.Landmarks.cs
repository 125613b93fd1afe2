/*
 * Builds the three pieces of the city that are not ordinary blocks: the central square, the
 * elevated road and the ring of distant towers. BuildSet calls Plaza in the middle of its grid
 * loop, then Overpass and Skyline after it, all with the same Random as the blocks. The eight tree
 * sizes drawn in Plaza therefore affect the blocks built after it, while Skyline draws last and
 * can change without disturbing the streets.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class CityTheme
{
    static readonly SurfaceMaterial Tiles = SurfaceMaterial.Get(Colors.Hex(0x9C968C), texture: ProceduralTexture.Concrete, textureScale: 3f);
    static readonly SurfaceMaterial Water = SurfaceMaterial.Get(Colors.Hex(0x1E4A7A), new Vector3(0.05f, 0.15f, 0.3f));
    static readonly SurfaceMaterial Deck = SurfaceMaterial.Get(Colors.Hex(0x80838A), texture: ProceduralTexture.Concrete, textureScale: 6f);

    // The open square in the middle: paving, a fountain, trees, benches and lamps that light it.
    static void Plaza(Transform t, Vector3 centre, Random rng)
    {
        var inner = Pitch - RoadWidth;
        Parts.Static("Plaza Paving", t, new Vector3(inner, 0.18f, inner), Tiles, centre + new Vector3(0, 0.09f, 0));
        Parts.Static("Fountain Rim", t, ShapeKey.Cylinder(5f, 0.7f, 12), SurfaceMaterial.Of(0xB5AEA2), centre + new Vector3(0, 0.5f, 0));
        // The water's top at 0.87 lies just over the rim's top at 0.85; any lower and the rim's
        // cylinder would cover it.
        Parts.Static("Fountain Water", t, ShapeKey.Cylinder(4.6f, 0.1f, 12), Water, centre + new Vector3(0, 0.82f, 0));
        Parts.Static("Fountain Column", t, ShapeKey.Cylinder(0.5f, 2.4f, 8), SurfaceMaterial.Of(0xB5AEA2), centre + new Vector3(0, 1.6f, 0));
        Parts.Static("Fountain Bowl", t, ShapeKey.Cylinder(1.4f, 0.3f, 10), SurfaceMaterial.Of(0xB5AEA2), centre + new Vector3(0, 2.8f, 0));
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f + 0.4f;
            var at = centre + new Vector3(MathF.Cos(a) * 12f, 0.18f, MathF.Sin(a) * 12f);
            Props.Tree("Plaza Tree", t, at, rng.Range(0.9f, 1.2f), 0x2F5A34);
            // Trees stand 45 degrees apart, and 0.39 radians is about half of that, so each bench
            // falls midway between two trees on a smaller circle.
            var bench = centre + new Vector3(MathF.Cos(a + 0.39f) * 8.5f, 0.18f, MathF.Sin(a + 0.39f) * 8.5f);
            // Yaw turns from +Z towards +X, against the angle used for the position, hence the
            // minus sign. A bench at angle 0 gets yaw -90, which points its +Z at the fountain.
            Props.Bench("Plaza Bench", t, bench, -(a + 0.39f) * 180f / MathF.PI - 90f);
        }
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.Tau / 4f + MathF.PI / 4f;
            // Equal to -90 - a in degrees plus a full turn, so the lamps face inwards by the same
            // rule as the benches.
            Props.StreetLamp("Plaza Lamp", t, centre + new Vector3(MathF.Cos(a) * 15f, 0.18f, MathF.Sin(a) * 15f), 90f - a * 180f / MathF.PI + 180f, true, 5f);
        }
        Parts.Static("Kiosk", t, new Vector3(3f, 2.6f, 2.4f), ShopLit, centre + new Vector3(13f, 1.5f, -12f));
        Parts.Static("Kiosk Roof", t, new Vector3(3.6f, 0.25f, 3f), SurfaceMaterial.Of(0x8A2A2A), centre + new Vector3(13f, 2.9f, -12f));
    }

    // An elevated road over the street north of the plaza, on pillars, with ramps at both ends.
    static void Overpass(Transform t, Random rng)
    {
        const float z = Pitch;
        const float height = CityAnchors.OverpassHeight;
        const float half = 130f;
        // The road surface at 9.62 lies 0.02 above the slabs' top at 9.6, which keeps the two from
        // sharing a plane. A new slab thickness must keep step with OverpassDeck, since levels
        // place their points by it.
        ThemeKit.RoadSegment(t, new Vector2(-half, z), new Vector2(half, z), 10f, CityAnchors.OverpassDeck);
        const float span = 26f;
        // Ten slabs of 26 cover the length of 260 exactly, with centres from -117 to 117.
        for (var x = -half + span * 0.5f; x < half; x += span)
        {
            Parts.Static("Overpass Deck", t, new Vector3(span, 1.2f, 11f), Deck, new Vector3(x, height, z));
            Parts.Static("Overpass Rail", t, new Vector3(span, 1.1f, 0.3f), Deck, new Vector3(x, height + 1.15f, z - 5.4f));
            Parts.Static("Overpass Rail", t, new Vector3(span, 1.1f, 0.3f), Deck, new Vector3(x, height + 1.15f, z + 5.4f));
        }
        for (var x = -half + 10f; x <= half - 10f; x += 24f)
        {
            // Pillars end at 8.4, the underside of the slabs, and are centred at half that height
            // to stand on the ground.
            Parts.Static("Overpass Pillar", t, new Vector3(1.6f, height - 0.6f, 3.2f), Deck, new Vector3(x, (height - 0.6f) * 0.5f, z));
            Props.StreetLamp("Overpass Lamp", t, new Vector3(x + 12f, height + 0.6f, z - 5f), 0f, false, 5f);
        }
        Vehicles.Truck("Overpass Truck", t, new Vector3(30f, height + 0.6f, z - 2.5f), 90f, 0x2E5FA8, 0xE0DCD0, parked: true);
        Vehicles.Car("Overpass Car", t, new Vector3(-25f, height + 0.6f, z + 2.5f), -90f, rng.Pick(CarColors), parked: true);
    }

    // Towers beyond the streets, so the city does not end at the fog.
    static void Skyline(Transform t, Random rng)
    {
        // The grid ends at 4 * 56 = 224, so tower centres lie 264 to 344 from the origin, inside
        // the fog's end at 420.
        var ring = Blocks * Pitch + 40f;
        for (var i = 0; i < 44; i++)
        {
            var a = i * MathF.Tau / 44f + rng.Range(-0.05f, 0.05f);
            var r = ring + rng.Range(0f, 80f);
            var size = new Vector3(rng.Range(18f, 34f), rng.Range(40f, 120f), rng.Range(18f, 34f));
            var facade = SurfaceMaterial.Get(Colors.Hex(rng.Pick(Facades)), texture: ProceduralTexture.WindowGrid, textureScale: 12f);
            Parts.Static("Skyline Tower", t, size, facade, new Vector3(MathF.Cos(a) * r, size.Y * 0.5f, MathF.Sin(a) * r), a * 180f / MathF.PI);
            // Reuses the tower's angle, radius and size without a new draw, so the cap stays
            // aligned and overhangs by 0.2 on each side.
            Parts.Static("Skyline Roof", t, new Vector3(size.X + 0.4f, 0.8f, size.Z + 0.4f), RoofConcrete, new Vector3(MathF.Cos(a) * r, size.Y, MathF.Sin(a) * r), a * 180f / MathF.PI);
        }
    }
}
