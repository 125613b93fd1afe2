using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;

namespace Longshot.Platform.Ballistics;

/// <summary>
/// A bullet in flight. The ballistics system reuses bullet objects, so a handler must not keep
/// one after the event that handed it over.
/// </summary>
public sealed class Bullet
{
    /// <summary>The round that was fired.</summary>
    public BulletProperties Properties { get; internal set; } = null!;

    /// <summary>Where it was fired from.</summary>
    public Vector3 Origin { get; internal set; }

    /// <summary>Where it is now.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>Its velocity now, units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Length of its path so far.</summary>
    public float Distance { get; internal set; }

    /// <summary>Game seconds in flight.</summary>
    public float FlightTime { get; internal set; }

    /// <summary>The model that shows it in bullet time, or null.</summary>
    public Transform? Model { get; internal set; }

    /// <summary>True while the bullet-time camera follows it.</summary>
    public bool IsFollowed { get; internal set; }

    /// <summary>The way it left the muzzle (a unit vector): the line of sight its drop is measured from.</summary>
    public Vector3 Direction { get; internal set; }

    /// <summary>The velocity it left the muzzle with, units per second.</summary>
    public Vector3 MuzzleVelocity { get; internal set; }

    /// <summary>True for a replayed shot: it strikes nothing and ends where the first flight struck.</summary>
    public bool IsReplay { get; internal set; }

    internal int Mask { get; set; }

    internal Vector3 ReplayEnd { get; set; }

    internal float ReplayTime { get; set; }
}

/// <summary>A bullet striking a collider; <see cref="Transform"/> is the struck collider's transform.</summary>
public readonly record struct BulletHit(Bullet Bullet, Collider Collider, Transform Transform, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Handler of the bullet-time-started event: the bullet, its target, its predicted path and its length.</summary>
public delegate void BulletTimeStartedHandler(Bullet bullet, Transform target, IReadOnlyList<Vector3> path, float distance);
