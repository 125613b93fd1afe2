using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

/// <summary>
/// "Desert Env": a village of adobe houses on a road through dunes, a fuel stop, palms, rocks,
/// a helipad and mesas on the horizon. The first sniping position is on a rocky ridge above the village.
/// </summary>
public static partial class DesertTheme
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Desert Env";

    const float TerrainSize = 900f;
    const int Tiles = 9;
    const int CellsPerTile = 10;

    // Tiles whose nearest point lies this far from the sniping position are seen small and through
    // the fog, and the dunes are smooth: half the cells each way there, and a fifth past the second reach.
    const float HalfCellsReach = 150f;
    const float FifthCellsReach = 300f;

    static readonly Vector4 SandLight = Colors.Hex(0xD9B07A);
    static readonly Vector4 SandShade = Colors.Hex(0xB98552);
    static readonly SurfaceMaterial Sand = SurfaceMaterial.Get(Colors.White, texture: ProceduralTexture.Sand, textureScale: 6f);

    /// <summary>The rocky ridge south of the village: the first view's eye point.</summary>
    public static readonly Vector3 LookoutRidge = new(-40f, 14.5f, -88f);

    /// <summary>Viewing positions over the set: the ridge above the village, then the fuel stop.</summary>
    public static readonly IReadOnlyList<SnipingView> Views = [new(LookoutRidge, 26f, 10f), new(new Vector3(90f, 7f, -40f), -40f, 8f)];

    /// <summary>The set: lighting and scenery, baked for a view from <paramref name="viewpoint"/>; runs inside the scene load.</summary>
    public static void BuildSet(Vector3 viewpoint)
    {
        ThemeKit.Light(new LightingSettings
        {
            SkyTop = Colors.Hex(0x3F7FD0),
            SkyHorizon = Colors.Hex(0xF2DDB8),
            FogColor = Colors.Hex(0xEBD7B5),
            FogStart = 120f,
            FogEnd = 600f,
            SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.85f, 0.35f)),
            SunColor = new Vector3(1.05f, 0.95f, 0.8f),
            AmbientSky = new Vector3(0.55f, 0.58f, 0.66f),
            AmbientGround = new Vector3(0.5f, 0.4f, 0.3f),
        });
        var scenery = new SceneObject("Desert");
        var t = scenery.Transform;
        var rng = ThemeKit.Seeded(11);
        Terrain(t, viewpoint);
        ThemeKit.RoadSegment(t, new Vector2(-450, 0), new Vector2(450, 0), 9f, 0.05f);
        Village(t, rng);
        FuelStop(t, new Vector3(70, 0, -16));
        Helipad(t, new Vector3(-60, 0, -64));
        Outpost(t);
        Perches(t);
        Vegetation(t, rng);
        Mesas(t, rng);
        Props.Rock("Lookout Rock", t, LookoutRidge - new Vector3(0, 7.5f, 0), new Vector3(9, 7, 8), 10, 0xA07A56);
        Props.Rock("Lookout Rock", t, LookoutRidge + new Vector3(6, -9f, 3), new Vector3(7, 6, 6), 40, 0x96704E);
        StaticBatcher.Bake(scenery, viewpoint, ground: 0f);
    }

    /// <summary>Ground height at a point: rolling dunes, flattened round the village and along the road.</summary>
    public static float Height(float x, float z)
    {
        var dunes = 3.2f * MathF.Sin(x * 0.021f + 1.3f) * MathF.Cos(z * 0.017f) + 2.1f * MathF.Sin((x + z) * 0.035f) + 1.2f * MathF.Cos(x * 0.06f - z * 0.045f);
        dunes += 4f;
        var village = Smooth((new Vector2(x, z).Length() - 110f) / 90f);
        var road = Smooth((MathF.Abs(z) - 8f) / 30f);
        return dunes * MathF.Min(village, road);
    }

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    // The ground in tiles, so the renderer can skip the tiles out of view.
    static void Terrain(Transform t, Vector3 viewpoint)
    {
        foreach (var (centre, mesh) in DuneTiles(viewpoint))
        {
            var o = Parts.Node("Dunes", t, centre);
            var d = o.AddComponent<MeshDrawer>();
            d.Mesh = mesh;
            d.Material = Sand;
            d.IsStatic = true;
        }
    }

    /// <summary>The dune tiles seen from <paramref name="viewpoint"/>: each tile's centre on the ground and its mesh about it.</summary>
    internal static IEnumerable<(Vector3 Centre, MeshData Mesh)> DuneTiles(Vector3 viewpoint)
    {
        var tile = TerrainSize / Tiles;
        float Middle(int i) => (i - (Tiles - 1) * 0.5f) * tile;
        var cells = new int[Tiles, Tiles];
        for (var i = 0; i < Tiles; i++)
        {
            for (var j = 0; j < Tiles; j++)
            {
                var away = new Vector2(Gap(viewpoint.X, Middle(i), tile), Gap(viewpoint.Z, Middle(j), tile)).Length();
                cells[i, j] = away < HalfCellsReach ? CellsPerTile : away < FifthCellsReach ? CellsPerTile / 2 : CellsPerTile / 5;
            }
        }
        int Cells(int i, int j) => i is >= 0 and < Tiles && j is >= 0 and < Tiles ? cells[i, j] : 0;
        for (var i = 0; i < Tiles; i++)
        {
            for (var j = 0; j < Tiles; j++)
            {
                var cx = Middle(i);
                var cz = Middle(j);
                var seams = new TerrainSeams(West: Cells(i - 1, j), East: Cells(i + 1, j), South: Cells(i, j - 1), North: Cells(i, j + 1));
                yield return (new Vector3(cx, 0, cz), ProceduralMeshes.Terrain(tile, tile, cells[i, j], cells[i, j], (x, z) => Height(x + cx, z + cz), SandColor, seams));
            }
        }
    }

    // How far a coordinate lies outside a tile's span round its middle (0 inside).
    static float Gap(float at, float middle, float tile) => Math.Max(MathF.Abs(at - middle) - tile * 0.5f, 0f);

    static Vector4 SandColor(Vector3 centre, Vector3 normal) =>
        Vector4.Lerp(SandShade, SandLight, Math.Clamp(normal.Y * 1.6f - 0.6f + centre.Y * 0.03f, 0f, 1f));
}
