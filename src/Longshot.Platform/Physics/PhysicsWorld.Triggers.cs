using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> triggers = [];
    private readonly List<(Collider Trigger, Collider Other)> entered = [];
    private HashSet<(long, long)> touching = [];
    private HashSet<(long, long)> touchingBefore = [];

    /// <summary>
    /// Finds the pairs of a trigger and another collider that overlap now and did not in the last
    /// physics step, and tells the components on both objects. As with solid contacts, a pair counts
    /// only when one of the two belongs to a rigid body (a kinematic one will do): two static
    /// volumes placed inside each other never report.
    /// </summary>
    private void UpdateTriggers()
    {
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
        triggers.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger)
            {
                triggers.Add(colliders[i]);
            }
        }

        if (triggers.Count == 0)
        {
            return;
        }

        entered.Clear();
        foreach (var trigger in triggers)
        {
            var shape = trigger.GetWorldShape();
            shape.GetBounds(out var min, out var max);
            var triggerBody = trigger.AttachedRigidbody;
            broad.Box(min, max, candidates);
            candidates.Sort(CollidersInListOrder);
            for (var i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                if (other == trigger || other.Owner == trigger.Owner || (other.IsTrigger && other.PhysicsId < trigger.PhysicsId))
                {
                    continue;
                }

                var otherBody = other.AttachedRigidbody;
                if ((triggerBody is null && otherBody is null) || (triggerBody is not null && triggerBody == otherBody))
                {
                    continue;
                }

                var otherShape = other.GetWorldShape();
                otherShape.GetBounds(out var oMin, out var oMax);
                if (!BoundsOverlap(min, max, oMin, oMax) || !Geometry.Overlaps(shape, otherShape))
                {
                    continue;
                }

                var key = (trigger.PhysicsId, other.PhysicsId);
                touching.Add(key);
                if (!touchingBefore.Contains(key))
                {
                    entered.Add((trigger, other));
                }
            }
        }

        foreach (var (trigger, other) in entered)
        {
            Deliver(trigger.Owner, other);
            Deliver(other.Owner, trigger);
        }
    }

    private static void Deliver(SceneObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                component.RunTriggerEntered(other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{component.GetType().Name}.OnTriggerEntered on {target.Name}");
            }
        }
    }
}
