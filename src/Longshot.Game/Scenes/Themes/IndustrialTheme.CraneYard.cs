/*
 * Furnishes the ground round the tower crane's foot, with each group placed by an offset from that
 * anchor. The beam stacks and the truck crane are built in local frames, turned by their yaw and
 * then moved into place. The truck crane's boom is the exception: it hangs on a pitched node of
 * its own, so the hook below it needs the boom tip worked out separately.
 */
using System.Numerics;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialTheme
{
    static readonly SurfaceMaterial BeamSteel = SurfaceMaterial.Of(0x7A4A32);

    // The yard round the tower crane's foot: its concrete base, stacks of steel beams, a truck crane
    // with its boom up, and the riggers' cabin.
    static void CraneYard(Transform t)
    {
        var foot = IndustrialAnchors.TowerCraneFoot;
        Parts.Static("Crane Base", t, new Vector3(5f, 0.8f, 5f), SurfaceMaterial.Of(0x9A9890), foot + new Vector3(0, 0.4f, 0));
        BeamStack(t, foot + new Vector3(-14f, 0, -9f), 0f);
        BeamStack(t, foot + new Vector3(9f, 0, 12f), 90f);
        TruckCrane(t, foot + new Vector3(24f, 0, 8f), 200f);
        SiteCabin(t, foot + new Vector3(-19f, 0, 10f), 0f, 0x3F7F4A);
        for (var i = 0; i < 5; i++)
        {
            // Barriers 2 metres long every 2.4 metres leave gaps of 0.4.
            Parts.Static("Yard Barrier", t, new Vector3(2f, 0.8f, 0.5f), Hazard, foot + new Vector3(-6f + (i * 2.4f), 0.4f, -16f));
        }
    }

    // Steel beams laid in three crossed layers on timber bearers.
    static void BeamStack(Transform t, Vector3 at, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        Parts.Static("Bearer", t, new Vector3(0.3f, 0.2f, 3f), SurfaceMaterial.Of(0x8A6E4A), P(-2.5f, 0.1f, 0), yaw);
        Parts.Static("Bearer", t, new Vector3(0.3f, 0.2f, 3f), SurfaceMaterial.Of(0x8A6E4A), P(2.5f, 0.1f, 0), yaw);
        for (var layer = 0; layer < 3; layer++)
        {
            for (var i = 0; i < 5; i++)
            {
                // Every layer uses the same yaw, so the beams lie parallel along local X, across
                // both bearers. The bearers end at 0.2 and the first layer starts at 0.205; the
                // 0.37 step leaves 0.02 between beams 0.35 high.
                Parts.Static("Steel Beam", t, new Vector3(7f, 0.35f, 0.3f), BeamSteel, P(0, 0.38f + (layer * 0.37f), -1.2f + (i * 0.6f)), yaw);
            }
        }
    }

    // A yellow truck crane parked with its outriggers down and its boom raised over the yard.
    static void TruckCrane(Transform t, Vector3 at, float yaw)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        Vector3 P(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), q);
        Parts.Static("Crane Chassis", t, new Vector3(2.5f, 1f, 10f), Yellow, P(0, 1.3f, 0), yaw);
        Parts.Static("Crane Cab", t, new Vector3(2.4f, 1.6f, 1.8f), Yellow, P(0, 2.5f, 4.2f), yaw);
        Parts.Static("Crane Cab Glass", t, new Vector3(2.2f, 0.8f, 0.06f), CabinGlass, P(0, 2.8f, 5.12f), yaw);
        foreach (var z in new[] { -3.5f, -2f, 2f, 3.6f })
        {
            foreach (var x in new[] { -1.2f, 1.2f })
            {
                // The cylinder stands upright by default; 90 degrees about Z lays its axle across
                // the chassis. Its centre height equals the radius, so the wheel touches the
                // ground.
                Parts.Static("Crane Wheel", t, ShapeKey.Cylinder(0.55f, 0.45f, 8), SurfaceMaterial.Of(0x1B1B1D), P(x, 0.55f, z), new Vector3(0, yaw, 90));
            }
        }
        foreach (var (x, z) in new[] { (-2.6f, -3f), (2.6f, -3f), (-2.6f, 2.6f), (2.6f, 2.6f) })
        {
            Parts.Static("Outrigger", t, new Vector3(0.4f, 1.3f, 0.4f), Steel, P(x, 0.65f, z), yaw);
            Parts.Static("Outrigger Pad", t, new Vector3(0.9f, 0.1f, 0.9f), Hazard, P(x, 0.05f, z), yaw);
        }
        Parts.Static("Crane Turntable", t, new Vector3(2.2f, 1f, 3f), Yellow, P(0, 2.3f, -2f), yaw);
        // The node sits at the boom's foot, on top of the turntable, and the negative pitch lifts
        // its +Z end.
        var boom = Parts.Node("Crane Boom", t, P(0, 2.8f, -2.5f), new Vector3(-48f, yaw, 0));
        // Centred at half its length, so the boom starts at the node and turns about its foot
        // rather than its middle.
        Parts.Box("Boom", boom.Transform, new Vector3(0.9f, 0.9f, 20f), Yellow, new Vector3(0, 0, 10f), isStatic: true);
        Parts.Box("Boom Head", boom.Transform, new Vector3(1.1f, 1.1f, 1f), Orange, new Vector3(0, 0, 20f), isStatic: true);
        // The far face of the boom head, 20.5 along the boom, taken into the parent's space. The
        // pivot and angles repeat those of the boom node and must change with them. The height is
        // about 2.8 + 20.5 * sin 48 = 18.0.
        var tip = P(0, 2.8f, -2.5f) + Vector3.Transform(new Vector3(0, 0, 20.5f), EulerAngles.ToQuaternion(new Vector3(-48f, yaw, 0)));
        // Line and block use the tip's X and Z but no rotation, so they hang plumb whatever the
        // crane's yaw; the line's lower end is at the block's centre, 2 above the ground.
        Parts.Static("Hook Line", t, new Vector3(0.06f, tip.Y - 4f, 0.06f), Steel, new Vector3(tip.X, 2f + ((tip.Y - 4f) * 0.5f), tip.Z));
        Parts.Static("Hook Block", t, new Vector3(0.6f, 0.8f, 0.4f), Hazard, new Vector3(tip.X, 2f, tip.Z));
    }
}
