using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Physics;

/// <summary>
/// Moves its object under gravity and forces in the physics phase of every frame, resting on the
/// ground plane and on static box colliders. A kinematic body is moved only by its transform.
/// Colliders on the object and on children without their own body give it its contact shape.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool kinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private PhysicsWorld? world;

    /// <summary>Mass in kilograms (at least 0.0001).</summary>
    public float Mass
    {
        get;
        set => field = MathF.Max(value, 1e-4f);
    } = 1f;

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Whether the body ignores forces and contacts and follows its transform.</summary>
    public bool IsKinematic
    {
        get => kinematic;
        set
        {
            kinematic = value;
            if (value)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
            }

            WakeUp();
        }
    }

    /// <summary>
    /// Whether the drawn pose is smoothed. Physics steps with every drawn frame here, so the pose is
    /// always current and the flag is kept for the rigs that set it.
    /// </summary>
    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Velocity in units per second; setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes; setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Share of the impact speed kept in a bounce (0 never bounces).</summary>
    public float Bounciness { get; set; }

    /// <summary>Friction against the ground and static boxes.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>True while the body rests and is skipped by the simulation.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>True when the body touched the ground or a static box in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    internal Vector3 PendingAcceleration { get; set; }

    internal float StillTime { get; set; }

    /// <summary>Any phase: adds a force; it acts in the next physics step or at once for impulses.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / Mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / Mass;
                break;
            default:
                velocity += force;
                break;
        }

        WakeUp();
    }

    /// <summary>
    /// Any phase: pushes the body away from an explosion. The push falls off linearly to nothing at
    /// the radius (a radius of 0 pushes at full strength everywhere); the upwards modifier lowers
    /// the explosion's centre for the direction only, which throws things upwards.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var position = Transform.Position;
        var distance = Vector3.Distance(position, center);
        if (radius > 0f && distance > radius)
        {
            return;
        }

        var falloff = radius > 0f ? 1f - (distance / radius) : 1f;
        var from = center - (Vector3.UnitY * upwardsModifier);
        var direction = position - from;
        direction = direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);

        // Thrown debris reads better tumbling: spin it about a horizontal axis as fast as it flies.
        var magnitude = force * falloff;
        var speed = mode switch
        {
            ForceMode.Force => magnitude / Mass * Owner.Engine.Clock.Delta,
            ForceMode.Acceleration => magnitude * Owner.Engine.Clock.Delta,
            ForceMode.Impulse => magnitude / Mass,
            _ => magnitude,
        };
        angularVelocity += Vector3.Cross(Vector3.UnitY, direction) * speed;
    }

    /// <summary>Any phase: puts a sleeping body back into the simulation.</summary>
    public void WakeUp()
    {
        IsSleeping = false;
        StillTime = 0f;
    }

    /// <summary>Physics phase: stops the simulation of a resting body.</summary>
    internal void Sleep()
    {
        IsSleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    /// <summary>Physics phase: the integrator's new state, without waking the body.</summary>
    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    /// <summary>When enabled: joins the physics world and re-attaches colliders.</summary>
    protected override void OnEnabled()
    {
        world = PhysicsWorld.For(Owner.Engine);
        world.Register(this);
    }

    /// <summary>When disabled: leaves the physics world.</summary>
    protected override void OnDisabled() => world?.Unregister(this);
}
