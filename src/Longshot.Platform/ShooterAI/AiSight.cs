using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;

namespace Longshot.Platform.ShooterAI;

/// <summary>
/// What a character sees: its target within range, inside the field of view and with nothing in
/// between. Looks again every <see cref="ScanInterval"/> game seconds in the per-frame phase.
/// </summary>
public sealed class AiSight : Component
{
    private float nextScan;

    /// <summary>How far it sees, in units (the rifle's shots raise it to 400).</summary>
    public float Range { get; set; } = 40f;

    /// <summary>Full angle of view in degrees; 360 sees all round (the rifle's shots set that).</summary>
    public float FieldOfView { get; set; } = 120f;

    /// <summary>Height of the eyes above the object's origin.</summary>
    public float EyeHeight { get; set; } = 1.6f;

    /// <summary>Layers that block the view.</summary>
    public int ObstacleMask { get; set; } = Layers.DefaultRaycastMask;

    /// <summary>Seconds between looks.</summary>
    public float ScanInterval { get; set; } = 0.2f;

    /// <summary>What it looks for; when unset, the active object tagged "Player".</summary>
    public Transform? Target { get; set; }

    /// <summary>True when the last look saw the target.</summary>
    public bool SeesTarget { get; private set; }

    /// <summary>Where the target stood when last seen.</summary>
    public Vector3 LastSeenPosition { get; private set; }

    /// <summary>Where the eyes are now.</summary>
    public Vector3 EyePosition => Transform.Position + (Vector3.UnitY * EyeHeight);

    /// <summary>Any phase: looks now; true when the target is in range, in view and unobstructed.</summary>
    public bool CanSee(Transform? target)
    {
        if (!target.IsLive() || !target.Owner.ActiveInHierarchy)
        {
            return false;
        }

        var eye = EyePosition;
        var aimPoint = AimPoint(target);
        var to = aimPoint - eye;
        var distance = to.Length();
        if (distance > Range)
        {
            return false;
        }

        if (distance < 1e-4f)
        {
            return true;
        }

        if (FieldOfView < 360f)
        {
            var flat = new Vector3(to.X, 0f, to.Z);
            var forward = Transform.Forward;
            forward.Y = 0f;
            if (flat.LengthSquared() > 1e-8f && forward.LengthSquared() > 1e-8f)
            {
                var cos = Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(forward));
                var angle = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
                if (angle > FieldOfView * 0.5f)
                {
                    return false;
                }
            }
        }

        if (!GamePhysics.Raycast(eye, to / distance, out var hit, distance, ObstacleMask))
        {
            return true;
        }

        var struck = hit.Collider.Owner;
        return target.Owner.IsSelfOrDescendant(struck) || Owner.IsSelfOrDescendant(struck);
    }

    /// <summary>Any phase: the point on a target that the eyes and the gun go for: its first collider's centre, else its origin.</summary>
    public static Vector3 AimPoint(Transform target)
    {
        var collider = target.Owner.GetComponentInChildren<Collider>();
        return collider is null ? target.Position : collider.GetWorldShape().Center;
    }

    /// <summary>Any phase: the target as set, or the player found by tag.</summary>
    public Transform? ResolveTarget()
    {
        if (!Target.IsLive())
        {
            Target = SceneObject.FindWithTag("Player")?.Transform;
        }

        return Target;
    }

    /// <summary>Per frame: looks again when the interval has passed.</summary>
    protected override void OnUpdate()
    {
        var now = (float)Owner.Engine.Clock.GameTime;
        if (now < nextScan)
        {
            return;
        }

        nextScan = now + ScanInterval;
        var target = ResolveTarget();
        SeesTarget = CanSee(target);
        if (SeesTarget)
        {
            LastSeenPosition = target!.Position;
        }
    }
}
