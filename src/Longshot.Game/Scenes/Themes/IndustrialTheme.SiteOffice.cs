/*
 * Places the site office and the pay table from two separate anchors, so either group can move
 * without the other; the car has its own fixed spot in the yard. The stair and landing are fitted
 * to the cabin builder's stacking height and door position.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    // The site office: two cabins stacked, an outside stair to the upper door, and in front of it a
    // table with two chairs where the wages are counted; a manager's car is parked on the west side.
    static void SiteOffice(Transform t)
    {
        var foot = IndustrialAnchors.SiteOfficeFoot;
        SiteCabin(t, foot, 0f, 0xD8D0C0);
        SiteCabin(t, foot + new Vector3(0, 2.95f, 0), 0f, 0xD8D0C0);
        // The angle of a 2.95 rise, one cabin, over a 3.2 run: about 42.7 degrees.
        var stair = MathF.Atan2(2.95f, 3.2f) * 180f / MathF.PI;
        // The negative roll lowers the +X end: the stair goes from the ground near x 7.9 up to the
        // landing near x 4.7.
        Parts.Box("Office Stair", t, new Vector3(4.3f, 0.12f, 1f), Grating, foot + new Vector3(6.3f, 1.5f, -2.1f), new Vector3(0, 0, -stair), isStatic: true);
        Parts.Static("Office Landing", t, new Vector3(1.6f, 0.12f, 1.2f), Grating, foot + new Vector3(4f, 2.95f, -2.1f));
        Railing(t, foot + new Vector3(4f, 2.95f, -2.7f), 1.6f, 90f);
        Parts.Static("Office Sign", t, new Vector3(3f, 0.6f, 0.08f), Yellow, foot + new Vector3(-1f, 5.4f, -1.55f));

        var table = IndustrialAnchors.PayTable;
        var wood = SurfaceMaterial.Of(0x8A6A45);
        Parts.Static("Pay Table", t, new Vector3(1.4f, 0.06f, 0.8f), wood, table + new Vector3(0, 0.74f, 0));
        foreach (var (x, z) in new[] { (-0.62f, -0.32f), (0.62f, -0.32f), (-0.62f, 0.32f), (0.62f, 0.32f) })
        {
            // Legs reach 0.72 and the table top starts at 0.71, so the two overlap without a gap.
            Parts.Static("Table Leg", t, new Vector3(0.05f, 0.72f, 0.05f), Steel, table + new Vector3(x, 0.36f, z));
        }
        Chair(t, table + new Vector3(0, 0, 0.75f));
        Chair(t, table + new Vector3(0.9f, 0, 1.1f));
        Vehicles.Car("Manager's Car", t, IndustrialAnchors.Yard(40f, 86f), 270f, 0x2A2C30, parked: true);
    }

    /// <summary>
    /// Takes no heading: the back is on the +Z side, so the chair faces -Z and belongs on the
    /// table's +Z side.
    /// </summary>
    static void Chair(Transform t, Vector3 at)
    {
        Parts.Static("Chair Seat", t, new Vector3(0.45f, 0.06f, 0.45f), SurfaceMaterial.Of(0x2F5E9E), at + new Vector3(0, 0.46f, 0));
        Parts.Static("Chair Back", t, new Vector3(0.45f, 0.45f, 0.05f), SurfaceMaterial.Of(0x2F5E9E), at + new Vector3(0, 0.72f, 0.22f));
        Parts.Static("Chair Legs", t, new Vector3(0.4f, 0.44f, 0.4f), Steel, at + new Vector3(0, 0.22f, 0));
    }
}
