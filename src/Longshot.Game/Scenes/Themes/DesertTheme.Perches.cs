using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    // What the snipers of the first levels lie on: two water towers, an old radio mast and a heap of
    // boulders, each with its top at the level's spawn height.
    static void Perches(Transform t)
    {
        WaterTower(t, MarketTower, 0xD6AE86, tankSide: -1f);
        WaterTower(t, FuelStopTower, 0xC8946A, tankSide: 1f);
        RadioMast(t, WestMast);
        Props.Rock("Knoll Rock", t, HelipadKnoll - new Vector3(0, 6.5f, 0), new Vector3(8, 6.5f, 7), 25, 0xA07A56);
        Props.Rock("Knoll Rock", t, HelipadKnoll + new Vector3(-5, -8f, 4), new Vector3(7, 5, 6), 70, 0x96704E);
        Props.Rock("Knoll Rock", t, HelipadKnoll + new Vector3(4, -9f, -5), new Vector3(6, 4, 5), 10, 0x8A6A4E);
    }

    // An adobe column carrying a tank, with a flat walk round the tank's foot; the tank stands on the
    // side away from the view (<paramref name="tankSide"/> -1 south, 1 north).
    static void WaterTower(Transform t, Vector3 top, uint colour, float tankSide)
    {
        var wall = SurfaceMaterial.Get(Colors.Hex(colour), texture: ProceduralTexture.Plaster, textureScale: 4f);
        var foot = top with { Y = 0f };
        Parts.Static("Tower Column", t, new Vector3(3f, top.Y, 3f), wall, foot + new Vector3(0, top.Y * 0.5f, 0));
        Parts.Static("Tower Deck", t, new Vector3(4.4f, 0.3f, 4.4f), Beam, top - new Vector3(0, 0.15f, 0));
        Parts.Static("Tank", t, ShapeKey.Cylinder(1.2f, 2.2f, 10), SurfaceMaterial.Of(0x3A5A8A), top + new Vector3(0, 1.1f, 1.4f * tankSide));
        Parts.Static("Ladder", t, new Vector3(0.08f, top.Y, 0.5f), Beam, foot + new Vector3(1.55f, top.Y * 0.5f, 0));
    }

    // Four steel legs braced together under a platform, the mast's stump standing above it.
    static void RadioMast(Transform t, Vector3 top)
    {
        var steel = SurfaceMaterial.Of(0x8A8E92);
        var foot = top with { Y = 0f };
        foreach (var x in new[] { -1.4f, 1.4f })
        {
            foreach (var z in new[] { -1.4f, 1.4f })
            {
                Parts.Static("Mast Leg", t, new Vector3(0.25f, top.Y, 0.25f), steel, foot + new Vector3(x, top.Y * 0.5f, z));
            }
        }
        for (var y = 3f; y < top.Y; y += 3f)
        {
            Parts.Static("Mast Brace", t, new Vector3(3f, 0.15f, 0.15f), steel, foot + new Vector3(0, y, 1.4f));
            Parts.Static("Mast Brace", t, new Vector3(3f, 0.15f, 0.15f), steel, foot + new Vector3(0, y, -1.4f));
            Parts.Static("Mast Brace", t, new Vector3(0.15f, 0.15f, 3f), steel, foot + new Vector3(1.4f, y, 0));
            Parts.Static("Mast Brace", t, new Vector3(0.15f, 0.15f, 3f), steel, foot + new Vector3(-1.4f, y, 0));
        }
        Parts.Static("Mast Platform", t, new Vector3(3.6f, 0.2f, 3.6f), SurfaceMaterial.Of(0x6E6A60), top - new Vector3(0, 0.1f, 0));
        Parts.Static("Mast Stump", t, new Vector3(0.3f, 6f, 0.3f), SurfaceMaterial.Of(0xC0281E), top + new Vector3(1.2f, 3f, -1.2f));
    }
}
