using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Physics;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Ballistics;

/// <summary>
/// Fires bullets and flies them under gravity and drag, testing every slice of flight as a segment
/// against the colliders, so a fast bullet cannot skip through a thin target; reports every strike
/// through <see cref="AnyHit"/>. Bullets fly in the per-frame phase on game time. With bullet time
/// on, a shot that will strike something slows time and hands the view to the bullet-time camera.
/// </summary>
public sealed partial class BallisticsSystem : Component
{
    private static BallisticsSystem? instance;
    private readonly List<Bullet> flying = new(8);
    private readonly Stack<Bullet> spare = new(8);

    /// <summary>Where bullets leave from and which way (the main camera); the muzzle given to <see cref="Fire"/> when null.</summary>
    public Transform? FireOrigin;

    /// <summary>Layers that bullets strike.</summary>
    public int HitMask = Layers.DefaultRaycastMask;

    /// <summary>Downward acceleration, units per second squared.</summary>
    public float Gravity = 9.81f;

    /// <summary>Air density in kg/m³ for the drag.</summary>
    public float AirDensity = 1.225f;

    /// <summary>Game seconds after which a bullet that struck nothing is dropped.</summary>
    public float MaxLifetime = 6f;

    /// <summary>Path length after which a bullet that struck nothing is dropped.</summary>
    public float MaxDistance = 3000f;

    /// <summary>The live ballistics system of the running engine, or null.</summary>
    public static BallisticsSystem? Instance =>
        instance.IsLive() && Engine.HasCurrent && instance.Owner.Engine == Engine.Current ? instance : null;

    /// <summary>The bullet properties that the rifle made current (see <see cref="ActivateBulletProperties"/>).</summary>
    public static BulletProperties? ActiveBulletProperties { get; private set; }

    /// <summary>Raised in the per-frame phase when a bullet strikes a collider.</summary>
    public static event Action<BulletHit>? AnyHit;

    /// <summary>Raised inside <see cref="ActivateBulletProperties"/>; the scope takes the round from it.</summary>
    public static event Action<BulletProperties>? BulletPropertiesActivated;

    /// <summary>Bullets in flight.</summary>
    public int FlyingCount => flying.Count;

    /// <summary>Makes a round current for the scope's drop marks; any phase.</summary>
    public static void ActivateBulletProperties(BulletProperties properties)
    {
        ActiveBulletProperties = properties;
        BulletPropertiesActivated?.Invoke(properties);
    }

    /// <summary>Drops static listeners and the current round for a fresh host.</summary>
    [ResetOnNewHost]
    public static void ResetStatics()
    {
        instance = null;
        ActiveBulletProperties = null;
        AnyHit = null;
        BulletPropertiesActivated = null;
        BulletTimeStarted = null;
        BulletTimeEnded = null;
    }

    /// <summary>
    /// Fires a round along the fire origin's forward (or the muzzle's when no origin is set). With
    /// bullet time on and a strike ahead, <paramref name="bulletTimeModel"/> is shown flying and the
    /// bullet-time camera follows it. Returns the bullet, or null for missing input. Any phase (the
    /// rifle fires in the per-frame phase); no allocation in steady state.
    /// </summary>
    public Bullet? Fire(BulletProperties? properties, Transform? muzzle, Transform? bulletTimeModel = null)
    {
        var from = FireOrigin.IsLive() ? FireOrigin : muzzle;
        if (properties is null || !from.IsLive())
        {
            Log.Warn("Ballistics: a shot without bullet properties or muzzle was ignored.");
            return null;
        }

        var bullet = spare.Count > 0 ? spare.Pop() : new Bullet();
        bullet.Properties = properties;
        bullet.Origin = from.Position;
        bullet.Position = bullet.Origin;
        bullet.Velocity = from.Forward * properties.MuzzleVelocity;
        bullet.Direction = from.Forward;
        bullet.MuzzleVelocity = bullet.Velocity;
        bullet.IsReplay = false;
        bullet.Distance = 0f;
        bullet.FlightTime = 0f;
        bullet.Model = null;
        bullet.IsFollowed = false;
        bullet.Mask = HitMask;
        flying.Add(bullet);
        if (bulletTimeEnabled && !IsBulletTimeRunning)
        {
            TryStartBulletTime(bullet, bulletTimeModel);
        }

        return bullet;
    }

