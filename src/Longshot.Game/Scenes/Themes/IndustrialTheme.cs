/*
 * Assembles the industrial scene: BuildSet sets the lighting, creates one root object, hangs
 * ground, roads, buildings and props under its transform, and bakes the result for the given
 * viewpoint. The structure builders sit in the other parts of this partial class and share the
 * materials and palette declared here. One seeded random source passes through the warehouses,
 * containers and perimeter in turn, so reordering those calls changes how they look. Views reads
 * TankRoof in its initialiser, so TankRoof has to stay declared above it, or the first view would
 * start at the origin.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

/// <summary>
/// "Industrial": warehouses round a loading yard, stacked containers under a gantry crane, a tower
/// crane, storage tanks joined by catwalks and pipes, chimneys. The first sniping position is on a tank's roof.
/// </summary>
public static partial class IndustrialTheme
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Industrial";

    /// <summary>
    /// Pick chooses by index, so reordering or resizing the list recolours the seeded containers.
    /// Entry 0 is also used directly for the loose container in the yard.
    /// </summary>
    static readonly uint[] ContainerColors = [0xD9662B, 0x2F5E9E, 0xB8322C, 0x3F7F4A, 0x8A8F96, 0xE0B33A, 0x6A3F7A, 0xE8E4DA];
    static readonly SurfaceMaterial Steel = SurfaceMaterial.Of(0x5C636B);
    static readonly SurfaceMaterial Orange = SurfaceMaterial.Of(0xE0761E);
    static readonly SurfaceMaterial Yellow = SurfaceMaterial.Of(0xE8B21E);
    static readonly SurfaceMaterial White = SurfaceMaterial.Of(0xE6E6E6);
    static readonly SurfaceMaterial Hazard = SurfaceMaterial.Get(Colors.White, texture: ProceduralTexture.HazardStripes, textureScale: 2f);

    /// <summary>The roof of the first storage tank: the first view's eye point.</summary>
    public static readonly Vector3 TankRoof = new(-70f, 18.9f, -14f);

    /// <summary>Viewing positions over the set: the tank's roof, then the gantry crane's beam.</summary>
    public static readonly IReadOnlyList<SnipingView> Views = [new(TankRoof, 78f, 14f), new(new Vector3(40f, 21f, -6f), -90f, 30f)];

    /// <summary>The set: lighting and scenery, baked for a view from <paramref name="viewpoint"/>; runs inside the scene load.</summary>
    public static void BuildSet(Vector3 viewpoint)
    {
        ThemeKit.Light(new LightingSettings
        {
            SkyTop = Colors.Hex(0x6F86A3),
            SkyHorizon = Colors.Hex(0xE2BE98),
            FogColor = Colors.Hex(0xBFAE9C),
            FogStart = 120f,
            FogEnd = 480f,
            SunDirection = Vector3.Normalize(new Vector3(-0.6f, -0.55f, 0.45f)),
            SunColor = new Vector3(1.0f, 0.82f, 0.62f),
            AmbientSky = new Vector3(0.45f, 0.48f, 0.55f),
            AmbientGround = new Vector3(0.32f, 0.3f, 0.28f),
        });
        var scenery = new SceneObject("Industrial Site");
        var t = scenery.Transform;
        var rng = ThemeKit.Seeded(23);
        // 880 divides into 22 by 22 tiles of 40, the kit's largest piece. No hole is passed, so no
        // tile is skipped.
        ThemeKit.Ground(t, 880f, SurfaceMaterial.Get(Colors.Hex(0x74726E), texture: ProceduralTexture.Concrete, textureScale: 12f));
        // 600 long, so RoadSegment splits it into 15 pieces of 40.
        ThemeKit.RoadSegment(t, new Vector2(-300, -48), new Vector2(300, -48), 12f);
        // Starts at z = -42, the near edge of the 12-wide main road centred on -48, so the two
        // surfaces meet without lying over each other at the same height. Its 342 length becomes 9
        // pieces of 38.
        ThemeKit.RoadSegment(t, new Vector2(92, -42), new Vector2(92, 300), 10f);
        Yard(t);
        Warehouse(t, new Vector3(-55, 0, 40), new Vector3(44, 13, 26), 0x7C8A96, rng);
        Warehouse(t, new Vector3(0, 0, 52), new Vector3(36, 15, 30), 0xD8D0C0, rng);
        Warehouse(t, new Vector3(58, 0, 40), new Vector3(40, 12, 24), 0xA0463A, rng);
        Warehouse(t, new Vector3(150, 0, 60), new Vector3(50, 16, 34), 0x7C8A96, rng);
        Containers(t, rng);
        // The second entry of Views uses this same x and z, so moving the crane means moving that
        // view too.
        GantryCrane(t, new Vector3(40, 0, -6));
        TowerCrane(t, new Vector3(-15, 0, 95));
        TankFarm(t);
        Chimneys(t);
        Perimeter(t, rng);
        StairTower(t);
        PipeHall(t);
        CraneYard(t);
        Canteen(t);
        SiteOffice(t);
        // Baking comes last, once the builders have put their pieces under scenery.
        StaticBatcher.Bake(scenery, viewpoint, ground: 0f);
    }

    // The concrete apron in front of the docks: bay lines, striped kerbs, parked trucks, drums and crates.
    static void Yard(Transform t)
    {
        var paint = SurfaceMaterial.Of(0xF0E8D0);
        for (var i = 0; i < 10; i++)
        {
            // Centred at 0.02 and 0.03 thick, the paint spans 0.005 to 0.035 and so lies just
            // above the ground plane instead of in it.
            Parts.Static("Bay Line", t, new Vector3(0.25f, 0.03f, 12f), paint, new Vector3(-40f + i * 5f, 0.02f, 18f));
        }
        Parts.Static("Yard Line", t, new Vector3(120f, 0.03f, 0.3f), SurfaceMaterial.Of(0xE8C020), new Vector3(0, 0.02f, 9f));
        Vehicles.Truck("Dock Truck", t, new Vector3(-35f, 0, 22f), 180f, 0x2E5FA8, 0xE0DCD0, parked: true);
        Vehicles.Truck("Dock Truck", t, new Vector3(-20f, 0, 22f), 180f, 0xC43B2E, 0xD8D0C0, parked: true);
        Vehicles.Van("Yard Van", t, new Vector3(10f, 0, 8f), 120f, 0xE8E4DA, parked: true);
        for (var i = 0; i < 8; i++)
        {
            // i % 4 is the place in the row and the integer division i / 4 is the row, giving two
            // rows of four. Drums 0, 3 and 6 take the first colour.
            Props.Barrel("Drum", t, new Vector3(-60f + (i % 4) * 0.7f, 0, 4f + (i / 4) * 0.7f), i % 3 == 0 ? 0xB8322Cu : 0x2F6FA8u);
        }
        for (var i = 0; i < 5; i++)
        {
            // Each crate is turned 17 degrees more than the last, from 0 to 68, so the row looks
            // uneven without random draws.
            Props.Crate("Crate", t, new Vector3(-8f + i * 1.3f, 0, 26f), i * 17f);
        }
        // x = -6.7 is -8 + 1.3, the second crate of the row, so this one is stacked over it.
        Props.Crate("Crate", t, new Vector3(-6.7f, 1f, 26f), 5f);
        Forklift(t, new Vector3(0, 0, 14f), 30f);
        for (var i = 0; i < 6; i++)
        {
            Props.TrafficCone("Cone", t, new Vector3(18f + i * 2f, 0, -22f));
        }
    }

    static void Forklift(Transform t, Vector3 at, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        // Turns an offset in the forklift's own axes, with the forks towards +Z, into a scene
        // position. At 30 degrees from (0, 0, 14), the mast offset (0, 1.3, 1.1) lands at about
        // (0.55, 1.3, 14.95). Each part also needs yaw itself, or it would move round the body
        // without turning.
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        Parts.Static("Forklift Body", t, new Vector3(1.2f, 1f, 2f), Yellow, P(0, 0.8f, 0), yaw);
        Parts.Static("Forklift Cage", t, new Vector3(1.1f, 1.1f, 1f), Steel, P(0, 1.85f, -0.2f), yaw);
        Parts.Static("Forklift Mast", t, new Vector3(0.9f, 2.6f, 0.15f), Steel, P(0, 1.3f, 1.1f), yaw);
        Parts.Static("Fork", t, new Vector3(0.12f, 0.06f, 1.1f), Steel, P(-0.3f, 0.15f, 1.7f), yaw);
        Parts.Static("Fork", t, new Vector3(0.12f, 0.06f, 1.1f), Steel, P(0.3f, 0.15f, 1.7f), yaw);
        foreach (var (x, z) in new[] { (-0.6f, 0.6f), (0.6f, 0.6f), (-0.6f, -0.7f), (0.6f, -0.7f) })
        {
            // The 90 degree roll lays the cylinder on its side with its axis across the body, and
            // a centre at 0.3 lets a wheel of radius 0.3 touch the ground.
            Parts.Static("Forklift Wheel", t, ShapeKey.Cylinder(0.3f, 0.25f, 6), SurfaceMaterial.Of(0x1B1B1D), P(x, 0.3f, z), new Vector3(0, yaw, 90));
        }
    }
}
