using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Ballistics;

public sealed partial class BallisticsSystem
{
    private readonly List<Vector3> predictedPath = new(1024);
    private bool bulletTimeEnabled;
    private Bullet? followed;
    private float holdLeft;
    private bool followedEnded;
    private float savedTimeScale = 1f;
    private float bulletTimeScale = 1f;
    private bool skipping;

    /// <summary>The camera that follows the bullet in bullet time; set in the scene.</summary>
    public BulletTimeCamera? BulletTimeCamera;

    /// <summary>Shots at targets nearer than this never start bullet time.</summary>
    public float BulletTimeMinDistance = 15f;

    /// <summary>Real seconds that a bullet-time flight is stretched to (unless the effect sets its own).</summary>
    public float BulletTimeDuration = 2.5f;

    /// <summary>Real seconds the camera lingers on the target after the strike.</summary>
    public float BulletTimeHold = 1f;

    /// <summary>How fast bullet time plays: 2 takes half the real seconds of flight and linger, 0.5 twice as many.</summary>
    public float BulletTimeSpeed = 1f;

    /// <summary>The slowest time scale bullet time uses.</summary>
    public float BulletTimeMinScale = 0.01f;

    /// <summary>Tags of the colliders that a bullet-time shot must be going to strike; any collider when empty.</summary>
    public List<string> BulletTimeTags = [];

    /// <summary>Raised inside <see cref="Fire"/> when bullet time starts: the bullet, the struck target, the predicted path and its length.</summary>
    public static event BulletTimeStartedHandler? BulletTimeStarted;

    /// <summary>Raised in the per-frame phase when bullet time ends and the view and time scale are back.</summary>
    public static event Action? BulletTimeEnded;

    /// <summary>Whether the next shot may start bullet time; switching off does not stop a running one.</summary>
    public bool BulletTimeEnabled
    {
        get => bulletTimeEnabled;
        set => bulletTimeEnabled = value;
    }

    /// <summary>True from the start of a bullet time until its end event.</summary>
    public bool IsBulletTimeRunning { get; private set; }

    /// <summary>The frame in which the last bullet time ended (-1 before any); input read in that frame belonged to it.</summary>
    public long BulletTimeEndedFrame { get; private set; } = -1;

    /// <summary>
    /// Cuts a running bullet time short: the followed bullet reaches its strike in this frame's flight
    /// and the camera does not linger. Nothing outside bullet time. Any phase before the flight's.
    /// </summary>
    public void SkipBulletTime()
    {
        if (!IsBulletTimeRunning)
        {
            return;
        }

        skipping = true;
        holdLeft = 0f;
    }

    /// <summary>The path predicted for the followed bullet (empty outside bullet time).</summary>
    public IReadOnlyList<Vector3> PredictedPath => predictedPath;

    /// <summary>Switches bullet time for the coming shots on or off; with an index, also selects that camera effect. Any phase.</summary>
    public void SetBulletTime(bool on, int effectIndex = -1)
    {
        bulletTimeEnabled = on;
        if (effectIndex >= 0 && BulletTimeCamera.IsLive())
        {
            BulletTimeCamera.SelectEffect(effectIndex);
        }
    }

    private void TryStartBulletTime(Bullet bullet, Transform? model)
    {
        if (!Predict(bullet, out var target, out var distance, out var seconds) || distance < BulletTimeMinDistance)
        {
            predictedPath.Clear();
            return;
        }

        if (BulletTimeTags.Count > 0 && !BulletTimeTags.Contains(target.Owner.Tag))
        {
            predictedPath.Clear();
            return;
        }

        BeginBulletTime(bullet, model, target, distance, seconds);
    }

    /// <summary>
    /// Flies a shot again in bullet time, from the muzzle with its muzzle velocity to where it struck
    /// <paramref name="flightTime"/> game seconds later: the camera follows it as it did (or would
    /// have), the bullet strikes nothing and no hit is reported. False while a bullet time runs or for
    /// a shot that never flew. Any phase.
    /// </summary>
    public bool Replay(BulletProperties properties, Vector3 origin, Vector3 muzzleVelocity, Vector3 impact, float flightTime, Transform target, Transform? model)
    {
        if (IsBulletTimeRunning || flightTime <= 0f || !float.IsFinite(flightTime) || muzzleVelocity.LengthSquared() <= 0f)
        {
            return false;
        }

        var bullet = spare.Count > 0 ? spare.Pop() : new Bullet();
        bullet.Properties = properties;
        bullet.Origin = origin;
        bullet.Position = origin;
        bullet.Velocity = muzzleVelocity;
        bullet.MuzzleVelocity = muzzleVelocity;
        bullet.Direction = Vector3.Normalize(muzzleVelocity);
        bullet.Distance = 0f;
        bullet.FlightTime = 0f;
        bullet.Model = null;
        bullet.IsFollowed = false;
        bullet.Mask = 0;
        bullet.IsReplay = true;
        bullet.ReplayTime = flightTime;
        bullet.ReplayEnd = impact;
        flying.Add(bullet);
        var distance = TracePath(bullet, flightTime, impact);
        BeginBulletTime(bullet, model, target, distance, flightTime);
        return true;
    }

