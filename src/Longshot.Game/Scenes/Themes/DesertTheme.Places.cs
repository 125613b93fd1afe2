/*
 * Builds the fuel stop and the helipad round a given ground point, and scatters plants, rocks and
 * far mountains over the whole desert. The two places are fixed layouts of boxes and cylinders set
 * by their centres, where small differences in size keep one surface visible over another. The
 * scattered parts draw from a generator handed in by the caller, so adding, removing or reordering
 * a draw changes what follows it. The materials declared here also serve the other places of the
 * theme.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// Static initialisers in a partial class have no defined order between its files, so these
    /// must not read static fields declared in another one.
    /// </summary>
    static readonly SurfaceMaterial Slab = SurfaceMaterial.Get(Colors.Hex(0xB8B2A8), texture: ProceduralTexture.Concrete, textureScale: 6f);
    static readonly SurfaceMaterial Paint = SurfaceMaterial.Of(0xF2F2F2);
    static readonly SurfaceMaterial Red = SurfaceMaterial.Of(0xC0281E);

    // A canopy over two pumps, a shop with a lit sign, a price pole.
    static void FuelStop(Transform t, Vector3 at)
    {
        Parts.Static("Forecourt", t, new Vector3(28, 0.12f, 16), Slab, at + new Vector3(0, 0.06f, 0));
        Parts.Static("Canopy", t, new Vector3(16, 0.8f, 8), Paint, at + new Vector3(0, 5.4f, 1));
        // The band is 0.1 wider and deeper than the canopy, so it stands out 0.05 on each side; at
        // equal size the two faces would flicker where they overlap.
        Parts.Static("Canopy Band", t, new Vector3(16.1f, 0.4f, 8.1f), Red, at + new Vector3(0, 5f, 1));
        foreach (var x in new[] { -6.5f, 6.5f })
        {
            // The posts stand 3 either side of the canopy's centre at z = 1, and their tops at 5
            // meet its underside.
            foreach (var z in new[] { -2f, 4f })
            {
                Parts.Static("Canopy Post", t, new Vector3(0.4f, 5f, 0.4f), Paint, at + new Vector3(x, 2.5f, z));
            }
        }
        foreach (var x in new[] { -3f, 3f })
        {
            Parts.Static("Pump Island", t, new Vector3(1.2f, 0.25f, 3.5f), Slab, at + new Vector3(x, 0.25f, 1));
            Parts.Static("Pump", t, new Vector3(0.8f, 1.8f, 0.6f), Red, at + new Vector3(x, 1.3f, 1));
            // The display is 0.02 deeper than the pump, so it shows on both the front and the
            // back.
            Parts.Static("Pump Display", t, new Vector3(0.6f, 0.4f, 0.62f), SurfaceMaterial.Glow(0x9AE0FF, 0.5f), at + new Vector3(x, 1.8f, 1));
        }
        var shop = SurfaceMaterial.Get(Colors.Hex(0xE8DCC8), texture: ProceduralTexture.Plaster, textureScale: 5f);
        Parts.Static("Shop", t, new Vector3(10, 4, 6), shop, at + new Vector3(0, 2, -5.5f));
        Parts.Static("Shop Window", t, new Vector3(6, 1.8f, 0.1f), SurfaceMaterial.Get(Colors.Hex(0x2A3A48), new Vector3(0.05f, 0.08f, 0.1f)), at + new Vector3(-1, 1.8f, -2.45f));
        Parts.Static("Shop Sign", t, new Vector3(6, 0.8f, 0.2f), SurfaceMaterial.Glow(0xE0402A, 0.6f), at + new Vector3(0, 4.5f, -2.5f));
        Parts.Static("Price Pole", t, new Vector3(0.4f, 8, 0.4f), Paint, at + new Vector3(12, 4, 6));
        Parts.Static("Price Board", t, new Vector3(0.3f, 2.4f, 2.2f), Red, at + new Vector3(12, 8.6f, 6));
        // The cones stand at 0.12, the top of the forecourt slab.
        Props.TrafficCone("Cone", t, at + new Vector3(-10, 0.12f, 6));
        Props.TrafficCone("Cone", t, at + new Vector3(-11, 0.12f, 6.5f));
    }

    // A concrete pad with an H, edge lights and a wind sock.
    static void Helipad(Transform t, Vector3 at)
    {
        Parts.Static("Helipad", t, ShapeKey.Cylinder(9f, 0.4f, 16), Slab, at + new Vector3(0, 0.2f, 0));
        // Three discs share one centre and grow 0.02 in height as they shrink in radius. Their
        // tops lie at 0.4, 0.41 and 0.42, so the yellow one is seen only as a ring between radius
        // 6.6 and 7.2.
        Parts.Static("Helipad Ring", t, ShapeKey.Cylinder(7.2f, 0.42f, 16), SurfaceMaterial.Of(0xE0B33A), at + new Vector3(0, 0.2f, 0));
        Parts.Static("Helipad Inner", t, ShapeKey.Cylinder(6.6f, 0.44f, 16), Slab, at + new Vector3(0, 0.2f, 0));
        Parts.Static("H Bar", t, new Vector3(0.9f, 0.05f, 6f), Paint, at + new Vector3(-1.8f, 0.44f, 0));
        Parts.Static("H Bar", t, new Vector3(0.9f, 0.05f, 6f), Paint, at + new Vector3(1.8f, 0.44f, 0));
        // The crossbar reaches 1.4 each way and the uprights begin at 1.35, so they overlap
        // slightly and leave no gap.
        Parts.Static("H Bar", t, new Vector3(2.8f, 0.05f, 0.9f), Paint, at + new Vector3(0, 0.44f, 0));
        for (var i = 0; i < 8; i++)
        {
            // Eight lights, 45 degrees apart, between the yellow ring and the rim at 9; i = 2
            // gives a quarter turn and lands at (0, 8.6).
            var a = i * MathF.Tau / 8f;
            Parts.Static("Pad Light", t, new Vector3(0.3f, 0.3f, 0.3f), SurfaceMaterial.Glow(0x60FF60, 0.8f), at + new Vector3(MathF.Cos(a) * 8.6f, 0.5f, MathF.Sin(a) * 8.6f));
        }
        Parts.Static("Sock Pole", t, new Vector3(0.12f, 5f, 0.12f), Paint, at + new Vector3(11, 2.5f, 0));
        Parts.Shape("Wind Sock", t, ShapeKey.Cone(0.35f, 1.6f, 8), SurfaceMaterial.Of(0xFF6A13), at + new Vector3(11f, 4.8f, 0.1f), new Vector3(90, 30, 0), isStatic: true);
    }

    static void Vegetation(Transform t, Random rng)
    {
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(-100f, 100f);
            // A coin toss picks the side of the road, then the palm stands 9.5 to 12 from its
            // middle line.
            var z = (rng.NextDouble() < 0.5 ? -1 : 1) * rng.Range(9.5f, 12f);
            Props.Palm("Palm", t, new Vector3(x, 0, z), rng.Range(0f, 360f), rng.Range(6f, 9f));
        }
        for (var i = 0; i < 8; i++)
        {
            Props.Palm("Oasis Palm", t, new Vector3(120f + rng.Range(-15f, 15f), 0, 60f + rng.Range(-15f, 15f)), rng.Range(0f, 360f), rng.Range(6f, 10f));
        }
        for (var i = 0; i < 40; i++)
        {
            var a = rng.Range(0f, MathF.Tau);
            var r = rng.Range(60f, 330f);
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            // Keeps rocks off the road strip along the X axis. A skipped try is not repeated, so
            // 40 is an upper limit: r = 60 at 10 degrees gives z of about 10.4 and places nothing.
            if (MathF.Abs(p.Z) < 14f)
            {
                continue;
            }
            var s = rng.Range(0.6f, 3.5f);
            // The rock follows the terrain and is raised by a fifth of its scale, so s = 2 puts it
            // 0.4 above the ground height.
            p.Y = Height(p.X, p.Z) + s * 0.2f;
            Props.Rock("Rock", t, p, new Vector3(s * rng.Range(0.8f, 1.5f), s * rng.Range(0.5f, 0.9f), s), rng.Range(0f, 360f), rng.NextDouble() < 0.5 ? 0x9A7E62u : 0x8A6A4Eu);
        }
        for (var i = 0; i < 30; i++)
        {
            var p = new Vector3(rng.Range(-110f, 110f), 0, rng.Range(-70f, 70f));
            if (MathF.Abs(p.Z) < 12f)
            {
                continue;
            }
            // Shrubs use a fixed height and do not ask Height, so their ranges must stay where the
            // ground is level at zero.
            Parts.Static("Shrub", t, ShapeKey.Sphere(rng.Range(0.4f, 0.8f), 5), SurfaceMaterial.Of(0x7A8A44), p + new Vector3(0, 0.2f, 0));
        }
    }

    // Table mountains far away, so the horizon is not flat.
    static void Mesas(Transform t, Random rng)
    {
        for (var i = 0; i < 14; i++)
        {
            // The jitter of 0.1 either way is well under the step of about 0.45 radians, so
            // neighbours keep their order round the horizon and leave no wide gap.
            var a = i * MathF.Tau / 14f + rng.Range(-0.1f, 0.1f);
            var r = rng.Range(300f, 360f);
            var radius = rng.Range(25f, 60f);
            var h = rng.Range(25f, 55f);
            // The foot is sunk 2 below zero: h = 40 puts the centre at 18 and the body from -2 to
            // 38.
            var p = new Vector3(MathF.Cos(a) * r, h * 0.5f - 2f, MathF.Sin(a) * r);
            var rock = SurfaceMaterial.Of(rng.NextDouble() < 0.5 ? 0xB0704Au : 0xC08060u);
            var turn = new Vector3(0, rng.Range(0f, 60f), 0);
            var squash = new Vector3(1f, 1f, rng.Range(0.5f, 1f));
            Parts.Static("Mesa", t, ShapeKey.Cylinder(radius, h, 9), rock, p, turn).Transform.LocalScale = squash;
            // The slope is placed at the mesa's foot and must share its turn and squash, or the
            // two outlines would no longer match.
            Parts.Static("Mesa Slope", t, ShapeKey.Cone(radius * 1.6f, h * 0.7f, 9), rock, p - new Vector3(0, h * 0.5f, 0), turn).Transform.LocalScale = squash;
        }
    }
}
