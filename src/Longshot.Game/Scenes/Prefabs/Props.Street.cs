/*
 * Builds street and park scenery, each piece by one static call that returns its root object. Each
 * method makes an empty root at the given place, turned by a yaw where it takes one, then hangs
 * parts under it in the root's own coordinates, where y = 0 is the ground for pieces that stand on
 * it. The parts are made static, so a piece has to be in its final place before the theme bakes
 * and merges them. Materials made from a colour are shared between parts of one piece, and Dark is
 * shared with the small props of this class.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

public static partial class Props
{
    /// <summary>
    /// Unlit, so the glass keeps its own brightness at night and in lamps built without a real
    /// light.
    /// </summary>
    static readonly SurfaceMaterial LampGlow = SurfaceMaterial.Get(Colors.Hex(0xFFE3A0), new Vector3(1.6f, 1.3f, 0.8f), unlit: true);
    /// <summary>
    /// A dim unlit disc stands in for light on the ground, so a lamp can seem to shine without the
    /// cost of a PointLight.
    /// </summary>
    static readonly SurfaceMaterial LightPool = SurfaceMaterial.Get(Colors.Hex(0x3A3022), new Vector3(0.12f, 0.09f, 0.04f), unlit: true);

    /// <summary>
    /// A street lamp whose arm reaches along +Z; the lit head glows, a pool of light lies on the
    /// ground under it, and with <paramref name="light"/> it also lights its surroundings.
    /// </summary>
    public static SceneObject StreetLamp(string name, Transform? parent, Vector3 position, float yaw, bool light, float height = 6f)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var t = root.Transform;
        // Boxes are placed by their centre, so half the height puts the pole's foot at y = 0.
        Parts.Static("Lamp Pole", t, new Vector3(0.16f, height, 0.16f), Dark, new Vector3(0, height * 0.5f, 0));
        // The arm spans z from -0.05 to 1.35, so it starts inside the pole and ends inside the
        // head. Head, glass, pool and light share z = 1.3; move them together.
        Parts.Static("Lamp Arm", t, new Vector3(0.08f, 0.08f, 1.4f), Dark, new Vector3(0, height - 0.05f, 0.65f));
        Parts.Static("Lamp Head", t, new Vector3(0.4f, 0.12f, 0.6f), Dark, new Vector3(0, height - 0.08f, 1.3f));
        // The head's underside is at height - 0.14, which is exactly where the glass begins, so
        // the glass hangs just below it and stays visible.
        Parts.Static("Lamp Glass", t, new Vector3(0.34f, 0.04f, 0.5f), LampGlow, new Vector3(0, height - 0.16f, 1.3f));
        // Raised 3 cm so the disc does not flicker against ground at y = 0.
        Parts.Static("Light Pool", t, ShapeKey.Disc(2.6f, 8), LightPool, new Vector3(0, 0.03f, 1.3f));
        if (light)
        {
            // The light hangs below the head, at 5.4 for the default height of 6. Its range of 14
            // is fixed, so a much taller lamp lights less of the ground.
            var l = Parts.Node("Lamp Light", t, new Vector3(0, height - 0.6f, 1.3f)).AddComponent<PointLight>();
            l.Color = new Vector3(1.3f, 1.05f, 0.65f);
            l.Range = 14f;
        }
        return root;
    }

    /// <summary>A park bench facing +Z.</summary>
    public static SceneObject Bench(string name, Transform? parent, Vector3 position, float yaw)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var wood = SurfaceMaterial.Of(0x7A5532);
        // The seat spans 0.42 to 0.48 in height and the legs end near 0.445, so they run into the
        // seat and leave no gap.
        Parts.Static("Seat", root.Transform, new Vector3(1.8f, 0.06f, 0.45f), wood, new Vector3(0, 0.45f, 0));
        // The backrest stands at the rear edge, on -Z, which is what makes the bench face +Z.
        Parts.Static("Backrest", root.Transform, new Vector3(1.8f, 0.4f, 0.05f), wood, new Vector3(0, 0.75f, -0.22f));
        Parts.Static("Bench Leg", root.Transform, new Vector3(0.06f, 0.45f, 0.45f), Dark, new Vector3(-0.8f, 0.22f, 0));
        Parts.Static("Bench Leg", root.Transform, new Vector3(0.06f, 0.45f, 0.45f), Dark, new Vector3(0.8f, 0.22f, 0));
        return root;
    }

    /// <summary>A litter bin.</summary>
    public static SceneObject Bin(string name, Transform? parent, Vector3 position)
    {
        var root = Parts.Node(name, parent, position);
        Parts.Static("Bin Body", root.Transform, ShapeKey.Cylinder(0.25f, 0.8f, 6), SurfaceMaterial.Of(0x2E5A3A), new Vector3(0, 0.4f, 0));
        // The lid spans 0.79 to 0.85: it overlaps the body's top by 1 cm and its larger radius
        // gives it a rim.
        Parts.Static("Bin Lid", root.Transform, ShapeKey.Cylinder(0.28f, 0.06f, 6), Dark, new Vector3(0, 0.82f, 0));
        return root;
    }

    /// <summary>A fire hydrant.</summary>
    public static SceneObject Hydrant(string name, Transform? parent, Vector3 position)
    {
        var root = Parts.Node(name, parent, position);
        var red = SurfaceMaterial.Of(0xC0281E);
        Parts.Static("Hydrant Body", root.Transform, ShapeKey.Cylinder(0.13f, 0.6f, 6), red, new Vector3(0, 0.3f, 0));
        // The sphere has the body's radius and is centred on the body's top at 0.6, so its upper
        // half forms a dome.
        Parts.Static("Hydrant Cap", root.Transform, ShapeKey.Sphere(0.13f, 6), red, new Vector3(0, 0.6f, 0));
        // One box runs right through the body: 0.36 wide against a diameter of 0.26, it shows
        // about 5 cm on both sides.
        Parts.Static("Hydrant Nozzle", root.Transform, new Vector3(0.36f, 0.1f, 0.1f), red, new Vector3(0, 0.42f, 0));
        return root;
    }

    /// <summary>A traffic cone.</summary>
    public static SceneObject TrafficCone(string name, Transform? parent, Vector3 position)
    {
        var root = Parts.Node(name, parent, position);
        Parts.Static("Cone", root.Transform, ShapeKey.Cone(0.2f, 0.7f, 8), SurfaceMaterial.Of(0xFF6A13), new Vector3(0, 0.04f, 0));
        // Half the thickness as height sets the slab's underside on the ground.
        Parts.Static("Cone Base", root.Transform, new Vector3(0.45f, 0.05f, 0.45f), SurfaceMaterial.Of(0xFF6A13), new Vector3(0, 0.025f, 0));
        return root;
    }

    /// <summary>A dumpster, lid shut.</summary>
    public static SceneObject Dumpster(string name, Transform? parent, Vector3 position, float yaw)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        // The body spans 0.1 to 1.3 in height, and the lid starts at 1.3. A change to the body's
        // height must move the lid too.
        Parts.Static("Dumpster Body", root.Transform, new Vector3(2f, 1.2f, 1.2f), SurfaceMaterial.Of(0x2F5E3A), new Vector3(0, 0.7f, 0));
        Parts.Static("Dumpster Lid", root.Transform, new Vector3(2.05f, 0.08f, 1.25f), Dark, new Vector3(0, 1.34f, 0));
        return root;
    }

    /// <summary>A leafy tree: trunk and three stacked crowns.</summary>
    public static SceneObject Tree(string name, Transform? parent, Vector3 position, float scale = 1f, uint leaves = 0x3E7A3A)
    {
        var root = Parts.Node(name, parent, position);
        var green = SurfaceMaterial.Of(leaves);
        // The scale multiplies sizes and offsets, leaving the transforms unscaled. These cylinder
        // and sphere sizes skip the centimetre rounding that Parts.Box does, so slightly different
        // scales ask for different shapes.
        Parts.Static("Trunk", root.Transform, ShapeKey.Cylinder(0.15f * scale, 2.4f * scale, 6), SurfaceMaterial.Of(0x5A4030), new Vector3(0, 1.2f * scale, 0));
        // At scale 1 this crown reaches from 1.6 to 4.4 and hides the trunk's top at 2.4.
        Parts.Static("Crown", root.Transform, ShapeKey.Sphere(1.4f * scale, 7), green, new Vector3(0, 3f * scale, 0));
        // Set off to one side and higher, so the outline is not a plain ball.
        Parts.Static("Crown", root.Transform, ShapeKey.Sphere(1f * scale, 6), green, new Vector3(0.6f * scale, 3.8f * scale, 0.3f * scale));
        return root;
    }

    /// <summary>A palm: a leaning segmented trunk with a crown of drooping fronds.</summary>
    public static SceneObject Palm(string name, Transform? parent, Vector3 position, float yaw, float height = 7f)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var bark = SurfaceMaterial.Of(0x8A6A48);
        var frond = SurfaceMaterial.Of(0x4E8A36);
        // The running end of the trunk: each segment starts here and moves it on, and the fronds
        // and coconuts are later placed from its final value.
        var top = Vector3.Zero;
        const int segments = 5;
        for (var i = 0; i < segments; i++)
        {
            // The lean grows by 3 degrees a segment, 4, 7, 10, 13, 16, which bends the trunk
            // towards local +Z; the root's yaw picks the direction in the world.
            var lean = 4f + i * 3f;
            // The height is measured along the trunk. With 7, each segment is 1.4 long and the top
            // ends about 6.87 up and 1.21 forward.
            var seg = height / segments;
            var dir = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean * MathF.PI / 180f));
            // Drawn 5% longer than its step so that neighbours overlap at the bends, with a radius
            // tapering from 0.2 to 0.12. The Euler lean must match the one used for dir, or the
            // pieces come apart.
            Parts.Static("Palm Trunk", root.Transform, ShapeKey.Cylinder(0.2f - i * 0.02f, seg * 1.05f, 6), bark, top + dir * seg * 0.5f, new Vector3(lean, 0, 0));
            top += dir * seg;
        }
        for (var i = 0; i < 7; i++)
        {
            var yawF = i * 360f / 7f;
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawF * MathF.PI / 180f);
            // Moves the frond's centre out and down, turned by the same yaw as the frond itself,
            // so its inner end stays near the trunk's top.
            var outward = Vector3.Transform(new Vector3(0, -0.35f, 1.4f), q);
            // Parts.Static takes only a yaw for a box, so Parts.Box is used to give the 22 degree
            // droop as well.
            Parts.Box("Frond", root.Transform, new Vector3(0.55f, 0.04f, 3f), frond, top + outward, new Vector3(22, yawF, 0), isStatic: true);
        }
        // Centred just below the top, the ball covers the joint where trunk and fronds meet.
        Parts.Static("Coconuts", root.Transform, ShapeKey.Sphere(0.3f, 6), SurfaceMaterial.Of(0x5A4020), top - new Vector3(0, 0.2f, 0));
        return root;
    }

    /// <summary>A boulder: a faceted, squashed lump.</summary>
    public static SceneObject Rock(string name, Transform? parent, Vector3 position, Vector3 size, float yaw, uint color = 0x9A7E62)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var m = SurfaceMaterial.Of(color);
        // Each rock uses the same five-segment unit sphere, and the small fixed tilt keeps its
        // facets from lying level.
        var o = Parts.Static("Rock", root.Transform, ShapeKey.Sphere(1f, 5), m, Vector3.Zero, new Vector3(8, 20, -6));
        // The sphere's radius is 1, so size acts as half extents: (2, 1, 2) gives a lump about 4
        // by 2 by 4. It is centred on the position, so at ground level about half is buried.
        o.Transform.LocalScale = size;
        return root;
    }
}
