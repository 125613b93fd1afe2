using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Paths;

/// <summary>
/// Walks its object in a straight line over the ground towards a destination, keeping its height
/// and facing the way it goes. Moves in the per-frame phase, in game time, while enabled.
/// </summary>
public sealed class NavigationAgent : Component
{
    private Vector3 destination;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How far short of the destination the agent stops.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>True while the agent holds its ground with a destination kept.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True once a destination has been given.</summary>
    public bool HasDestination { get; private set; }

    /// <summary>True once the agent stands within the stopping distance of its destination.</summary>
    public bool HasReached { get; private set; }

    /// <summary>Where the agent walks to; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Horizontal distance left to the destination (0 without one).</summary>
    public float RemainingDistance => HasDestination ? Flat(destination - Transform.Position).Length() : 0f;

    /// <summary>Any phase: walks to a new destination from where the agent stands.</summary>
    public void SetDestination(Vector3 target)
    {
        destination = target;
        HasDestination = true;
        HasReached = false;
        IsStopped = false;
    }

    /// <summary>Per frame: one step towards the destination.</summary>
    protected override void OnUpdate()
    {
        if (!HasDestination || IsStopped || HasReached)
        {
            return;
        }

        var to = Flat(destination - Transform.Position);
        var left = to.Length() - StoppingDistance;
        if (left <= 1e-3f)
        {
            HasReached = true;
            return;
        }

        var move = MathF.Min(Speed * Owner.Engine.Clock.Delta, left);
        var direction = to / to.Length();
        Transform.Rotation = Transform.LookRotation(direction, Vector3.UnitY);
        if (move >= left - 1e-4f)
        {
            // Land exactly on the stopping point rather than a rounding error short of it.
            Transform.Position = new Vector3(destination.X, Transform.Position.Y, destination.Z) - (direction * StoppingDistance);
            HasReached = true;
            return;
        }

        Transform.Position += direction * move;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
