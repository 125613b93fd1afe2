using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. Its layer is the object's layer. While enabled and
/// active it takes part in ray casts, overlaps, trigger events and the rigid bodies' contacts.
/// </summary>
public abstract class Collider : Component
{
    private Rigidbody? attached;
    private int attachedVersion = -1;
    private PhysicsWorld? world;
    private Action? moved;
    private Vector3 center;

    /// <summary>Centre of the shape in the object's local space; set in the scene.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports objects that enter it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The object's physics layer.</summary>
    public int Layer => Owner.Layer;

    /// <summary>The shape kind.</summary>
    public abstract ShapeKind Kind { get; }

    /// <summary>The nearest rigid body on this object or its parents, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var version = world?.AttachmentVersion ?? 0;
            if (attachedVersion != version)
            {
                attached = Owner.GetComponentInParent<Rigidbody>();
                attachedVersion = version;
            }

            return attached is { IsDestroyed: false } ? attached : null;
        }
    }

    /// <summary>A number unique within the world, given on first registration.</summary>
    internal long PhysicsId { get; set; }

    /// <summary>Index in the world's collider list while registered.</summary>
    internal int WorldIndex { get; set; } = -1;

    /// <summary>True while the broad phase holds this collider in its columns or its oversized list.</summary>
    internal bool Placed { get; set; }

    /// <summary>True when the broad phase holds it in the list read by every query.</summary>
    internal bool Oversized { get; set; }

    /// <summary>True while a move waits to be taken into the broad phase.</summary>
    internal bool MovePending { get; set; }

    /// <summary>The broad-phase columns it was placed in, corner to corner.</summary>
    internal (int X, int Z) CellMin { get; set; }

    /// <summary>The broad-phase columns it was placed in, corner to corner.</summary>
    internal (int X, int Z) CellMax { get; set; }

    /// <summary>The last broad-phase query that met it, so one query meets it once.</summary>
    internal int QueryStamp { get; set; }

    /// <summary>The shape placed in the world now, with the object's scale applied.</summary>
    public abstract WorldShape GetWorldShape();

    /// <summary>When enabled (any phase): joins the physics world of its engine.</summary>
    protected override void OnEnabled()
    {
        world = PhysicsWorld.For(Owner.Engine);
        world.Register(this);
        moved ??= ShapeChanged;
        Transform.Moved += moved;
    }

    /// <summary>When disabled (any phase): leaves the physics world.</summary>
    protected override void OnDisabled()
    {
        Transform.Moved -= moved;
        world?.Unregister(this);
    }

    /// <summary>Any phase: tells the world the shape moved or changed, so queries find it where it is now.</summary>
    protected void ShapeChanged()
    {
        if (WorldIndex >= 0)
        {
            world?.ShapeMoved(this);
        }
    }

    /// <summary>Largest absolute component of a scale, for radii.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
