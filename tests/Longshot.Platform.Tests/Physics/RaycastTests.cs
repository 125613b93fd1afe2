/*
 * Checks the static GamePhysics queries (rays, segments and overlap spheres) against colliders
 * placed so that the answer can be worked out by hand. Scene objects are built directly in a test
 * while its host is alive, then queried without stepping the host. A query therefore has to see a
 * collider's current position, layer, Enabled flag and active state at once. The expected
 * distances rest on default shapes with a half extent or radius of 0.5.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case starts with its own host
    /// and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("box", 9.5f)]
    [InlineData("scaled box", 9f)]
    [InlineData("turned box", 9.42265f)]
    [InlineData("sphere", 9.5f)]
    [InlineData("lying capsule", 9.5f)]
    [InlineData("standing capsule seen from above", 8f)]
    public void A_ray_stops_on_the_near_face_of_each_shape(string shape, float expected)
    {
        var target = new SceneObject(shape);
        target.Transform.Position = new Vector3(0, 0, 10);
        var origin = Vector3.Zero;
        var direction = Vector3.UnitZ;
        var normal = -Vector3.UnitZ;
        // The centre is 10 away, so the hit distance is 10 minus the half depth along the ray: 9.5
        // for the unit box, the sphere and the capsule lying across the ray, and 9 when a Z scale
        // of 2 doubles the half depth to 1.
        switch (shape)
        {
            case "box":
                target.AddComponent<BoxCollider>();
                break;
            case "scaled box":
                target.Transform.LocalScale = new Vector3(1, 1, 2);
                target.AddComponent<BoxCollider>();
                break;
            case "turned box":
                // Along the ray the turned face lies 0.5 / cos 30° = 0.57735 before the centre,
                // giving 10 - 0.57735 = 9.42265. Its normal turns with it to (-sin 30°, 0, -cos
                // 30°).
                target.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
                target.AddComponent<BoxCollider>();
                normal = new Vector3(-0.5f, 0, -MathF.Sqrt(3) / 2);
                break;
            case "sphere":
                target.AddComponent<SphereCollider>();
                break;
            case "lying capsule":
                var lying = target.AddComponent<CapsuleCollider>();
                lying.Direction = CapsuleDirection.X;
                lying.Height = 4f;
                break;
            default:
                target.AddComponent<CapsuleCollider>().Height = 4f;
                // Looking down from 10 above the centre, the ray meets the top of the cap at half
                // the height, 4 / 2 = 2, so it travels 8.
                origin = new Vector3(0, 10, 10);
                direction = -Vector3.UnitY;
                normal = Vector3.UnitY;
                break;
        }

        Assert.True(GamePhysics.Raycast(origin, direction, out var hit, 100f));
        Assert.Same(target, hit.Collider.Owner);
        Assert.Equal(expected, hit.Distance, 3);
        Assert.True(Vector3.Distance(origin + (direction * expected), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void A_ray_passes_beside_a_capsule_and_misses_beyond_its_range()
    {
        var target = new SceneObject("standing");
        target.Transform.Position = new Vector3(0, 0, 10);
        target.AddComponent<CapsuleCollider>();

        // The ray runs 0.6 from the capsule's axis, just outside its radius of 0.5.
        Assert.False(GamePhysics.Raycast(new Vector3(0.6f, 0, 0), Vector3.UnitZ, 100f));
        // The surface is 9.5 away, so a range of 9 ends short of it although the path is right.
        Assert.False(GamePhysics.Raycast(Vector3.Zero, Vector3.UnitZ, 9f));
        // A ray that starts inside a collider does not report that collider.
        Assert.False(GamePhysics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, 100f));
    }

    [Fact]
    public void Layer_masks_triggers_and_disabled_colliders_decide_what_a_ray_sees()
    {
        var near = Wall("near", 5f, layer: 8);
        var trigger = Wall("trigger", 7f, layer: 0);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        Wall("hidden", 8f, layer: Layers.IgnoreRaycast);
        var far = Wall("far", 10f, layer: 0);

        Assert.Equal("near", First(Layers.DefaultRaycastMask));
        // Without layer 8 the ray passes the trigger at 7, since hitTriggers is not given, and the
        // wall at 8, whose layer the default mask leaves out, and stops at 10.
        Assert.Equal("far", First(Layers.DefaultRaycastMask & ~Layers.Mask(8)));
        Assert.Equal("hidden", First(Layers.Mask(Layers.IgnoreRaycast)));
        Assert.Null(First(Layers.Mask(9)));
        Assert.True(GamePhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var triggerHit, 100f, ~Layers.Mask(8), hitTriggers: true));
        Assert.Same(trigger, triggerHit.Collider.Owner);

        near.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Equal("far", First(Layers.DefaultRaycastMask));
        far.SetActive(false);
        Assert.Null(First(Layers.DefaultRaycastMask));

        // The widest mask with triggers included still leaves out the disabled near wall and the
        // inactive far one.
        var all = GamePhysics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, Layers.All, hitTriggers: true);
        Assert.Equal(["trigger", "hidden"], all.Select(h => h.Collider.Name));

        static string? First(int mask) =>
            GamePhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask) ? hit.Collider.Name : null;
    }

    [Fact]
    public void A_segment_cast_reaches_only_its_end_point_and_overlap_spheres_honour_masks()
    {
        Wall("wall", 10f, layer: 3);

        Assert.False(GamePhysics.SegmentCast(Vector3.Zero, new Vector3(0, 0, 9.9f), out _));
        // Starting 0.1 before the face at z = 10, the segment reports the distance from its own
        // start, not from the origin.
        Assert.True(GamePhysics.SegmentCast(new Vector3(0, 0, 9.9f), new Vector3(0, 0, 20f), out var hit));
        Assert.Equal(10f, hit.Point.Z, 4);
        Assert.Equal(0.1f, hit.Distance, 4);

        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(3, 0, 10);
        ball.AddComponent<SphereCollider>();

        // The centre lies inside the wall (x from -2 to 2, z from 10 to 11). The ball's centre is
        // √(1.3² + 0.5²) ≈ 1.39 away, less than the two radii together, 1.5.
        Assert.Equal(2, GamePhysics.OverlapSphere(new Vector3(1.7f, 0, 10.5f), 1f).Length);
        Assert.Equal(["ball"], GamePhysics.OverlapSphere(new Vector3(1.7f, 0, 10.5f), 1f, ~Layers.Mask(3)).Select(c => c.Name));
        Assert.Empty(GamePhysics.OverlapSphere(new Vector3(0, 5, 10), 1f));
    }

    private static SceneObject Wall(string name, float z, int layer)
    {
        var wall = new SceneObject(name) { Layer = layer };
        // Half the depth of 1 is added so that the near face, not the centre, lies at z.
        wall.Transform.Position = new Vector3(0, 0, z + 0.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
        return wall;
    }
}
