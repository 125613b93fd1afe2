/*
 * Builds the open square round the well from static parts and shared props, all placed as offsets
 * from one point at ground level. The stalls come from the same helper that lines the village
 * street. One generator with a fixed seed serves the stalls first and the palms after them, so the
 * order of those two loops decides what each palm draws.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// The well square behind the domed hall: a stone well under a little roof, a trough, a row
    /// of stalls, crates and palms round an open square of packed sand. <paramref name="at"/> is the well.
    /// </summary>
    internal static void HallSquare(Transform t, Vector3 at)
    {
        var stone = SurfaceMaterial.Get(Colors.Hex(0xC8B89C), texture: ProceduralTexture.Plaster, textureScale: 3f);
        Parts.Static("Square", t, ShapeKey.Cylinder(26f, 0.06f, 20), SurfaceMaterial.Get(Colors.Hex(0xD8BC8E), texture: ProceduralTexture.Sand, textureScale: 8f), at + new Vector3(0, 0.03f, 0));
        Parts.Static("Well", t, ShapeKey.Cylinder(1.3f, 0.9f, 12), stone, at + new Vector3(0, 0.45f, 0));
        // The water is a narrower cylinder inside the solid stone one and 0.02 taller: its top at
        // 0.92 shows above the stone at 0.9, where an equal or lower one would be hidden.
        Parts.Static("Well Water", t, ShapeKey.Cylinder(1f, 0.92f, 12), SurfaceMaterial.Of(0x2A3A48), at + new Vector3(0, 0.46f, 0));
        foreach (var x in new[] { -1.2f, 1.2f })
        {
            Parts.Static("Well Post", t, new Vector3(0.16f, 2.6f, 0.16f), Beam, at + new Vector3(x, 1.3f, 0));
        }
        Parts.Static("Well Beam", t, new Vector3(2.8f, 0.16f, 0.16f), Beam, at + new Vector3(0, 2.5f, 0));
        Parts.Static("Well Roof", t, new Vector3(3.2f, 0.1f, 2.4f), SurfaceMaterial.Of(0xB8322C), at + new Vector3(0, 2.7f, 0));
        Parts.Static("Trough", t, new Vector3(3.6f, 0.6f, 0.9f), stone, at + new Vector3(4f, 0.3f, -1.5f));
        // Each stall takes two colour picks, so eight picks come before the first palm; adding or
        // dropping a stall also changes the turn and height of the palms.
        var rng = ThemeKit.Seeded(27);
        for (var i = 0; i < 4; i++)
        {
            Stall(t, at + new Vector3(-14f + i * 4.2f, 0, 12f), rng);
        }
        Props.Crate("Crate", t, at + new Vector3(9f, 0, 8f), 20f);
        Props.Crate("Crate", t, at + new Vector3(9.8f, 0, 9.1f), -8f, 0.8f);
        Props.Barrel("Water Jar", t, at + new Vector3(-6f, 0, -4f), 0xB0704A);
        Props.Barrel("Water Jar", t, at + new Vector3(-6.8f, 0, -3.4f), 0xB0704A);
        foreach (var p in new[] { new Vector3(-22f, 0, 4f), new Vector3(-18f, 0, 20f), new Vector3(20f, 0, 16f), new Vector3(24f, 0, -2f) })
        {
            Props.Palm("Square Palm", t, at + p, rng.Range(0f, 360f), rng.Range(6.5f, 8.5f));
        }
    }
}
