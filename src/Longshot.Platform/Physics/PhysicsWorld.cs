using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Physics;

/// <summary>
/// The colliders and rigid bodies of one engine. In the physics phase of each frame it steps the
/// bodies and then reports trigger entries. Made on first use by a collider, a body or the
/// <see cref="Physics"/> facade, and added to the engine's systems.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem
{
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly BroadPhase broad = new();
    private long nextColliderId;

    /// <summary>Gravity in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The relative speed below which a contact does not bounce.</summary>
    public float BounceThreshold { get; set; } = 2f;

    /// <summary>Height of the ground plane; scene builders set it for their terrain.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Whether the ground plane stops falling bodies.</summary>
    public bool GroundEnabled { get; set; } = true;

    /// <summary>The longest single integration step; longer frames are split.</summary>
    public float MaxStep { get; set; } = 1f / 60f;

    /// <summary>Colliders currently taking part.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Rigid bodies currently taking part.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Grows whenever bodies come or go, so colliders look up their body again.</summary>
    internal int AttachmentVersion { get; private set; }

    /// <summary>The engine's physics world, made and added to its systems on first use.</summary>
    public static PhysicsWorld For(Engine engine)
    {
        var world = engine.GetSystem<PhysicsWorld>();
        if (world is null)
        {
            world = new PhysicsWorld();
            engine.AddSystem(world);
        }

        return world;
    }

    /// <summary>Physics phase: steps the bodies, then reports trigger entries.</summary>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Physics)
        {
            return;
        }

        var dt = Engine.Current.Clock.Delta;
        if (dt > 0f)
        {
            var steps = (int)MathF.Ceiling(dt / MathF.Max(MaxStep, 1e-4f));
            var h = dt / steps;
            for (var i = 0; i < steps; i++)
            {
                StepBodies(h);
            }

            ClearPendingForces();
        }

        UpdateTriggers();
    }

    internal void Register(Collider collider)
    {
        if (collider.WorldIndex >= 0)
        {
            return;
        }

        if (collider.PhysicsId == 0)
        {
            collider.PhysicsId = ++nextColliderId;
        }

        collider.WorldIndex = colliders.Count;
        colliders.Add(collider);
        broad.Add(collider);
    }

    internal void ShapeMoved(Collider collider) => broad.MarkMoved(collider);

    internal void Unregister(Collider collider)
    {
        var index = collider.WorldIndex;
        if (index < 0 || index >= colliders.Count || colliders[index] != collider)
        {
            return;
        }

        var last = colliders[^1];
        colliders[index] = last;
        last.WorldIndex = index;
        colliders.RemoveAt(colliders.Count - 1);
        collider.WorldIndex = -1;
        broad.Remove(collider);
    }

    internal void Register(Rigidbody body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
            body.WakeUp();
            AttachmentVersion++;
        }
    }

    internal void Unregister(Rigidbody body)
    {
        if (bodies.Remove(body))
        {
            AttachmentVersion++;
        }
    }
}
