using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertTheme
{
    /// <summary>
    /// The gang's truck park north-east of the village: three lorries parked side by side, a
    /// flatbed beside them, a shed and a fuel tank, inside a wire fence with an open gate on its
    /// south side. <paramref name="at"/> is the middle of the row of lorries.
    /// </summary>
    internal static void TruckPark(Transform t, Vector3 at)
    {
        Vehicles.Truck("Parked Truck", t, at + new Vector3(-10f, 0f, 0f), 0f, 0x3F6E8A, 0xD9D6CC, parked: true);
        Vehicles.Truck("Parked Truck", t, at + new Vector3(-5f, 0f, 0.6f), 0f, 0xC43B2E, 0xC8BCA4, parked: true);
        Vehicles.Truck("Parked Truck", t, at + new Vector3(0f, 0f, -0.4f), 0f, 0xE0B33A, 0xD9D6CC, parked: true);
        Flatbed(t, at + new Vector3(9f, 0f, 1.5f), 90f, 0x5A6E3A);
        Shed(t, at + new Vector3(-17f, 0f, -8f), new Vector3(4f, 3f, 3.4f), 180f);
        Parts.Static("Fuel Tank", t, ShapeKey.Cylinder(1.2f, 4.2f, 10), SurfaceMaterial.Of(0xD8D2C4), at + new Vector3(16f, 1.6f, 10f), new Vector3(0, 0, 90));
        Parts.Static("Tank Cradle", t, new Vector3(3.6f, 0.5f, 1.6f), Planks, at + new Vector3(16f, 0.25f, 10f));
        Props.Barrel("Drum", t, at + new Vector3(14f, 0f, 7.2f), 0xC0281E);
        Props.Barrel("Drum", t, at + new Vector3(14.8f, 0f, 7.6f), 0x2F6FA8);
        Fence(t, at + new Vector3(0f, 0f, 2f), new Vector2(44f, 32f), gate: 8f);
        Props.Rock("Park Rock", t, DesertAnchors.TruckParkRock - new Vector3(0f, 5.5f, 0f), new Vector3(6.5f, 5.6f, 6f), 40f, 0xA07A56);
    }

    // An open lorry: a cab and a flat bed with low sides, men can stand on the bed.
    static void Flatbed(Transform t, Vector3 foot, float yaw, uint color)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), q);
        var paint = SurfaceMaterial.Of(color);
        Parts.Static("Flatbed Cab", t, new Vector3(2.3f, 1.9f, 2f), paint, At(0, 1.55f, 2.9f), yaw);
        Parts.Static("Flatbed Windscreen", t, new Vector3(2.1f, 0.7f, 0.05f), SurfaceMaterial.Of(0x1C2A38), At(0, 2.05f, 3.91f), yaw);
        Parts.Static("Flatbed Chassis", t, new Vector3(1.2f, 0.3f, 7.4f), SurfaceMaterial.Of(0x222326), At(0, 0.7f, 0), yaw);
        Parts.Static("Flatbed Deck", t, new Vector3(2.4f, 0.2f, 4.8f), Planks, At(0, 1.05f, -0.9f), yaw);
        Parts.Static("Flatbed Side", t, new Vector3(0.08f, 0.4f, 4.8f), paint, At(-1.2f, 1.35f, -0.9f), yaw);
        Parts.Static("Flatbed Side", t, new Vector3(0.08f, 0.4f, 4.8f), paint, At(1.2f, 1.35f, -0.9f), yaw);
        foreach (var z in new[] { 2.8f, -1.6f, -2.8f })
        {
            foreach (var x in new[] { -1.05f, 1.05f })
            {
                Parts.Static("Flatbed Tyre", t, ShapeKey.Cylinder(0.48f, 0.3f, 10), SurfaceMaterial.Of(0x1B1B1D), At(x, 0.48f, z), new Vector3(0, yaw, 90));
            }
        }
    }

    // Posts and two wire rails round a rectangle, with a gap for the gate in the middle of the near (south) side.
    static void Fence(Transform t, Vector3 centre, Vector2 size, float gate)
    {
        var post = SurfaceMaterial.Of(0x6E6A62);
        var wire = SurfaceMaterial.Of(0x9A968C);
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        for (var x = -hx; x <= hx + 0.01f; x += 4f)
        {
            Parts.Static("Fence Post", t, new Vector3(0.12f, 1.8f, 0.12f), post, centre + new Vector3(x, 0.9f, hz));
            if (MathF.Abs(x) >= gate * 0.5f) Parts.Static("Fence Post", t, new Vector3(0.12f, 1.8f, 0.12f), post, centre + new Vector3(x, 0.9f, -hz));
        }
        for (var z = -hz + 4f; z < hz; z += 4f)
        {
            Parts.Static("Fence Post", t, new Vector3(0.12f, 1.8f, 0.12f), post, centre + new Vector3(-hx, 0.9f, z));
            Parts.Static("Fence Post", t, new Vector3(0.12f, 1.8f, 0.12f), post, centre + new Vector3(hx, 0.9f, z));
        }
        var side = (hx - gate * 0.5f) * 0.5f;
        foreach (var y in new[] { 0.8f, 1.6f })
        {
            Parts.Static("Fence Wire", t, new Vector3(size.X, 0.04f, 0.04f), wire, centre + new Vector3(0, y, hz));
            Parts.Static("Fence Wire", t, new Vector3(0.04f, 0.04f, size.Y), wire, centre + new Vector3(-hx, y, 0));
            Parts.Static("Fence Wire", t, new Vector3(0.04f, 0.04f, size.Y), wire, centre + new Vector3(hx, y, 0));
            Parts.Static("Fence Wire", t, new Vector3(side, 0.04f, 0.04f), wire, centre + new Vector3(-hx + side * 0.5f, y, -hz));
            Parts.Static("Fence Wire", t, new Vector3(side, 0.04f, 0.04f), wire, centre + new Vector3(hx - side * 0.5f, y, -hz));
        }
    }
}
