/*
 * Builds the pickup from boxes under one root node, then adds lamps and wheels through the helpers
 * shared with the other vehicles. Finish runs last so that a parked pickup has all its parts
 * marked static. The bed floor is placed from PickupBedFloor, so changing that constant moves the
 * floor but not the bed sides or tailgate, which have their own heights.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

public static partial class Vehicles
{
    /// <summary>Local height of a pickup's load bed floor, where riders stand.</summary>
    public const float PickupBedFloor = 0.92f;

    /// <summary>A pickup: a cab up front and an open load bed behind it, low-sided, so whoever rides in the back shows above it.</summary>
    public static SceneObject Pickup(string name, Transform? parent, Vector3 position, float yaw, uint color, bool parked = false)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var t = root.Transform;
        var paint = SurfaceMaterial.Of(color);
        Parts.Box("Body", t, new Vector3(1.9f, 0.55f, 5f), paint, new Vector3(0, 0.62f, 0));
        Parts.Box("Cab", t, new Vector3(1.84f, 0.8f, 1.8f), paint, new Vector3(0, 1.3f, 0.9f));
        Parts.Box("Windscreen", t, new Vector3(1.7f, 0.5f, 0.05f), Glass, new Vector3(0, 1.4f, 1.81f));
        // One box serves both sides: at 1.86 wide it passes through the 1.84 cab and shows 0.01
        // beyond each flank.
        Parts.Box("Side Windows", t, new Vector3(1.86f, 0.42f, 1.2f), Glass, new Vector3(0, 1.42f, 0.85f));
        // The constant is the centre of a slab 0.04 thick, so the upper face lies at 0.94, just
        // above the body's top at 0.895.
        Parts.Box("Bed Floor", t, new Vector3(1.7f, 0.04f, 2.5f), Trim, new Vector3(0, PickupBedFloor, -1.2f));
        Parts.Box("Bed Side L", t, new Vector3(0.08f, 0.4f, 2.5f), paint, new Vector3(-0.91f, 1.1f, -1.2f));
        Parts.Box("Bed Side R", t, new Vector3(0.08f, 0.4f, 2.5f), paint, new Vector3(0.91f, 1.1f, -1.2f));
        Parts.Box("Tailgate", t, new Vector3(1.9f, 0.4f, 0.08f), paint, new Vector3(0, 1.1f, -2.46f));
        Parts.Box("Roll Bar", t, new Vector3(1.8f, 0.08f, 0.08f), Trim, new Vector3(0, 1.9f, -0.05f));
        Parts.Box("Bumper Front", t, new Vector3(1.94f, 0.2f, 0.16f), Trim, new Vector3(0, 0.45f, 2.52f));
        Lamps(t, 0.74f, 2.51f, 0.62f, rearZ: -2.51f);
        FourTyres(t, 0.86f, 1.6f, 0.38f, parked: parked);
        return Finish(root, parked);
    }
}
