using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// Road works on the east road: cones and striped barriers round a dug-up lane, a heap of
    /// gravel, a cement mixer and a site hut, and two lorries parked on the north verge some way
    /// west. <paramref name="at"/> is the middle of the road at the works.
    /// </summary>
    internal static void RoadWorks(Transform t, Vector3 at)
    {
        var stripes = SurfaceMaterial.Get(Colors.Hex(0xE8E8E8), texture: ProceduralTexture.HazardStripes, textureScale: 1.2f);
        Parts.Static("Dug Lane", t, new Vector3(14f, 0.06f, 3.6f), SurfaceMaterial.Get(Colors.Hex(0x8A6E50), texture: ProceduralTexture.Sand, textureScale: 3f), at + new Vector3(2f, 0.04f, -2.2f));
        for (var i = 0; i < 8; i++)
        {
            Props.TrafficCone("Cone", t, at + new Vector3(-6f + i * 2f, 0f, -0.2f));
        }
        foreach (var x in new[] { -6.5f, 10.5f })
        {
            Parts.Static("Barrier Board", t, new Vector3(0.1f, 0.4f, 3.4f), stripes, at + new Vector3(x, 0.8f, -2.2f));
            Parts.Static("Barrier Leg", t, new Vector3(0.1f, 0.9f, 0.1f), Paint, at + new Vector3(x, 0.45f, -3.8f));
            Parts.Static("Barrier Leg", t, new Vector3(0.1f, 0.9f, 0.1f), Paint, at + new Vector3(x, 0.45f, -0.6f));
        }
        Parts.Static("Gravel", t, ShapeKey.Cone(3f, 2f, 10), SurfaceMaterial.Get(Colors.Hex(0x9A948A), texture: ProceduralTexture.Concrete, textureScale: 2f), at + new Vector3(6f, 1f, -8.5f));
        Parts.Static("Mixer Drum", t, ShapeKey.Cylinder(0.8f, 1.6f, 10), SurfaceMaterial.Of(0xE07A20), at + new Vector3(1f, 1.3f, -8f), new Vector3(0, 0, 70));
        Parts.Static("Mixer Frame", t, new Vector3(1.6f, 0.6f, 1.2f), SurfaceMaterial.Of(0x3A3A3A), at + new Vector3(1f, 0.3f, -8f));
        Shed(t, at + new Vector3(-4f, 0f, -10f), new Vector3(3.6f, 2.6f, 2.8f), 0f);
        Vehicles.Truck("Getaway Truck", t, DesertAnchors.AtRoadWorks(-27f, 6.6f), 270f, 0x3A3F48, 0xB0A080, parked: true);
        Vehicles.Truck("Getaway Truck", t, DesertAnchors.AtRoadWorks(-38f, 6.6f), 270f, 0x5A6E3A, 0xC8BCA4, parked: true);
        Props.Rock("Works Rock", t, DesertAnchors.RoadWorksRock - new Vector3(0f, 5.5f, 0f), new Vector3(7f, 5.6f, 6f), 10f, 0xA07A56);
        Props.Rock("Works Rock", t, DesertAnchors.RoadWorksRock + new Vector3(-5f, -7.5f, -2f), new Vector3(5f, 4f, 5f), 50f, 0x96704E);
    }
}
