using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

/// <summary>Pieces the three theme builders share: lighting, roads and ground.</summary>
internal static class ThemeKit
{
    /// <summary>Asphalt with lane markings fitted to a road of the given width.</summary>
    public static SurfaceMaterial RoadOf(float width) => SurfaceMaterial.Get(Colors.Hex(0xD8D8D8), texture: ProceduralTexture.AsphaltMarkings, textureScale: width);
    public static readonly SurfaceMaterial PlainAsphalt = SurfaceMaterial.Get(Colors.Hex(0xD0D0D0), texture: ProceduralTexture.Asphalt, textureScale: 6f);

    /// <summary>Adds the scene's lighting object.</summary>
    public static void Light(LightingSettings settings) => new SceneObject("Lighting").AddComponent<SceneLighting>().Settings = settings;

    /// <summary>Longest flat piece the kit makes: fog is worked out per vertex, so big faces need corners close together.</summary>
    public const float MaxPiece = 40f;

    /// <summary>
    /// A straight road of the given width from <paramref name="a"/> to <paramref name="b"/> on flat
    /// ground at height y, in pieces no longer than <see cref="MaxPiece"/>.
    /// </summary>
    public static void RoadSegment(Transform parent, Vector2 a, Vector2 b, float width, float y = 0.02f, SurfaceMaterial? material = null)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.01f)
        {
            return;
        }
        var pieces = (int)MathF.Ceiling(length / MaxPiece);
        var piece = length / pieces;
        // The plane's V (along which the markings run) follows its X; turn X onto the road's direction.
        var yaw = MathF.Atan2(-d.Y, d.X) * 180f / MathF.PI;
        for (var i = 0; i < pieces; i++)
        {
            var mid = a + d * ((i + 0.5f) / pieces);
            Parts.Static("Road", parent, ShapeKey.Plane(MathF.Round(piece, 2), width), material ?? RoadOf(width), new Vector3(mid.X, y, mid.Y), new Vector3(0, yaw, 0));
        }
    }

    /// <summary>Flat ground over a rectangle, in square tiles of <see cref="MaxPiece"/>, skipping tiles wholly inside <paramref name="hole"/>.</summary>
    public static void Ground(Transform parent, float size, SurfaceMaterial material, float hole = 0f)
    {
        var tiles = (int)MathF.Ceiling(size / MaxPiece);
        var tile = size / tiles;
        for (var i = 0; i < tiles; i++)
        {
            for (var j = 0; j < tiles; j++)
            {
                var x = -size * 0.5f + (i + 0.5f) * tile;
                var z = -size * 0.5f + (j + 0.5f) * tile;
                if (MathF.Abs(x) + tile * 0.5f <= hole && MathF.Abs(z) + tile * 0.5f <= hole)
                {
                    continue;
                }
                Parts.Static("Ground", parent, ShapeKey.Plane(MathF.Round(tile, 2), MathF.Round(tile, 2)), material, new Vector3(x, 0, z));
            }
        }
    }

    /// <summary>A seeded source of variety, so a theme looks the same on every load.</summary>
    public static Random Seeded(int seed) => new(seed);

    /// <summary>A uniform pick from a palette.</summary>
    public static uint Pick(this Random r, uint[] palette) => palette[r.Next(palette.Length)];

    /// <summary>A float in [a, b).</summary>
    public static float Range(this Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);
}
