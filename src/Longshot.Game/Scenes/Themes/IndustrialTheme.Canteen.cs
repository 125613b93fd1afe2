/*
 * Lays out the canteen as fixed offsets from its anchor, so moving the anchor moves the whole
 * group. The cabins come from the shared cabin builder, and the sign height depends on that
 * builder's dimensions.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    // Where the shifts change: two canteen cabins side by side with a third on top, a floodlight mast,
    // a clocking-in board, benches and the smokers' drums.
    static void Canteen(Transform t)
    {
        var foot = IndustrialAnchors.CanteenFoot;
        SiteCabin(t, foot + new Vector3(-4.7f, 0, 0), 0f, 0xE8E4DA);
        // Centres 9.4 apart leave 0.4 between the 9 metre bodies and 0.2 between the wider roofs.
        SiteCabin(t, foot + new Vector3(4.7f, 0, 0), 0f, 0xE8E4DA);
        SiteCabin(t, foot + new Vector3(0, 2.95f, 0.3f), 0f, 0x2F5E9E);
        // The upper roof ends at 2.95 + 2.945 = 5.895, so this sign, 0.8 high about 6.3, stands on
        // it from 5.9, at its front edge.
        Parts.Static("Canteen Sign", t, new Vector3(6f, 0.8f, 0.1f), Orange, foot + new Vector3(0, 6.3f, -1.3f));
        var mast = foot + new Vector3(-11f, 0, -6f);
        Parts.Static("Floodlight Mast", t, new Vector3(0.35f, 12f, 0.35f), Steel, mast + new Vector3(0, 6f, 0));
        Parts.Static("Floodlight", t, new Vector3(2.4f, 0.9f, 0.5f), SurfaceMaterial.Glow(0xFFF0D0, 0.8f), mast + new Vector3(0, 12.3f, 0));
        Parts.Static("Clocking Board", t, new Vector3(1.6f, 1.2f, 0.1f), SurfaceMaterial.Of(0x1E2F5A), foot + new Vector3(-8.5f, 1.6f, -1.6f));
        // The post ends at 1.0, where the board's lower edge begins.
        Parts.Static("Board Post", t, new Vector3(0.1f, 1f, 0.1f), Steel, foot + new Vector3(-8.5f, 0.5f, -1.6f));
        Props.Bench("Bench", t, foot + new Vector3(-2f, 0, -3f), 0f);
        Props.Bench("Bench", t, foot + new Vector3(3f, 0, -3f), 0f);
        Props.Barrel("Drum", t, foot + new Vector3(8.5f, 0, -2.5f), 0xB8322C);
        Props.Barrel("Drum", t, foot + new Vector3(9.2f, 0, -2.1f), 0x2F6FA8);
    }
}
