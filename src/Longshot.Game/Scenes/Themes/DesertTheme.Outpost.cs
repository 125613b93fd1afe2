/*
 * Builds the fort from boxes round one anchor, with the half extents and the wall and tower
 * heights read from the shared anchors so that other code can rely on the same numbers. Boxes are
 * placed by their centre, which is why a part standing on the ground is raised by half its height.
 * The walls run along the edges of the half extents, and the towers sit on the corners and cover
 * the joints.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    const float WallThickness = 1.4f;

    // A square fort of mud brick: thick walls wide enough to walk on, a gate facing the ridge,
    // a square tower at each corner, a barracks and a flag inside.
    static void Outpost(Transform t)
    {
        var wall = SurfaceMaterial.Get(Colors.Hex(0xC99E70), texture: ProceduralTexture.Plaster, textureScale: 4f);
        // The class name is needed here: a bare Outpost would mean this method, not the imported
        // anchor.
        var at = DesertAnchors.Outpost;
        // The half extents are a 2D vector, so its Y is the depth along Z.
        var (hx, hz) = (OutpostHalf.X, OutpostHalf.Y);
        var height = OutpostWallTop;
        Parts.Static("Outpost Wall", t, new Vector3(hx * 2f, height, WallThickness), wall, at + new Vector3(0, height * 0.5f, hz));
        Parts.Static("Outpost Wall", t, new Vector3(hx * 2f, height, WallThickness), wall, at + new Vector3(0, height * 0.5f, -hz));
        Parts.Static("Outpost Wall", t, new Vector3(WallThickness, height, hz * 2f), wall, at + new Vector3(hx, height * 0.5f, 0));
        // The west wall, with the gate in its middle.
        var side = hz - 2.2f;
        foreach (var s in new[] { -1f, 1f })
        {
            // Each piece runs from the gate's edge at 2.2 to the corner. With hz = 12, side is 9.8
            // and the centre 7.1, so it spans 2.2 to 12 and leaves a gap of 4.4.
            Parts.Static("Outpost Wall", t, new Vector3(WallThickness, height, side), wall, at + new Vector3(-hx, height * 0.5f, s * (2.2f + side * 0.5f)));
        }
        Parts.Static("Gate Lintel", t, new Vector3(WallThickness, 0.8f, 4.4f), wall, at + new Vector3(-hx, height - 0.4f, 0));
        // The leaf fills the gap up to the lintel's underside and stands inside the wall's
        // thickness, 0.3 towards the outer face.
        Parts.Static("Gate", t, new Vector3(0.2f, height - 0.8f, 4.2f), Doorway, at + new Vector3(-hx - 0.3f, (height - 0.8f) * 0.5f, 0));
        foreach (var x in new[] { -hx, hx })
        {
            foreach (var z in new[] { -hz, hz })
            {
                Parts.Static("Outpost Tower", t, new Vector3(3f, OutpostTowerTop, 3f), wall, at + new Vector3(x, OutpostTowerTop * 0.5f, z));
                Parts.Static("Tower Parapet", t, new Vector3(3.2f, 0.5f, 3.2f), wall, at + new Vector3(x, OutpostTowerTop + 0.25f, z));
            }
        }
        Parts.Static("Barracks", t, new Vector3(10f, 3.4f, 6f), wall, at + new Vector3(4f, 1.7f, -4f));
        Parts.Static("Barracks Door", t, new Vector3(1.2f, 2.2f, 0.1f), Doorway, at + new Vector3(2f, 1.1f, -0.97f));
        Parts.Static("Flag Pole", t, new Vector3(0.12f, 9f, 0.12f), Paint, at + new Vector3(-4f, 4.5f, 5f));
        // The flag is 2 long and centred 1 beyond the pole, so one edge meets the pole at z = 5.
        Parts.Static("Flag", t, new Vector3(0.05f, 1.2f, 2f), Red, at + new Vector3(-4f, 8.3f, 6f));
        Props.Barrel("Drum", t, at + new Vector3(-10f, 0, 8f), 0x5A6E3A);
        Props.Barrel("Drum", t, at + new Vector3(-9.3f, 0, 8.4f), 0x5A6E3A);
        Props.Crate("Crate", t, at + new Vector3(9f, 0, 7f), 20);
    }
}
