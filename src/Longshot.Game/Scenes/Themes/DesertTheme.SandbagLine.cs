using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// The checkpoint on the west road: sandbag walls on both shoulders, a red and white barrier
    /// across the road with a lorry stopped at it, a guard hut, crates and drums. <paramref name="at"/> is the middle of the road.
    /// </summary>
    internal static void SandbagLine(Transform t, Vector3 at)
    {
        Sandbags(t, at + new Vector3(0f, 0f, -5.6f), 15f, 0f);
        Sandbags(t, at + new Vector3(-7.9f, 0f, -7.4f), 3.4f, 90f);
        Sandbags(t, at + new Vector3(2f, 0f, 6.6f), 12f, 0f);
        Sandbags(t, at + new Vector3(8.4f, 0f, 8.4f), 3.4f, 90f);
        var stripe = SurfaceMaterial.Get(Colors.Hex(0xE8E8E8), texture: ProceduralTexture.HazardStripes, textureScale: 1.2f);
        Parts.Static("Barrier Post", t, new Vector3(0.4f, 1.2f, 0.4f), Red, at + new Vector3(11f, 0.6f, -4.8f));
        Parts.Static("Barrier Pole", t, new Vector3(0.16f, 0.16f, 9f), stripe, at + new Vector3(11f, 1.05f, -0.2f));
        Parts.Static("Barrier Rest", t, new Vector3(0.3f, 1f, 0.3f), Red, at + new Vector3(11f, 0.5f, 4.4f));
        Shed(t, at + new Vector3(-4f, 0f, 11.5f), new Vector3(3.2f, 2.6f, 2.8f), 180f);
        Props.Crate("Crate", t, at + new Vector3(-8.6f, 0f, 9.6f), 10f);
        Props.Crate("Crate", t, at + new Vector3(-7.5f, 0f, 10.1f), -15f, 0.8f);
        Props.Crate("Crate", t, at + new Vector3(4.6f, 0f, 9.2f), 30f);
        Vehicles.Truck("Stopped Truck", t, at + new Vector3(18.5f, 0f, -2.2f), 270f, 0x2F6DB5, 0xD9D6CC, parked: true);
        Props.Barrel("Drum", t, at + new Vector3(-10.4f, 0f, -6.2f), 0x5A6E3A);
        Props.Barrel("Drum", t, at + new Vector3(-10.9f, 0f, -5.4f), 0x5A6E3A);
        Props.Rock("Ridge Rock", t, DesertAnchors.SandbagLineRock - new Vector3(0f, 5.5f, 0f), new Vector3(7f, 5.6f, 6.5f), 20f, 0xA07A56);
        Props.Rock("Ridge Rock", t, DesertAnchors.SandbagLineRock + new Vector3(4.5f, -7.5f, -3f), new Vector3(6f, 4.5f, 5f), 65f, 0x96704E);
    }
}
