/*
 * Builds the plant's large structures: the tanks with their catwalks and pipe rack, the chimneys
 * with the boiler house, and the fence, lamp towers and distant sheds. Most coordinates are
 * written out in world space, while the anchors hold the matching standing points separately, so a
 * change to a deck, catwalk or lamp must be made in both. Catwalk and Railing are the shared
 * pieces; Railing also serves the site office. Only the distant sheds draw on the random
 * generator.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    static readonly SurfaceMaterial TankPaint = SurfaceMaterial.Of(0xD8D6D0);
    static readonly SurfaceMaterial Grating = SurfaceMaterial.Of(0x4A4F55);
    static readonly SurfaceMaterial Pipe = SurfaceMaterial.Of(0x9A6A3A);

    // Three storage tanks joined at the top by catwalks, pipes running from them to the sheds.
    static void TankFarm(Transform t)
    {
        var tanks = new[] { new Vector3(-74f, 0, -14f), new Vector3(-74f, 0, 8f), new Vector3(-96f, 0, 8f) };
        const float h = 16f;
        foreach (var c in tanks)
        {
            Parts.Static("Tank", t, ShapeKey.Cylinder(8f, h, 16), TankPaint, c + new Vector3(0, h * 0.5f, 0));
            Parts.Static("Tank Roof", t, ShapeKey.Cone(8.2f, 1.6f, 16), TankPaint, c + new Vector3(0, h, 0));
            // Slightly wider than the tank, 8.05 against 8, so the band shows outside the wall
            // instead of being buried in it.
            Parts.Static("Tank Band", t, ShapeKey.Cylinder(8.05f, 1f, 16), Orange, c + new Vector3(0, h * 0.7f, 0));
            Parts.Static("Tank Ladder", t, new Vector3(0.8f, h, 0.3f), Grating, c + new Vector3(0, h * 0.5f, -8.1f));
            Parts.Static("Bund Wall", t, new Vector3(19f, 1f, 0.5f), SurfaceMaterial.Of(0x9A9890), c + new Vector3(0, 0.5f, -9.5f));
        }
        // The slab is centred at 16.8 and is 0.15 thick, so its top is 16.875, the value of
        // IndustrialAnchors.CatwalkHeight.
        Catwalk(t, tanks[0] + new Vector3(0, h + 0.8f, 0), tanks[1] + new Vector3(0, h + 0.8f, 0));
        Catwalk(t, tanks[1] + new Vector3(0, h + 0.8f, 0), tanks[2] + new Vector3(0, h + 0.8f, 0));
        // The deck's top is 16 + 1.2 + 0.1 = 17.3, the height of IndustrialAnchors.TankDeck.
        var deck = tanks[0] + new Vector3(5f, h + 1.2f, 0);
        Parts.Static("Roof Deck", t, new Vector3(5f, 0.2f, 5f), Grating, deck);
        Railing(t, deck + new Vector3(0, 0, 2.5f), 5f, 90f);
        Railing(t, deck + new Vector3(0, 0, -2.5f), 5f, 90f);
        // Rails close the two Z sides and the east edge; the west side, towards the tank's middle,
        // stays open.
        Railing(t, deck + new Vector3(2.5f, 0, 0), 5f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var y = 3f + i * 1.2f;
            // Centred at -36 and 60 long, the pipes run from x -66, the first tank's east edge, to
            // x -6. The lower two end inside the pump house, and the top one passes just over its
            // roof.
            Parts.Static("Pipe", t, ShapeKey.Cylinder(0.35f, 60f, 8), i == 1 ? Steel : Pipe, new Vector3(-36f, y, -4f + i * 1f), new Vector3(0, 0, 90));
        }
        // Seven racks from x -62 to -14, the last 2 metres short of the pump house wall; the pipes
        // pass between their posts.
        for (var x = -62f; x <= -10f; x += 8f)
        {
            Parts.Static("Pipe Rack", t, new Vector3(0.4f, 5.6f, 0.4f), Steel, new Vector3(x, 2.8f, -5f));
            Parts.Static("Pipe Rack", t, new Vector3(0.4f, 5.6f, 0.4f), Steel, new Vector3(x, 2.8f, -0.6f));
            Parts.Static("Pipe Beam", t, new Vector3(0.4f, 0.4f, 5f), Steel, new Vector3(x, 2.6f, -2.8f));
        }
        Parts.Static("Pump House", t, new Vector3(8f, 5f, 6f), SurfaceMaterial.Get(Colors.Hex(0xA8B0B8), texture: ProceduralTexture.Corrugated, textureScale: 1.5f), new Vector3(-8f, 2.5f, -4f));
    }

    /// <summary>
    /// Joins two points with a walkway and a railing on each side. The points must differ, since a
    /// zero direction cannot be normalized, and should be level: the slab only gets a yaw, while
    /// its length is the full distance.
    /// </summary>
    static void Catwalk(Transform t, Vector3 a, Vector3 b)
    {
        var mid = (a + b) * 0.5f;
        var d = b - a;
        // Heading from +Z towards +X: the first catwalk runs along +Z and gets 0, the second along
        // -X and gets -90.
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var length = d.Length();
        Parts.Static("Catwalk", t, new Vector3(1.2f, 0.15f, length), Grating, mid, yaw);
        // The cross product with up is level and square to the walkway; 0.6 is half its 1.2 width,
        // which puts the rails on the edges.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)) * 0.6f;
        Railing(t, mid + side, length, yaw);
        Railing(t, mid - side, length, yaw);
    }

    // A two-bar railing of the given length, running along the heading `yaw` (0 runs along +Z).
    static void Railing(Transform t, Vector3 at, float length, float yaw)
    {
        // Heights count from the given point, which callers put at the slab's centre, not its top.
        Parts.Static("Rail", t, new Vector3(0.06f, 0.06f, length), Yellow, at + new Vector3(0, 1f, 0), yaw);
        Parts.Static("Rail", t, new Vector3(0.05f, 0.05f, length), Yellow, at + new Vector3(0, 0.5f, 0), yaw);
    }

    static void Chimneys(Transform t)
    {
        foreach (var (x, z, h) in new[] { (-40f, 120f, 55f), (-25f, 130f, 62f), (60f, 140f, 48f) })
        {
            Parts.Static("Chimney", t, ShapeKey.Cylinder(2.4f, h, 10), SurfaceMaterial.Of(0xB0A89C), new Vector3(x, h * 0.5f, z));
            // The bands hang from the top, at 4 and 10 below it, so they keep their place on
            // chimneys of different heights.
            Parts.Static("Chimney Band", t, ShapeKey.Cylinder(2.45f, 3f, 10), SurfaceMaterial.Of(0xB8322C), new Vector3(x, h - 4f, z));
            Parts.Static("Chimney Band", t, ShapeKey.Cylinder(2.45f, 3f, 10), SurfaceMaterial.Of(0xB8322C), new Vector3(x, h - 10f, z));
        }
        Parts.Static("Boiler House", t, new Vector3(40f, 22f, 24f), SurfaceMaterial.Get(Colors.Hex(0x8A6E5A), texture: ProceduralTexture.Brick, textureScale: 3f), new Vector3(-30f, 11f, 150f));
    }

    // A fence round the site with lamp towers at the corners, and dark sheds beyond it.
    static void Perimeter(Transform t, Random rng)
    {
        var fence = SurfaceMaterial.Of(0x5A6068);
        for (var x = -130f; x < 130f; x += 10f)
        {
            // Only x = 90 falls in this range, so one panel and its post are left out, opening the
            // line from 90 to 100.
            if (x is > 80f and < 100f)
            {
                continue;
            }
            Parts.Static("Fence", t, new Vector3(10f, 2.2f, 0.08f), fence, new Vector3(x + 5f, 1.1f, -58f));
            Parts.Static("Fence Post", t, new Vector3(0.15f, 2.6f, 0.15f), fence, new Vector3(x, 1.3f, -58f));
        }
        foreach (var (x, z) in new[] { (-120f, -52f), (120f, -52f), (-30f, -20f), (75f, 10f) })
        {
            Parts.Static("Lamp Tower", t, new Vector3(0.5f, 22f, 0.5f), Steel, new Vector3(x, 11f, z));
            // The cluster tops out at 22.4 + 0.6 = 23, the height of
            // IndustrialAnchors.YardLampWest on the tower at (-30, -20).
            Parts.Static("Lamp Cluster", t, new Vector3(3f, 1.2f, 0.6f), SurfaceMaterial.Glow(0xFFF0D0, 0.8f), new Vector3(x, 22.4f, z));
        }
        for (var i = 0; i < 18; i++)
        {
            var a = i * MathF.Tau / 18f;
            // The order of draws matters: distance, three sizes, then colour. An added or moved
            // draw changes the later sheds and whatever uses the generator next. At 260 or more
            // from the origin, sheds 20 degrees apart have centres over 90 apart, more than the
            // largest diagonal of about 72, so they cannot overlap.
            var r = rng.Range(260f, 320f);
            var size = new Vector3(rng.Range(30f, 60f), rng.Range(10f, 24f), rng.Range(20f, 40f));
            Parts.Static("Far Shed", t, size, SurfaceMaterial.Get(Colors.Hex(rng.Pick(ContainerColors)), texture: ProceduralTexture.Corrugated, textureScale: 2f), new Vector3(MathF.Cos(a) * r, size.Y * 0.5f, MathF.Sin(a) * r), a * 180f / MathF.PI);
        }
    }
}
