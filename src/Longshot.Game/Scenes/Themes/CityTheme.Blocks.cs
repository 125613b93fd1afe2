/*
 * Fills one square of the city grid with a pavement slab, four buildings split by alleys, and the
 * lamps, cars and street furniture along its kerbs. Block sizes the lots and hands each to
 * Building, then calls SidewalkDressing for the four sides. All three draw from the one seeded
 * Random passed in, so a draw added, removed or reordered here shifts all later ones in the city.
 * The perches in CityAnchors are fixed coordinates and would not follow a roof that changed
 * height.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class CityTheme
{
    static readonly SurfaceMaterial Pavement = SurfaceMaterial.Get(Colors.Hex(0x8A8C90), texture: ProceduralTexture.Concrete, textureScale: 6f);
    static readonly SurfaceMaterial RoofConcrete = SurfaceMaterial.Get(Colors.Hex(0x55585E), texture: ProceduralTexture.Concrete, textureScale: 8f);
    static readonly SurfaceMaterial ShopLit = SurfaceMaterial.Get(Colors.Hex(0xFFD9A0), new Vector3(0.55f, 0.42f, 0.25f));
    static readonly SurfaceMaterial ShopShut = SurfaceMaterial.Get(Colors.Hex(0x4A4E55), texture: ProceduralTexture.Corrugated, textureScale: 2f);
    static readonly SurfaceMaterial Metal = SurfaceMaterial.Of(0x3A3D42);
    static readonly SurfaceMaterial RedBeacon = SurfaceMaterial.Get(Colors.Hex(0xFF2A20), new Vector3(1.5f, 0.1f, 0.1f), unlit: true);
    static readonly uint[] Neon = [0xFF3FA4, 0x3FE0FF, 0xFFB43F, 0x7CFF5A, 0xB45CFF];

    static void Block(Transform t, Vector3 centre, Random rng, bool lampLights)
    {
        var inner = Pitch - RoadWidth;
        Parts.Static("Sidewalk", t, new Vector3(inner, 0.18f, inner), Pavement, centre + new Vector3(0, 0.09f, 0));
        // Closeness to the city's edge, which raises the heights below: 28 / 224 = 0.125 for a
        // block touching the centre, adding 1.25 to 5.6, and 196 / 224 = 0.875 for an outermost
        // one, adding 8.75 to 39.4.
        var far = Math.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) / (Blocks * Pitch);
        // With inner at 44 a lot is 19 wide and centred 10.1 out on each axis. Buildings are 16.5
        // to 18.5 wide, so their outer faces stay within 19.35 and leave at least 2.65 of pavement
        // before the kerb at 22.
        var lot = (inner - 6f) * 0.5f;
        for (var i = 0; i < 4; i++)
        {
            var sx = i % 2 == 0 ? -1f : 1f;
            var sz = i < 2 ? -1f : 1f;
            // A narrow alley splits some blocks; the lots beside it shrink.
            var w = lot - rng.Range(0.5f, 2.5f);
            var d = lot - rng.Range(0.5f, 2.5f);
            var pos = centre + new Vector3(sx * (lot * 0.5f + 0.6f), 0.18f, sz * (lot * 0.5f + 0.6f));
            var height = rng.Range(12f, 30f) + far * rng.Range(10f, 45f);
            Building(t, pos, new Vector3(w, height, d), rng);
        }
        Props.Dumpster("Dumpster", t, centre + new Vector3(rng.Range(-4f, 4f), 0.18f, 0.4f), 90f);
        SidewalkDressing(t, centre, inner, rng, lampLights);
    }

    /// <summary>
    /// The foot is the middle of the base at pavement height, and size is the full extent; boxes
    /// are placed by their centres, hence the half heights.
    /// </summary>
    static void Building(Transform t, Vector3 foot, Vector3 size, Random rng)
    {
        var facade = SurfaceMaterial.Get(Colors.Hex(rng.Pick(Facades)), texture: ProceduralTexture.WindowGrid, textureScale: 12f);
        // From a height of 14 up the shop floor is 4.2; below that it is 30 percent, so a building
        // of 12 gets 3.6.
        var shop = Math.Min(4.2f, size.Y * 0.3f);
        Parts.Static("Building", t, new Vector3(size.X, size.Y - shop, size.Z), facade, foot + new Vector3(0, shop + (size.Y - shop) * 0.5f, 0));
        Parts.Static("Shop Front", t, new Vector3(size.X - 0.4f, shop, size.Z - 0.4f), rng.NextDouble() < 0.55 ? ShopLit : ShopShut, foot + new Vector3(0, shop * 0.5f, 0));
        Parts.Static("Awning Band", t, new Vector3(size.X + 0.3f, 0.35f, size.Z + 0.3f), Metal, foot + new Vector3(0, shop, 0));
        var roof = foot.Y + size.Y;
        Parts.Static("Roof", t, new Vector3(size.X + 0.3f, 0.7f, size.Z + 0.3f), RoofConcrete, new Vector3(foot.X, roof + 0.1f, foot.Z));
        // Top face of the roof slab: its centre is 0.1 over roof and half its thickness is 0.35.
        // The rooftop pieces stand on this height.
        var top = roof + 0.45f;
        Parts.Static("Air Unit", t, new Vector3(2.2f, 1.2f, 1.6f), Metal, new Vector3(foot.X + rng.Range(-size.X, size.X) * 0.3f, top + 0.6f, foot.Z + rng.Range(-size.Z, size.Z) * 0.3f));
        if (rng.NextDouble() < 0.5)
        {
            var tank = new Vector3(foot.X - size.X * 0.25f, top, foot.Z + size.Z * 0.2f);
            Parts.Static("Water Tank", t, ShapeKey.Cylinder(1.3f, 2.4f, 8), SurfaceMaterial.Of(0x6A4A36), tank + new Vector3(0, 2.6f, 0));
            Parts.Static("Tank Roof", t, ShapeKey.Cone(1.45f, 0.9f, 8), SurfaceMaterial.Of(0x3A2A20), tank + new Vector3(0, 3.8f, 0));
            Parts.Static("Tank Legs", t, new Vector3(1.8f, 1.4f, 1.8f), Metal, tank + new Vector3(0, 0.7f, 0));
        }
        // Blocks touching the centre reach at most 30 + 5.6 = 35.6, so masts can only appear from
        // the next ring outwards.
        if (size.Y > 40f)
        {
            var mast = new Vector3(foot.X + size.X * 0.2f, top, foot.Z - size.Z * 0.2f);
            Parts.Static("Antenna", t, new Vector3(0.2f, 8f, 0.2f), Metal, mast + new Vector3(0, 4f, 0));
            Parts.Static("Beacon", t, new Vector3(0.5f, 0.5f, 0.5f), RedBeacon, mast + new Vector3(0, 8.2f, 0));
        }
        if (rng.NextDouble() < 0.4)
        {
            var c = Colors.Hex(rng.Pick(Neon));
            var sign = SurfaceMaterial.Get(c, new Vector3(c.X, c.Y, c.Z) * 1.4f, unlit: true);
            var side = rng.NextDouble() < 0.5 ? -1f : 1f;
            Parts.Static("Neon Sign", t, new Vector3(0.4f, rng.Range(3f, 7f), 1.6f), sign, foot + new Vector3(side * (size.X * 0.5f + 0.5f), shop + 4f, size.Z * 0.3f));
        }
    }

    static void SidewalkDressing(Transform t, Vector3 centre, float inner, Random rng, bool lampLights)
    {
        var edge = inner * 0.5f - 0.8f;
        for (var side = 0; side < 4; side++)
        {
            var yaw = side * 90f;
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
            // A point in the frame of one side: along runs beside the kerb, outward points to the
            // street. Yaws 0, 90, 180 and 270 turn outward to +Z, +X, -Z and -X.
            Vector3 At(float along, float outward) => centre + Vector3.Transform(new Vector3(along, 0.18f, outward), q);
            Props.StreetLamp("Street Lamp", t, At((side % 2 == 0 ? -1 : 1) * inner * 0.25f, edge), yaw, lampLights);
            if (rng.NextDouble() < 0.45)
            {
                var along = rng.Range(-inner * 0.4f, inner * 0.4f);
                var car = At(along, inner * 0.5f + 1.6f);
                // At returns pavement height, but the car stands 1.6 beyond the kerb, so it is
                // lowered to the road.
                car.Y = 0f;
                Vehicles.Car("Parked Car", t, car, yaw + 90f + (rng.NextDouble() < 0.5 ? 0 : 180), rng.Pick(CarColors), parked: true);
            }
            if (rng.NextDouble() < 0.25)
            {
                Props.Hydrant("Hydrant", t, At(rng.Range(-inner * 0.4f, inner * 0.4f), edge));
            }
            if (rng.NextDouble() < 0.3)
            {
                Props.Bin("Bin", t, At(rng.Range(-inner * 0.4f, inner * 0.4f), edge - 0.3f));
            }
        }
    }
}
