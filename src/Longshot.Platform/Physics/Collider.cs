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

    /// <summary>Centre of the shape in the object's local space; set in the scene.</summary>
    public Vector3 Center { get; set; }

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

    /// <summary>The shape placed in the world now, with the object's scale applied.</summary>
    public abstract WorldShape GetWorldShape();

    /// <summary>When enabled (any phase): joins the physics world of its engine.</summary>
    protected override void OnEnabled()
    {
        world = PhysicsWorld.For(Owner.Engine);
        world.Register(this);
    }

    /// <summary>When disabled (any phase): leaves the physics world.</summary>
    protected override void OnDisabled() => world?.Unregister(this);

    /// <summary>Largest absolute component of a scale, for radii.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
