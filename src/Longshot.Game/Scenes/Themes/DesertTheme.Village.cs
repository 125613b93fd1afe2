/*
 * Lays out the village along a road that follows the X axis, then adds the domed hall, the stalls
 * and some loose props. Houses and stalls are built by helpers that take a foot point on the
 * ground and work upwards from it. One generator passes through the houses and then the stalls,
 * and a house takes a varying number of draws, so a change to one house alters those built after
 * it.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// Wall colours for the houses; a repeated entry would make that colour more likely.
    /// </summary>
    static readonly uint[] Adobe = [0xD9B48A, 0xCFA57A, 0xE2C29C, 0xC8946A, 0xD6AE86, 0xBF8C64];
    static readonly uint[] Cloth = [0xB8322C, 0x2F6DB5, 0xE0B33A, 0x3F7F4A, 0xE8E4DA];
    static readonly SurfaceMaterial Doorway = SurfaceMaterial.Of(0x3A2616);
    static readonly SurfaceMaterial Opening = SurfaceMaterial.Of(0x2A2622);
    static readonly SurfaceMaterial Beam = SurfaceMaterial.Of(0x6E4E30);

    // Two rows of houses facing the road, with lanes between them and a second row behind.
    static void Village(Transform t, Random rng)
    {
        for (var row = 0; row < 2; row++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                // x is the left edge of the next house, not its centre.
                var x = -95f + rng.Range(0f, 6f);
                while (x < 95f)
                {
                    var w = rng.Range(8f, 13f);
                    var d = rng.Range(7f, 11f);
                    // The front wall, not the centre, is held to the row's line. In row 0 with d =
                    // 10 and a jitter of 1 the centre is at 20 and the front at 15; the back row
                    // starts 24 further out.
                    var z = side * (14f + row * 24f + d * 0.5f + rng.Range(0f, 3f));
                    // Leaves a gap in the front row on both sides of the road, for left edges from
                    // 54 to 86. Only the edge is tested, so a house starting at 53 still reaches
                    // into it. The walk goes on past a skipped house as if it stood there.
                    if (MathF.Abs(x - 70f) > 16f || row == 1)
                    {
                        // A house faces local +Z, so those on the positive side are turned half
                        // round to face the road.
                        House(t, new Vector3(x + w * 0.5f, 0, z), new Vector3(w, rng.Range(3.6f, 4.6f), d), side > 0 ? 180f : 0f, rng);
                    }
                    x += w + rng.Range(3f, 8f);
                }
            }
        }
        Domed(t, new Vector3(-30, 0, 58));
        for (var i = 0; i < 5; i++)
        {
            Stall(t, new Vector3(-40f + i * 7f, 0, 9.5f), rng);
        }
        for (var i = 0; i < 6; i++)
        {
            Props.Barrel("Drum", t, new Vector3(20f + i * 0.7f, 0, -10.5f - (i % 2) * 0.7f), 0x5A6E3A);
        }
        Props.Crate("Crate", t, new Vector3(-12, 0, -11), 15);
        Props.Crate("Crate", t, new Vector3(-10.8f, 0, -11.4f), -10, 0.8f);
        Vehicles.Truck("Old Truck", t, new Vector3(-60, 0, -9.5f), 90, 0x8A6A3A, 0xB0A080, parked: true);
        Vehicles.Car("Dusty Car", t, new Vector3(35, 0, 10.5f), -90, 0xB5A58A, parked: true);
    }

    static void House(Transform t, Vector3 foot, Vector3 size, float yaw, Random rng)
    {
        var wall = SurfaceMaterial.Get(Colors.Hex(rng.Pick(Adobe)), texture: ProceduralTexture.Plaster, textureScale: 5f);
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // Turns a local offset by the house's yaw about its foot. Each part also needs the yaw
        // itself, or it would be in the right place but face the wrong way.
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), q);
        Parts.Static("House", t, size, wall, At(0, size.Y * 0.5f, 0), yaw);
        Parts.Static("Parapet", t, new Vector3(size.X + 0.2f, 0.5f, 0.3f), wall, At(0, size.Y + 0.25f, size.Z * 0.5f - 0.05f), yaw);
        Parts.Static("Parapet", t, new Vector3(size.X + 0.2f, 0.5f, 0.3f), wall, At(0, size.Y + 0.25f, -size.Z * 0.5f + 0.05f), yaw);
        // The door falls within a quarter of the width either side of the middle: 2.5 for a house
        // 10 wide.
        Parts.Static("Door", t, new Vector3(1.2f, 2.2f, 0.12f), Doorway, At(rng.Range(-size.X, size.X) * 0.25f, 1.1f, size.Z * 0.5f), yaw);
        for (var i = -1; i <= 1; i += 2)
        {
            Parts.Static("Window", t, new Vector3(0.9f, 0.9f, 0.1f), Opening, At(i * size.X * 0.32f, 2.3f, size.Z * 0.5f), yaw);
        }
        Parts.Static("Back Window", t, new Vector3(0.8f, 0.7f, 0.1f), Opening, At(rng.Range(-size.X, size.X) * 0.3f, 2.4f, -size.Z * 0.5f), yaw);
        for (var i = 0; i < 4; i++)
        {
            // Beam ends along the front, from -0.4 to 0.41 of the width. Each is 0.8 long, with
            // 0.1 sunk in the wall and 0.7 sticking out.
            Parts.Static("Viga", t, new Vector3(0.2f, 0.2f, 0.8f), Beam, At(-size.X * 0.4f + i * size.X * 0.27f, size.Y - 0.35f, size.Z * 0.5f + 0.3f), yaw);
        }
        // The second draw happens only when the first fails, so about 35% of houses get an upper
        // floor, 32.5% a tank and the rest a bare roof.
        if (rng.NextDouble() < 0.35)
        {
            // At these shares and offsets the upper floor stays inside the roof's edges and nearer
            // the back.
            var upper = new Vector3(size.X * 0.5f, 2.8f, size.Z * 0.55f);
            Parts.Static("Upper Floor", t, upper, wall, At(-size.X * 0.2f, size.Y + upper.Y * 0.5f, -size.Z * 0.15f), yaw);
            Parts.Static("Window", t, new Vector3(0.8f, 0.8f, 0.1f), Opening, At(-size.X * 0.2f, size.Y + 1.5f, -size.Z * 0.15f + upper.Z * 0.5f), yaw);
        }
        else if (rng.NextDouble() < 0.5)
        {
            Parts.Static("Water Tank", t, ShapeKey.Cylinder(0.6f, 1.2f, 8), SurfaceMaterial.Of(0x3A5A8A), At(size.X * 0.3f, size.Y + 0.6f, -size.Z * 0.2f));
        }
        if (rng.NextDouble() < 0.4)
        {
            var awning = SurfaceMaterial.Of(rng.Pick(Cloth));
            // The centre is half the awning's depth in front of the wall, so its inner edge meets
            // the wall.
            Parts.Box("Awning", t, new Vector3(3f, 0.06f, 1.6f), awning, At(0, 2.6f, size.Z * 0.5f + 0.8f), new Vector3(-12, yaw, 0), isStatic: true);
        }
    }

    /// <summary>
    /// Takes no yaw: the arch is on the -Z face, which looks to the road when the hall stands on
    /// the positive side.
    /// </summary>
    static void Domed(Transform t, Vector3 foot)
    {
        var wall = SurfaceMaterial.Get(Colors.Hex(0xE8D4B0), texture: ProceduralTexture.Plaster, textureScale: 5f);
        Parts.Static("Hall", t, new Vector3(14, 7, 14), wall, foot + new Vector3(0, 3.5f, 0));
        Parts.Static("Dome Drum", t, ShapeKey.Cylinder(5f, 1.6f, 12), wall, foot + new Vector3(0, 7.8f, 0));
        // The sphere is centred on the drum's top at 8.6 with the same radius, so its lower half
        // is hidden and the upper half forms the dome.
        Parts.Static("Dome", t, ShapeKey.Sphere(5f, 12), SurfaceMaterial.Of(0x3F8A8A), foot + new Vector3(0, 8.6f, 0));
        Parts.Static("Tower", t, new Vector3(2.4f, 16f, 2.4f), wall, foot + new Vector3(9f, 8f, -5f));
        Parts.Static("Tower Cap", t, ShapeKey.Cone(1.6f, 2.5f, 8), SurfaceMaterial.Of(0x3F8A8A), foot + new Vector3(9f, 16f, -5f));
        Parts.Static("Arch", t, new Vector3(3f, 4f, 0.2f), Opening, foot + new Vector3(0, 2f, -7f));
    }

    /// <summary>
    /// Lies along the world axes, with both posts on the -Z side. It makes two separate picks,
    /// canopy first and goods second, so the colours may match.
    /// </summary>
    static void Stall(Transform t, Vector3 foot, Random rng)
    {
        var wood = SurfaceMaterial.Of(0x7A5532);
        Parts.Static("Counter", t, new Vector3(3f, 1f, 1.2f), wood, foot + new Vector3(0, 0.5f, 0));
        Parts.Static("Post", t, new Vector3(0.12f, 2.6f, 0.12f), wood, foot + new Vector3(-1.4f, 1.3f, -0.5f));
        Parts.Static("Post", t, new Vector3(0.12f, 2.6f, 0.12f), wood, foot + new Vector3(1.4f, 1.3f, -0.5f));
        Parts.Static("Canopy", t, new Vector3(3.4f, 0.08f, 2f), SurfaceMaterial.Of(rng.Pick(Cloth)), foot + new Vector3(0, 2.6f, 0));
        Parts.Static("Goods", t, new Vector3(2.4f, 0.3f, 0.8f), SurfaceMaterial.Of(rng.Pick(Cloth)), foot + new Vector3(0, 1.15f, 0));
    }
}
