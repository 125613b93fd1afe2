/*
 * Checks the flight of fired rounds against walls at known distances: drop, drag, filtering of
 * colliders, lifetime and point of origin. Fire only launches a bullet; the host's frames move it,
 * and a strike arrives through the static AnyHit event into the shared list. Most tests place the
 * muzzle at a height of 10 so that the drop can be read from the hit point.
 */
using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;
using static Longshot.Platform.Tests.Ballistics.BallisticsFixture;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class BulletFlightTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    private readonly List<BulletHit> hits = [];

    /// <summary>
    /// AnyHit is static, so the list can be attached before a test creates its ballistics system.
    /// </summary>
    public BulletFlightTests() => BallisticsSystem.AnyHit += hits.Add;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 800 m/s a round covers about 13 m in the short frame and 267 m in the long one, yet the
    /// wall is 0.02 m deep. Testing only the position at each frame would miss it, and the drop
    /// must not depend on the frame length.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 3f)]
    public void A_dragless_round_falls_as_free_fall_predicts_and_strikes_a_thin_wall_far_away(float frame)
    {
        var system = Range();
        var muzzle = Muzzle(new Vector3(0f, 10f, 0f));
        var wall = Wall("Wall", new Vector3(0f, 10f, 400f), thickness: 0.02f);
        system.Fire(Round(drag: 0f, velocity: 800f), muzzle);

        // Stops at the first hit; the limit of 60 frames keeps a miss from looping forever.
        for (var i = 0; i < 60 && hits.Count == 0; i++)
        {
            host.Frame(frame);
        }

        var hit = Assert.Single(hits);
        Assert.Same(wall.Transform, hit.Transform);
        Assert.Same(wall, hit.Collider);

        // Half a second of flight: ½·g·t² below the bore line, struck on the near face.
        Assert.Equal(10f - (0.5f * 9.81f * 0.25f), hit.Point.Y, 2);
        // The near face lies half the thickness, 0.01, in front of the centre at 400.
        Assert.Equal(399.99f, hit.Point.Z, 2);
        Assert.Equal(400f, hit.Distance, 0);
        Assert.Equal(0, system.FlyingCount);
    }

    [Fact]
    public void Drag_makes_a_round_fall_further_and_its_strike_matches_the_predicted_drop()
    {
        var round = Round(drag: 0.3f);
        Assert.True(Trajectory.DropAt(round, 300f, 9.81f, 1.225f, out var drop, out var seconds));
        Assert.True(Trajectory.DropAt(Round(drag: 0f), 300f, 9.81f, 1.225f, out var dragless, out var draglessSeconds));
        // Drag slows the round, so it takes longer to cover 300 m and gravity acts on it for more
        // time. The prediction must show this before the flight is compared with it.
        Assert.True(drop > dragless * 1.1f && seconds > draglessSeconds, $"drop {drop} vs {dragless}");

        Range().Fire(round, Muzzle(new Vector3(0f, 10f, 0f)));
        Wall("Wall", new Vector3(0f, 10f, 300f), thickness: 0.05f);
        host.StepSeconds(1);

        Assert.Equal(10f - drop, Assert.Single(hits).Point.Y, 2);
    }

    [Fact]
    public void Triggers_and_layers_outside_the_mask_let_a_bullet_through_to_the_wall_behind()
    {
        var system = Range();
        // The mask holds layer 0 only, which excludes Glass on layer 5. Sensor is on layer 0, so
        // only its trigger flag lets the bullet through.
        system.HitMask = Layers.Mask(0);
        Wall("Sensor", new Vector3(0f, 10f, 50f), 1f).IsTrigger = true;
        Wall("Glass", new Vector3(0f, 10f, 60f), 1f, layer: 5);
        var back = Wall("Back", new Vector3(0f, 10f, 70f), 1f);

        system.Fire(Round(), Muzzle(new Vector3(0f, 10f, 0f)));
        host.StepSeconds(0.5);

        Assert.Same(back.Transform, Assert.Single(hits).Transform);
    }

    [Fact]
    public void A_bullet_that_strikes_nothing_is_dropped_without_a_hit_and_bad_shots_are_refused()
    {
        var system = Range();
        system.MaxLifetime = 1f;
        var bullet = system.Fire(Round(), Muzzle(Vector3.Zero));
        Assert.NotNull(bullet);
        Assert.Null(system.Fire(null, Muzzle(Vector3.Zero)));
        Assert.Null(system.Fire(Round(), null));
        Assert.True(host.Logged("a shot without bullet properties or muzzle was ignored"));

        // Runs past the lifetime of 1 s, after which the bullet must leave the flying count
        // without reporting a hit.
        host.StepSeconds(1.2);

        Assert.Empty(hits);
        Assert.Equal(0, system.FlyingCount);
    }

    [Fact]
    public void Bullets_leave_from_the_fire_origin_when_one_is_set()
    {
        var system = Range();
        var camera = Muzzle(new Vector3(0f, 2f, 0f));
        // Turns the origin towards +X while the muzzle passed to Fire still looks down +Z. A
        // strike on the side wall therefore proves which of the two gave the direction.
        camera.LookAt(new Vector3(10f, 2f, 0f));
        system.FireOrigin = camera;
        var wall = Wall("Side", new Vector3(30f, 2f, 0f), 1f);
        // The wall is thin along its own Z axis, so it is turned to present its broad face to the
        // shot.
        wall.Transform.LookAt(new Vector3(0f, 2f, 0f));

        system.Fire(Round(), Muzzle(new Vector3(0f, 2f, 0f)));
        host.StepSeconds(0.2);

        Assert.Same(wall.Transform, Assert.Single(hits).Transform);
    }
}