    /// <inheritdoc/>
    protected override void OnCreated() => instance = this;

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (IsBulletTimeRunning)
        {
            EndBulletTime();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var delta = Time.Delta;
        for (var i = flying.Count - 1; i >= 0; i--)
        {
            var bullet = flying[i];

            // A skipped bullet time flies the followed bullet the rest of its way at once.
            if (Fly(bullet, bullet.IsFollowed && skipping ? MaxLifetime : delta, out var hit))
            {
                continue;
            }

            flying.RemoveAt(i);
            if (bullet.IsFollowed)
            {
                OnFollowedBulletEnded(hit is not null || bullet.IsReplay);
            }

            if (hit is { } struck && !bullet.IsReplay)
            {
                AnyHit?.Invoke(new BulletHit(bullet, struck.Collider, struck.Transform, struck.Point, struck.Normal, bullet.Distance));
            }

            // The followed bullet is handed back when its bullet time ends.
            if (!bullet.IsFollowed)
            {
                spare.Push(bullet);
            }
        }

        UpdateBulletTime();
    }

    // Flies one bullet for a frame; false once it has ended, with the strike if it struck something.
    private bool Fly(Bullet bullet, float delta, out RaycastHit? hit)
    {
        hit = null;
        var world = PhysicsWorld.For(Owner.Engine);
        var k = bullet.Properties.DragFactor(AirDensity);
        var g = new Vector3(0f, -Gravity, 0f);
        var p = bullet.Position;
        var v = bullet.Velocity;
        var left = bullet.IsReplay ? Math.Min(delta, bullet.ReplayTime - bullet.FlightTime) : delta;
        if (bullet.IsReplay && left <= 0f)
        {
            bullet.Position = bullet.ReplayEnd;
            PlaceModel(bullet);
            return false;
        }

        while (left > 0f)
        {
            var h = Math.Min(left, Trajectory.MaxStep);
            left -= h;
            var next = p;
            var nextV = v;
            Trajectory.Step(ref next, ref nextV, h, k, g);
            if (SegmentCast(world, p, next, bullet.Mask, out var struck))
            {
                bullet.Distance += struck.Distance;
                bullet.FlightTime += h * (struck.Distance / Math.Max(Vector3.Distance(p, next), 1e-6f));
                bullet.Position = struck.Point;
                bullet.Velocity = nextV;
                hit = struck;
                PlaceModel(bullet);
                return false;
            }

            bullet.Distance += Vector3.Distance(p, next);
            bullet.FlightTime += h;
            p = next;
            v = nextV;
            if (bullet.FlightTime >= MaxLifetime || bullet.Distance >= MaxDistance)
            {
                bullet.Position = p;
                bullet.Velocity = v;
                return false;
            }
        }

        bullet.Position = p;
        bullet.Velocity = v;
        PlaceModel(bullet);
        return true;
    }

    // Triggers are skipped: bullets pass through detection volumes.
    private static bool SegmentCast(PhysicsWorld world, Vector3 from, Vector3 to, int mask, out RaycastHit hit)
    {
        var path = to - from;
        return world.Raycast(from, path, path.Length(), mask, hitTriggers: false, out hit);
    }

    private static void PlaceModel(Bullet bullet)
    {
        if (!bullet.Model.IsLive())
        {
            return;
        }

        bullet.Model.Position = bullet.Position;
        if (bullet.Velocity.LengthSquared() > 1e-6f)
        {
            bullet.Model.Rotation = Transform.LookRotation(bullet.Velocity, Vector3.UnitY);
        }
    }
}
