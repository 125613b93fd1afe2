/*
 * Builds small props from boxes, cylinders and spheres hung under an empty root, which is returned
 * so that callers can move the whole prop at once. The bag, carton and bomb leave their parts
 * non-static because they are moved during play; barrels and crates are static by default, and a
 * caller that wants to move one must pass false. Parts are placed by their centres, so a height
 * offset of half the part's height rests it on the root's origin.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>
/// Small things: the bag, box and bomb the scenarios move around (never static), and scenery
/// props (barrels, crates, street furniture), static unless asked otherwise.
/// </summary>
public static partial class Props
{
    /// <summary>
    /// Shared by the trim of many props here, street furniture included, so a new colour shows on
    /// them all.
    /// </summary>
    static readonly SurfaceMaterial Dark = SurfaceMaterial.Of(0x2A2C30);
    static readonly SurfaceMaterial Steel = SurfaceMaterial.Of(0x6E757C);

    /// <summary>A holdall bag with a handle, bottom at the origin.</summary>
    public static SceneObject Bag(string name, Transform? parent, Vector3 position, float yaw = 0f)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var cloth = SurfaceMaterial.Of(0x3B2A1E);
        // Half of 0.28 as height puts the bag's underside at the root's origin, so the position
        // given is where it rests.
        Parts.Box("Bag Body", root.Transform, new Vector3(0.5f, 0.28f, 0.26f), cloth, new Vector3(0, 0.14f, 0));
        Parts.Box("Bag Handle", root.Transform, new Vector3(0.3f, 0.1f, 0.03f), Dark, new Vector3(0, 0.32f, 0));
        // Slightly wider and deeper than the body, so the strap shows as a band around it instead
        // of vanishing inside.
        Parts.Box("Bag Strap", root.Transform, new Vector3(0.52f, 0.04f, 0.27f), Dark, new Vector3(0, 0.2f, 0));
        return root;
    }

    /// <summary>A cardboard box, bottom at the origin.</summary>
    public static SceneObject Box(string name, Transform? parent, Vector3 position, float yaw = 0f, float size = 0.5f)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        // Size is the width; height and depth are 80% of it. The default 0.5 gives 0.5 by 0.4 by
        // 0.4, with the centre at 0.2.
        Parts.Box("Carton", root.Transform, new Vector3(size, size * 0.8f, size * 0.8f), SurfaceMaterial.Of(0xB88A55), new Vector3(0, size * 0.4f, 0));
        Parts.Box("Tape", root.Transform, new Vector3(size * 0.12f, size * 0.81f, size * 0.81f), SurfaceMaterial.Of(0xD8C49A), new Vector3(0, size * 0.4f, 0));
        return root;
    }

    /// <summary>A bomb: three red sticks strapped to a timer whose lamp blinks.</summary>
    public static SceneObject Bomb(string name, Transform? parent, Vector3 position, float yaw = 0f)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var red = SurfaceMaterial.Of(0xB3261E);
        for (var i = -1; i <= 1; i++)
        {
            // The sticks sit at x = -0.1, 0 and 0.1 with radius 0.05, so they just touch; the
            // quarter turn lays them along Z, resting on the ground.
            Parts.Shape("Stick", root.Transform, ShapeKey.Cylinder(0.05f, 0.4f, 6), red, new Vector3(i * 0.1f, 0.05f, 0), new Vector3(90, 0, 0));
        }
        // The three sticks together measure 0.3 by 0.1, so this box encloses them with a margin of
        // 2 cm at the sides and 1 cm above and below.
        Parts.Box("Strap", root.Transform, new Vector3(0.34f, 0.12f, 0.06f), Dark, new Vector3(0, 0.05f, 0));
        Parts.Box("Timer", root.Transform, new Vector3(0.18f, 0.05f, 0.12f), Dark, new Vector3(0, 0.12f, 0));
        // Sits on the timer's top at 0.145. It must stay a part of its own, not static, because
        // its look changes while the bomb exists.
        var lamp = Parts.Box("Timer Lamp", root.Transform, new Vector3(0.05f, 0.03f, 0.05f), red, new Vector3(0.05f, 0.16f, 0));
        var blink = lamp.AddComponent<Blinker>();
        // The lit material is unlit as well, so the blink stays visible in shadow; the Off
        // material takes the scene's light.
        blink.On = SurfaceMaterial.Get(Colors.Hex(0xFF3020), new Vector3(2f, 0.3f, 0.2f), unlit: true);
        blink.Off = SurfaceMaterial.Of(0x401010);
        blink.Period = 0.8f;
        return root;
    }

    /// <summary>An oil drum.</summary>
    public static SceneObject Barrel(string name, Transform? parent, Vector3 position, uint color = 0x2F6FA8, bool isStatic = true)
    {
        var root = Parts.Node(name, parent, position);
        var paint = SurfaceMaterial.Of(color);
        // The drum is 0.88 tall and centred at 0.44, so it stands on the root's origin.
        Parts.Shape("Drum", root.Transform, ShapeKey.Cylinder(0.3f, 0.88f, 8), paint, new Vector3(0, 0.44f, 0), isStatic: isStatic);
        // The ribs have a radius 1 cm larger than the drum's, which keeps them visible, and a
        // darker shade of the caller's colour so they suit any paint.
        Parts.Shape("Rib", root.Transform, ShapeKey.Cylinder(0.31f, 0.04f, 8), SurfaceMaterial.Of(Shade(color)), new Vector3(0, 0.3f, 0), isStatic: isStatic);
        Parts.Shape("Rib", root.Transform, ShapeKey.Cylinder(0.31f, 0.04f, 8), SurfaceMaterial.Of(Shade(color)), new Vector3(0, 0.6f, 0), isStatic: isStatic);
        return root;
    }

    /// <summary>A wooden crate with a frame.</summary>
    public static SceneObject Crate(string name, Transform? parent, Vector3 position, float yaw = 0f, float size = 1f, bool isStatic = true)
    {
        var root = Parts.Node(name, parent, position, new Vector3(0, yaw, 0));
        var wood = SurfaceMaterial.Of(0x9A7045);
        var frame = SurfaceMaterial.Of(0x6E4E2E);
        // Half the size is the height of the crate's centre, shared by the body and the brace.
        var h = size * 0.5f;
        // The body is 4% smaller than the crate, so the full-size bands stand out by 2% of the
        // size on each side.
        Parts.Box("Crate Body", root.Transform, new Vector3(size * 0.96f, size * 0.96f, size * 0.96f), wood, new Vector3(0, h, 0), isStatic: isStatic);
        Parts.Box("Crate Band", root.Transform, new Vector3(size, size * 0.12f, size), frame, new Vector3(0, size * 0.9f, 0), isStatic: isStatic);
        Parts.Box("Crate Band", root.Transform, new Vector3(size, size * 0.12f, size), frame, new Vector3(0, size * 0.1f, 0), isStatic: isStatic);
        // Turned 45 degrees about X, the brace shows as a diagonal on the two X sides. At size 1
        // it reaches about 0.46 from the centre, inside the body's 0.48, so it does not poke out
        // of the top, bottom or Z sides.
        Parts.Box("Crate Brace", root.Transform, new Vector3(size * 1.01f, size * 0.1f, size * 1.2f), frame, new Vector3(0, h, 0), new Vector3(45, 0, 0), isStatic: isStatic);
        return root;
    }

    /// <summary>
    /// Darkens a 0xRRGGBB colour to three quarters, channel by channel, so that no channel spills
    /// into its neighbour. For example 0x2F6FA8 becomes 0x23537E: 47 to 35, 111 to 83 and 168 to
    /// 126, fractions dropped. Bits above the red channel are lost.
    /// </summary>
    static uint Shade(uint rgb)
    {
        // Multiplying before dividing keeps the precision; 3 / 4 on its own would be zero in whole
        // numbers.
        var r = (rgb >> 16 & 0xFF) * 3 / 4;
        var g = (rgb >> 8 & 0xFF) * 3 / 4;
        var b = (rgb & 0xFF) * 3 / 4;
        return r << 16 | g << 8 | b;
    }
}
