/*
 * Assembles a cabin from static boxes placed in a local frame, which one helper turns by the
 * heading and moves to the foot point. The canteen, the crane yard and the site office all call
 * it, so a change of size here moves their signs, stairs and stacked cabins out of fit.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    static readonly SurfaceMaterial CabinGlass = SurfaceMaterial.Get(Colors.Hex(0x2A3A48), new Vector3(0.05f, 0.07f, 0.09f));

    // A site cabin on its skids, 9 by 3 metres, long along its heading's X; windows and a door on its front (-Z).
    static void SiteCabin(Transform t, Vector3 foot, float yaw, uint color)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), q);
        var wall = SurfaceMaterial.Get(Colors.Hex(color), texture: ProceduralTexture.Corrugated, textureScale: 0.8f);
        Parts.Static("Cabin", t, new Vector3(9f, 2.6f, 3f), wall, P(0, 1.5f, 0), yaw);
        // The body stands on the 0.2 skids and ends at 2.8; the roof tops out at 2.945, so a cabin
        // stacked on this one is raised by 2.95.
        Parts.Static("Cabin Roof", t, new Vector3(9.2f, 0.15f, 3.2f), SurfaceMaterial.Of(0x5C636B), P(0, 2.87f, 0), yaw);
        Parts.Static("Cabin Skid", t, new Vector3(9f, 0.2f, 0.3f), SurfaceMaterial.Of(0x2A2C30), P(0, 0.1f, -1.2f), yaw);
        Parts.Static("Cabin Skid", t, new Vector3(9f, 0.2f, 0.3f), SurfaceMaterial.Of(0x2A2C30), P(0, 0.1f, 1.2f), yaw);
        // The front wall face is at z -1.5, so a centre at -1.53 leaves the door and windows
        // standing just proud of it.
        Parts.Static("Cabin Door", t, new Vector3(0.9f, 2f, 0.08f), SurfaceMaterial.Of(0x3A4048), P(3.4f, 1.2f, -1.53f), yaw);
        foreach (var x in new[] { -3f, -0.6f, 1.8f })
        {
            Parts.Static("Cabin Window", t, new Vector3(1.4f, 0.9f, 0.06f), CabinGlass, P(x, 1.8f, -1.53f), yaw);
        }
    }
}