    // The replayed path for the camera: the same flight, slice by slice, ending on the first impact.
    private float TracePath(Bullet bullet, float flightTime, Vector3 impact)
    {
        predictedPath.Clear();
        var k = bullet.Properties.DragFactor(AirDensity);
        var g = new Vector3(0f, -Gravity, 0f);
        var p = bullet.Position;
        var v = bullet.Velocity;
        var distance = 0f;
        predictedPath.Add(p);
        for (var t = 0f; t + Trajectory.MaxStep < flightTime; t += Trajectory.MaxStep)
        {
            var next = p;
            Trajectory.Step(ref next, ref v, Trajectory.MaxStep, k, g);
            distance += Vector3.Distance(p, next);
            p = next;
            predictedPath.Add(p);
        }

        distance += Vector3.Distance(p, impact);
        predictedPath.Add(impact);
        return distance;
    }

    private void BeginBulletTime(Bullet bullet, Transform? model, Transform target, float distance, float seconds)
    {
        IsBulletTimeRunning = true;
        followed = bullet;
        followedEnded = false;
        bullet.IsFollowed = true;
        if (model.IsLive())
        {
            bullet.Model = model;
            model.Owner.SetActive(true);
            PlaceModel(bullet);
        }

        var effect = BulletTimeCamera.IsLive() ? BulletTimeCamera.SelectedEffect : null;
        var stretch = (effect is { Duration: > 0f } ? effect.Duration : BulletTimeDuration) / Speed;
        savedTimeScale = Time.Scale;
        bulletTimeScale = Math.Clamp(seconds / Math.Max(stretch, 0.01f), BulletTimeMinScale, 1f) * savedTimeScale;
        Time.Scale = bulletTimeScale;
        if (BulletTimeCamera.IsLive())
        {
            BulletTimeCamera.Begin(bullet, target, distance);
        }

        BulletTimeStarted?.Invoke(bullet, target, predictedPath, distance);
    }

    // Flies a copy of the bullet to its first strike, recording the path; false when it strikes nothing.
    private bool Predict(Bullet bullet, out Transform target, out float distance, out float seconds)
    {
        predictedPath.Clear();
        target = null!;
        distance = 0f;
        seconds = 0f;
        var world = PhysicsWorld.For(Owner.Engine);
        var k = bullet.Properties.DragFactor(AirDensity);
        var g = new Vector3(0f, -Gravity, 0f);
        var p = bullet.Position;
        var v = bullet.Velocity;
        predictedPath.Add(p);
        while (seconds < MaxLifetime && distance < MaxDistance)
        {
            var next = p;
            Trajectory.Step(ref next, ref v, Trajectory.MaxStep, k, g);
            if (SegmentCast(world, p, next, bullet.Mask, out var hit))
            {
                predictedPath.Add(hit.Point);
                distance += hit.Distance;
                seconds += Trajectory.MaxStep * (hit.Distance / Math.Max(Vector3.Distance(p, next), 1e-6f));
                target = hit.Collider.Transform;
                return true;
            }

            distance += Vector3.Distance(p, next);
            seconds += Trajectory.MaxStep;
            p = next;
            predictedPath.Add(p);
        }

        return false;
    }

    private void OnFollowedBulletEnded(bool struck)
    {
        followedEnded = true;
        holdLeft = struck && !skipping ? BulletTimeHold / Speed : 0f;
        if (followed?.Model is { } model && model.IsLive())
        {
            model.Owner.SetActive(false);
        }
    }

    private void UpdateBulletTime()
    {
        if (!IsBulletTimeRunning || !followedEnded)
        {
            return;
        }

        holdLeft -= Time.UnscaledDelta;
        if (holdLeft <= 0f)
        {
            EndBulletTime();
        }
    }

    private float Speed => float.IsFinite(BulletTimeSpeed) ? Math.Clamp(BulletTimeSpeed, 0.1f, 10f) : 1f;

    private void EndBulletTime()
    {
        IsBulletTimeRunning = false;
        skipping = false;
        BulletTimeEndedFrame = Time.FrameCount;
        if (followed is not null)
        {
            followed.IsFollowed = false;
            if (followed.Model.IsLive())
            {
                followed.Model.Owner.SetActive(false);
            }

            followed.Model = null;
            if (followedEnded)
            {
                spare.Push(followed);
            }

            followed = null;
        }

        // Someone else (the pause menu) may have set the time scale meanwhile; theirs stands.
        if (MathF.Abs(Time.Scale - bulletTimeScale) < 1e-6f)
        {
            Time.Scale = savedTimeScale;
        }

        if (BulletTimeCamera.IsLive())
        {
            BulletTimeCamera.End();
        }

        predictedPath.Clear();
        BulletTimeEnded?.Invoke();
    }
}
