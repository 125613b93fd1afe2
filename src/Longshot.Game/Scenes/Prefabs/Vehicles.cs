/*
 * Assembles the car, van and police car from simple shapes, and holds the materials and helpers
 * that the other vehicle builders share. A builder makes a root node, adds parts in its local
 * space, calls the lamp and tyre helpers, and ends with Finish, which must see the complete set of
 * parts. Tyres later finds the wheels by the "Tyre" name prefix among the root's direct children,
 * so renaming a wheel hides it from that search, and another direct child with that prefix would
 * be taken for a wheel. Explosive depends on that array to pair blasts with tyres by index.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>
/// Builds the vehicles, each facing +Z with its wheels on y = 0. Every tyre is its own direct
/// child named "Tyre ..." so it can be moved or blown off alone; <see cref="Tyres"/> lists them.
/// A parked vehicle is all static scenery and is merged when the theme bakes.
/// </summary>
public static partial class Vehicles
{
    /// <summary>
    /// These materials are created once and shared by the builders, so a change to one shows on all
    /// the vehicles that use it.
    /// </summary>
    static readonly SurfaceMaterial Rubber = SurfaceMaterial.Of(0x1B1B1D);
    static readonly SurfaceMaterial Rim = SurfaceMaterial.Of(0x9EA3A8);
    static readonly SurfaceMaterial Glass = SurfaceMaterial.Get(Colors.Hex(0x1C2A38), new Vector3(0.02f, 0.03f, 0.05f));
    static readonly SurfaceMaterial Trim = SurfaceMaterial.Of(0x222326);
    static readonly SurfaceMaterial HeadLamp = SurfaceMaterial.Glow(0xFFF2C8, 1.2f);
    static readonly SurfaceMaterial TailLamp = SurfaceMaterial.Glow(0xD01818, 0.9f);

    /// <summary>Every tyre object of a vehicle, front to back.</summary>
    public static SceneObject[] Tyres(SceneObject vehicle) =>
        vehicle.Transform.Children.Select(c => c.Owner).Where(o => o.Name.StartsWith("Tyre", StringComparison.Ordinal)).ToArray();

    /// <summary>A saloon car in the given body colour.</summary>
    public static SceneObject Car(string name, Transform? parent, Vector3 position, float yaw, uint color, bool parked = false)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var paint = SurfaceMaterial.Of(color);
        Parts.Box("Body", root.Transform, new Vector3(1.8f, 0.62f, 4.4f), paint, new Vector3(0, 0.66f, 0));
        Parts.Box("Cabin", root.Transform, new Vector3(1.62f, 0.5f, 2.3f), Glass, new Vector3(0, 1.22f, -0.25f));
        // The cabin below is entirely glass; this painted slab overlaps its top by 0.005 (1.465
        // against 1.47), leaving no gap.
        Parts.Box("Roof", root.Transform, new Vector3(1.64f, 0.07f, 1.9f), paint, new Vector3(0, 1.5f, -0.3f));
        Parts.Box("Bumper Front", root.Transform, new Vector3(1.84f, 0.2f, 0.16f), Trim, new Vector3(0, 0.45f, 2.2f));
        Parts.Box("Bumper Rear", root.Transform, new Vector3(1.84f, 0.2f, 0.16f), Trim, new Vector3(0, 0.45f, -2.2f));
        Lamps(root.Transform, 0.72f, 2.21f, 0.62f);
        FourTyres(root.Transform, 0.82f, 1.35f, 0.34f, parked: parked);
        return Finish(root, parked);
    }

    /// <summary>A panel van, taller and boxier than a car.</summary>
    public static SceneObject Van(string name, Transform? parent, Vector3 position, float yaw, uint color, bool parked = false)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var paint = SurfaceMaterial.Of(color);
        Parts.Box("Cargo", root.Transform, new Vector3(2f, 1.9f, 3.6f), paint, new Vector3(0, 1.35f, -0.7f));
        Parts.Box("Cab", root.Transform, new Vector3(2f, 1.1f, 1.5f), paint, new Vector3(0, 0.95f, 1.8f));
        // The wedge fills the step between the cab's roof at y 1.5 and the cargo's front face at z
        // 1.1; the half turn about Y reverses which way it slopes.
        Parts.Shape("Windscreen", root.Transform, ShapeKey.Wedge(new Vector3(1.9f, 0.75f, 0.7f)), Glass, new Vector3(0, 1.85f, 1.42f), new Vector3(0, 180, 0));
        Parts.Box("Side Window", root.Transform, new Vector3(2.02f, 0.45f, 0.8f), Glass, new Vector3(0, 1.75f, 1.1f));
        // At 2.02 wide against the cargo's 2, the stripe stands 0.01 out on each side, so its
        // faces do not coincide with the paint and flicker.
        Parts.Box("Stripe", root.Transform, new Vector3(2.02f, 0.25f, 3.4f), SurfaceMaterial.Of(0xE8E8E8), new Vector3(0, 1.3f, -0.7f));
        Parts.Box("Bumper Front", root.Transform, new Vector3(2.04f, 0.25f, 0.16f), Trim, new Vector3(0, 0.45f, 2.55f));
        Parts.Box("Rear Door Line", root.Transform, new Vector3(0.03f, 1.7f, 0.02f), Trim, new Vector3(0, 1.35f, -2.51f));
        // The van is not symmetrical in z: its front is at 2.55 and its back at -2.5, so the rear
        // lamps get their own position instead of the mirrored -2.56.
        Lamps(root.Transform, 0.8f, 2.56f, 0.8f, rearZ: -2.51f);
        FourTyres(root.Transform, 0.9f, 1.6f, 0.38f, rear: -1.7f, parked: parked);
        return Finish(root, parked);
    }

    /// <summary>A police car: black and white, with a red and blue light bar that flashes.</summary>
    public static SceneObject PoliceCar(string name, Transform? parent, Vector3 position, float yaw)
    {
        // Car runs with parked left false, so nothing is marked static; its Finish call is also
        // over before the parts below are added and would not reach them.
        var root = Car(name, parent, position, yaw, 0xF2F2F2);
        var t = root.Transform;
        Parts.Box("Door Panel", t, new Vector3(1.82f, 0.4f, 1.9f), SurfaceMaterial.Of(0x111418), new Vector3(0, 0.62f, -0.1f));
        Parts.Box("Hood", t, new Vector3(1.82f, 0.05f, 1.3f), SurfaceMaterial.Of(0x111418), new Vector3(0, 0.99f, 1.5f));
        Parts.Box("Light Bar Base", t, new Vector3(1.2f, 0.06f, 0.3f), Trim, new Vector3(0, 1.56f, -0.2f));
        Flasher(t, "Light Red", new Vector3(-0.32f, 1.64f, -0.2f), 0xFF2020, 0f);
        Flasher(t, "Light Blue", new Vector3(0.32f, 1.64f, -0.2f), 0x2050FF, 0.5f);
        return root;
    }

    /// <summary>
    /// Adds one lamp of the light bar: a small box, a Blinker holding a bright unlit material and a
    /// darkened one of the same colour, and a point light handed to that Blinker. Both lamps share
    /// a period of 0.5, so phase is their only difference in timing.
    /// </summary>
    static void Flasher(Transform parent, string name, Vector3 at, uint rgb, float phase)
    {
        var o = Parts.Box(name, parent, new Vector3(0.5f, 0.12f, 0.26f), SurfaceMaterial.Of(0x202020), at);
        var blink = o.AddComponent<Blinker>();
        var c = Colors.Hex(rgb);
        blink.On = SurfaceMaterial.Get(c, new Vector3(c.X, c.Y, c.Z) * 2f, unlit: true);
        blink.Off = SurfaceMaterial.Get(Colors.Shade(c, 0.35f));
        blink.Period = 0.5f;
        blink.Phase = phase;
        var light = o.AddComponent<PointLight>();
        light.Color = new Vector3(c.X, c.Y, c.Z) * 1.5f;
        light.Range = 9f;
        blink.Light = light;
    }

    /// <summary>
    /// Adds two headlights and two taillights, mirrored at -x and x. NaN stands for "no rear
    /// given", since a default value must be a constant and cannot be -frontZ; the car's 2.21 then
    /// gives -2.21 at the back.
    /// </summary>
    static void Lamps(Transform t, float x, float frontZ, float y, float rearZ = float.NaN)
    {
        var back = float.IsNaN(rearZ) ? -frontZ : rearZ;
        Parts.Box("Headlight L", t, new Vector3(0.32f, 0.14f, 0.04f), HeadLamp, new Vector3(-x, y + 0.08f, frontZ));
        Parts.Box("Headlight R", t, new Vector3(0.32f, 0.14f, 0.04f), HeadLamp, new Vector3(x, y + 0.08f, frontZ));
        Parts.Box("Taillight L", t, new Vector3(0.3f, 0.12f, 0.04f), TailLamp, new Vector3(-x, y + 0.1f, back));
        Parts.Box("Taillight R", t, new Vector3(0.3f, 0.12f, 0.04f), TailLamp, new Vector3(x, y + 0.1f, back));
    }

    /// <summary>
    /// Places two axles, front pair first. The radius doubles as the centre height, which rests
    /// each wheel on y = 0; an omitted rear mirrors the front axle, so z 1.35 gives -1.35.
    /// </summary>
    static void FourTyres(Transform t, float x, float z, float radius, float rear = float.NaN, bool parked = false)
    {
        var back = float.IsNaN(rear) ? -z : rear;
        Tyre(t, "Tyre FL", new Vector3(-x, radius, z), radius, parked);
        Tyre(t, "Tyre FR", new Vector3(x, radius, z), radius, parked);
        Tyre(t, "Tyre RL", new Vector3(-x, radius, back), radius, parked);
        Tyre(t, "Tyre RR", new Vector3(x, radius, back), radius, parked);
    }

    // Parked scenery gets plainer wheels: nobody looks at them closely, and there are many.
    static void Tyre(Transform parent, string name, Vector3 at, float radius, bool parked = false)
    {
        var tyre = Parts.Wheel(name, parent, radius, 0.26f, Rubber, at, parked ? 6 : 10);
        if (!parked)
        {
            // The hub is a child of the tyre, so it follows when the tyre moves and takes its
            // orientation. Its 0.28 width against the tyre's 0.26 lets it show 0.01 on each side.
            Parts.Shape("Hub", tyre.Transform, ShapeKey.Cylinder(radius * 0.55f, 0.28f, 6), Rim, Vector3.Zero);
        }
    }

    /// <summary>
    /// Call this after the last part is added: it flags only the drawers found under the root at
    /// that moment. A vehicle that is not parked comes back unchanged.
    /// </summary>
    static SceneObject Finish(SceneObject root, bool parked)
    {
        if (parked)
        {
            foreach (var d in root.GetComponentsInChildren<MeshDrawer>())
            {
                d.IsStatic = true;
            }
        }
        return root;
    }
}
