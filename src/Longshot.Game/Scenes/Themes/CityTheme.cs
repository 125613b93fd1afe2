using System.Numerics;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

/// <summary>
/// "Night City Final": a grid of lit blocks round a plaza, streets with lamps and parked cars,
/// alleys, an overpass, and a skyline beyond. The first sniping position is a rooftop over the plaza.
/// </summary>
public static partial class CityTheme
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Night City Final";

    const float Pitch = 56f;
    const float RoadWidth = 12f;
    const int Blocks = 4;

    static readonly uint[] Facades = [0x7D8794, 0x9A8C7C, 0x6F7A88, 0x8E96A0, 0xA39482, 0x5E6A78, 0xB0A8A0, 0x7A6E66];
    static readonly uint[] CarColors = [0x2F6DB5, 0xB8322C, 0xD8D8D8, 0x2A2A2E, 0x3F7F4A, 0xC9A23A, 0x6A6E78, 0x7A2E5A];

    /// <summary>Viewing positions over the set: the roof over the plaza, then a lower roof west of it.</summary>
    public static readonly IReadOnlyList<SnipingView> Views = [new(CityAnchors.PlazaRoof, 40f, 22f), new(new Vector3(-20f, 16f, 40f), 140f, 18f)];

    /// <summary>
    /// The set: lighting and scenery, baked for a view from <paramref name="viewpoint"/>; the theme
    /// scene's build calls it inside the scene load and adds the levels and rigs itself.
    /// </summary>
    public static void BuildSet(Vector3 viewpoint)
    {
        ThemeKit.Light(new LightingSettings
        {
            SkyTop = Colors.Hex(0x060A1C),
            SkyHorizon = Colors.Hex(0x2A2F5A),
            FogColor = Colors.Hex(0x1C2244),
            FogStart = 60f,
            FogEnd = 420f,
            SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.5f)),
            SunColor = new Vector3(0.22f, 0.26f, 0.42f),
            AmbientSky = new Vector3(0.2f, 0.23f, 0.36f),
            AmbientGround = new Vector3(0.12f, 0.1f, 0.12f),
        });
        var scenery = new SceneObject("City");
        // Dark clothes on dark streets: the figures catch a pale edge of light to stand out by.
        scenery.AddComponent<FigureRimLight>();
        var t = scenery.Transform;
        var rng = ThemeKit.Seeded(7);
        // Streets and blocks cover the grid; the ground only fills the land beyond it, so no pixel is drawn twice.
        ThemeKit.Ground(t, 880f, SurfaceMaterial.Get(Colors.Hex(0x6A6C70), texture: ProceduralTexture.Concrete, textureScale: 10f), Blocks * Pitch);
        Streets(t);
        for (var bx = -Blocks; bx < Blocks; bx++)
        {
            for (var bz = -Blocks; bz < Blocks; bz++)
            {
                var centre = new Vector3((bx + 0.5f) * Pitch, 0, (bz + 0.5f) * Pitch);
                if (bx == 0 && bz == 0)
                {
                    Plaza(t, centre, rng);
                }
                else
                {
                    Block(t, centre, rng, lampLights: Math.Abs(bx) <= 1 && Math.Abs(bz) <= 1);
                }
            }
        }
        Overpass(t, rng);
        Skyline(t, rng);
        StaticBatcher.Bake(scenery, viewpoint, ground: 0f);
    }

    static void Streets(Transform t)
    {
        for (var i = -Blocks; i <= Blocks; i++)
        {
            var line = i * Pitch;
            for (var j = -Blocks; j < Blocks; j++)
            {
                var a = j * Pitch + RoadWidth * 0.5f;
                var b = (j + 1) * Pitch - RoadWidth * 0.5f;
                ThemeKit.RoadSegment(t, new Vector2(a, line), new Vector2(b, line), RoadWidth);
                ThemeKit.RoadSegment(t, new Vector2(line, a), new Vector2(line, b), RoadWidth);
            }
            for (var j = -Blocks; j <= Blocks; j++)
            {
                Parts.Static("Crossing", t, ShapeKey.Plane(RoadWidth, RoadWidth), ThemeKit.PlainAsphalt, new Vector3(line, 0.015f, j * Pitch));
            }
        }
    }
}
