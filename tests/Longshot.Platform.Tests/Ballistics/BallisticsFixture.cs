using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Tests.Ballistics;

/// <summary>A range: a ballistics system, a muzzle looking down +Z and thin walls to shoot at.</summary>
internal static class BallisticsFixture
{
    public static BallisticsSystem Range() => new SceneObject("Ballistics").AddComponent<BallisticsSystem>();

    public static Transform Muzzle(Vector3 at)
    {
        var muzzle = new SceneObject("Muzzle").Transform;
        muzzle.Position = at;
        return muzzle;
    }

    /// <summary>A wall across the +Z axis, <paramref name="thickness"/> deep, 40 wide and tall, centred at the point.</summary>
    public static BoxCollider Wall(string name, Vector3 centre, float thickness, string tag = "Untagged", int layer = 0)
    {
        var wall = new SceneObject(name) { Tag = tag, Layer = layer };
        wall.Transform.Position = centre;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 40f, thickness);
        return box;
    }

    public static BulletProperties Round(float drag = 0.3f, float velocity = 850f) =>
        new() { Calibre = 7.62f, Mass = 11f, MuzzleVelocity = velocity, Drag = drag };
}
