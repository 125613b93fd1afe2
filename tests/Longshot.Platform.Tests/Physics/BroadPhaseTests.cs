/*
 * Compares PhysicsWorld's raycasts and sphere overlaps with a plain loop over world.Colliders, in
 * a random world. Scatter builds the world, Disturb alters it, and Compare draws the queries and
 * checks each answer. Everything and Touching work out the expected results, and Keep cuts them
 * down to what a small buffer may hold. One random sequence feeds all of these, so adding or
 * removing a single draw changes every object and query after it.
 */
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Tests.Physics;

/// <summary>
/// The world's casts look only at the colliders near the ray or the sphere; these check that they
/// still answer exactly what testing every collider answers, before and after things move, turn,
/// change shape, change parent, switch off and on, or stand far outside the rest.
/// </summary>
public sealed class BroadPhaseTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    /// <summary>
    /// The fixed seed makes a failure repeat exactly. Each test case gets a new instance and so
    /// starts the sequence from its beginning.
    /// </summary>
    private readonly Random random = new(20);
    private readonly List<SceneObject> objects = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Casts_and_overlaps_answer_as_testing_every_collider_would_while_the_world_changes(int round)
    {
        var world = PhysicsWorld.For(host.Engine);
        // Rounds differ only in their count of 300, 400 or 500 objects, which also shifts the
        // random sequence for everything drawn afterwards.
        Scatter(300 + (round * 100));
        host.Step();
        Compare(world, 400);

        for (var step = 0; step < 3; step++)
        {
            Disturb();
            // Compared once before the step and once after it: a change must count at once, not
            // only from the next frame.
            Compare(world, 200);
            host.Step();
            Compare(world, 200);
        }
    }

    [Fact]
    public void A_collider_carried_by_its_parent_or_grown_in_place_is_found_where_it_is_now()
    {
        var carrier = new SceneObject("carrier");
        var rider = new SceneObject("rider");
        rider.Transform.SetParent(carrier.Transform);
        var sphere = rider.AddComponent<SphereCollider>();
        host.Step();
        Assert.True(GamePhysics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out _, 10f));

        // Only the carrier is moved; the rider's local position stays the same, yet its collider
        // must be found at the new place and no longer at the old one.
        carrier.Transform.Position = new Vector3(100, 0, 100);
        Assert.False(GamePhysics.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out _, 10f));
        Assert.True(GamePhysics.Raycast(new Vector3(100, 0, 95), Vector3.UnitZ, out var hit, 10f));
        Assert.Same(sphere, hit.Collider);

        sphere.Radius = 30f;
        // The query lies 25 units from the sphere's center, so it can touch only because the
        // radius has grown to 30.
        Assert.Equal(1, GamePhysics.OverlapSphere(new Vector3(75, 0, 100), 0.5f, new Collider[4]));
    }

    // Boxes, spheres and capsules of every size, some turned, scaled, on another layer or triggers,
    // a few children of others and a few far outside the rest.
    private void Scatter(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject($"thing {i}") { Layer = random.Next(4) == 0 ? 5 : 0 };
            // Every fiftieth object may lie up to 5000 units out, the others up to 150.
            o.Transform.Position = RandomPoint(i % 50 == 0 ? 5000f : 150f);
            o.Transform.LocalEulerAngles = new Vector3(random.Next(4) == 0 ? 30 : 0, random.Next(360), 0);
            // Parents are drawn from objects already in the list, and o joins it only at the end
            // of the pass, so no loop can arise. The first object has nothing to hang from.
            if (i > 0 && random.Next(8) == 0)
            {
                o.Transform.SetParent(objects[random.Next(objects.Count)].Transform);
            }

            Collider collider = random.Next(3) switch
            {
                0 => o.AddComponent<BoxCollider>(),
                1 => o.AddComponent<SphereCollider>(),
                _ => o.AddComponent<CapsuleCollider>(),
            };
            Reshape(collider);
            collider.IsTrigger = random.Next(6) == 0;
            objects.Add(o);
        }
    }

    private void Disturb()
    {
        foreach (var o in objects)
        {
            // Draws of 5, 6 and 7 match no case, so about three objects in eight stay as they are
            // and changed ones sit among unchanged ones.
            switch (random.Next(8))
            {
                case 0:
                    o.Transform.Position += RandomPoint(20f);
                    break;
                case 1:
                    o.Transform.Rotate(new Vector3(0, random.Next(90), 0));
                    break;
                case 2:
                    o.Transform.LocalScale = new Vector3(0.5f + (float)random.NextDouble() * 2f);
                    break;
                case 3:
                    Reshape(o.GetComponent<Collider>()!);
                    break;
                case 4:
                    // A later round may draw the same object and switch its collider on again, so
                    // both directions get tested.
                    o.GetComponent<Collider>()!.Enabled = !o.GetComponent<Collider>()!.Enabled;
                    break;
            }
        }
    }

    private void Reshape(Collider collider)
    {
        // Mostly figures and props, some blocks, and now and then one wider than a street.
        var size = random.Next(10) == 0 ? 60f + (float)random.NextDouble() * 200f : 0.3f + (float)random.NextDouble() * 6f;
        // About a third of the shapes sit off their object's origin, so turning or scaling the
        // object also moves the shape.
        collider.Center = random.Next(3) == 0 ? RandomPoint(2f) : Vector3.Zero;
        switch (collider)
        {
            case BoxCollider box:
                box.Size = new Vector3(size, 0.5f + (float)random.NextDouble() * 20f, size * (float)random.NextDouble());
                break;
            case SphereCollider sphere:
                sphere.Radius = size * 0.5f;
                break;
            case CapsuleCollider capsule:
                capsule.Radius = 0.2f + (float)random.NextDouble();
                capsule.Height = size;
                capsule.Direction = (CapsuleDirection)random.Next(3);
                break;
        }
    }

    private void Compare(PhysicsWorld world, int queries)
    {
        // At most 500 colliders exist, so buffers of 512 never fill up, while the one of 3 is
        // there to overflow.
        var results = new RaycastHit[512];
        var small = new RaycastHit[3];
        var expected = new List<RaycastHit>();
        var found = new Collider[512];
        for (var q = 0; q < queries; q++)
        {
            // The remainders of q mix the kinds of query: far origins, straight down, endless
            // range, layer 5 alone, and triggers included. Directions are passed without being
            // normalized.
            var origin = RandomPoint(q % 10 == 0 ? 600f : 160f);
            var direction = q % 7 == 0 ? new Vector3(0, -1, 0) : RandomPoint(1f);
            var distance = q % 5 == 0 ? float.PositiveInfinity : 1f + ((float)random.NextDouble() * 300f);
            var mask = q % 3 == 0 ? Layers.Mask(5) : Layers.DefaultRaycastMask;
            var triggers = q % 4 == 0;

            var got = world.Raycast(origin, direction, distance, mask, triggers, out var hit);
            var want = Everything(world, origin, direction, distance, mask, triggers, expected);
            Assert.Equal(want.Count > 0, got);
            if (got)
            {
                Assert.Same(want[0].Collider, hit.Collider);
                // Compared without a tolerance: narrowing down the candidates may not change even
                // the last digit of a distance.
                Assert.Equal(want[0].Distance, hit.Distance);
            }

            var buffer = q % 2 == 0 ? results : small;
            var count = world.RaycastAll(origin, direction, distance, mask, triggers, buffer);
            // Both the choice of hits and their order are compared; odd queries use the small
            // buffer and so test which three are kept.
            Assert.Equal(Keep(want, buffer.Length), buffer[..count].Select(h => h.Collider));

            var radius = (float)random.NextDouble() * 40f;
            var touching = world.OverlapSphere(origin, radius, mask, triggers, found);
            // Order counts here too: overlaps must be reported in the order of the world's list.
            Assert.Equal(Touching(world, origin, radius, mask, triggers), found[..touching]);
        }
    }

    // What testing every collider in the world's list finds: the hits ordered by distance with
    // equal distances in list order (the nearest is the first).
    private static List<RaycastHit> Everything(PhysicsWorld world, Vector3 origin, Vector3 direction, float distance, int mask, bool triggers, List<RaycastHit> hits)
    {
        hits.Clear();
        // With a unit direction the distance d is in world units, and origin + unit * d is the
        // point of the hit.
        var unit = Vector3.Normalize(direction);
        // Membership in world.Colliders decides which colliders count at all; the loop itself
        // filters only by trigger, layer and shape.
        foreach (var c in world.Colliders)
        {
            if ((triggers || !c.IsTrigger) && Layers.Contains(mask, c.Layer)
                && Geometry.Raycast(c.GetWorldShape(), origin, unit, distance, out var d, out var n))
            {
                hits.Add(new RaycastHit(c, origin + (unit * d), n, d));
            }
        }

        // OrderBy is stable, so hits at equal distance stay in list order. The result is a new
        // list; hits is only working space reused between queries.
        return [.. hits.OrderBy(h => h.Distance)];
    }

    // A buffer too small keeps the hits first in the world's list, then orders them by distance.
    private static IEnumerable<Collider> Keep(List<RaycastHit> byDistance, int room) =>
        byDistance.OrderBy(h => h.Collider.WorldIndex).Take(room).OrderBy(h => h.Distance).Select(h => h.Collider);

    private static Collider[] Touching(PhysicsWorld world, Vector3 center, float radius, int mask, bool triggers)
    {
        var sphere = new WorldShape(ShapeKind.Sphere, center, center, radius);
        // No sorting here: the result keeps the list's order and stops at 512, the length of the
        // buffer it is compared with.
        return [.. world.Colliders
            .Where(c => (triggers || !c.IsTrigger) && Layers.Contains(mask, c.Layer) && Geometry.Overlaps(sphere, c.GetWorldShape()))
            .Take(512)];
    }

    /// <summary>
    /// Points fill a flat slab, a tenth as high as it is wide: a spread of 150 gives x and z from
    /// -150 to 150 but y only from -15 to 15.
    /// </summary>
    private Vector3 RandomPoint(float spread) => new(
        ((float)random.NextDouble() - 0.5f) * 2f * spread,
        ((float)random.NextDouble() - 0.5f) * 0.2f * spread,
        ((float)random.NextDouble() - 0.5f) * 2f * spread);
}
