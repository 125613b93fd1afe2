/*
 * Carries out destruction in two steps: requests only queue a target, and the flush at the end of
 * a frame runs the hooks and marks it dead, so a target stays live for the rest of its frame. A
 * scene swap destroys its root objects directly and then flushes. Dead entries stay in the
 * registry's shared lists until a flush sees compactNeeded, which keeps indexes steady for passes
 * that walk them.
 */
namespace Longshot.Platform.Core;

public sealed partial class ObjectRegistry
{
    private readonly List<(SceneObject Target, double At)> delayedDestroys = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];

    /// <summary>
    /// A delay of zero or less queues at once. With game time 10 and a delay of 2, the target is
    /// queued by the first flush at 12 or later.
    /// </summary>
    internal void RequestDestroy(SceneObject target, float delay)
    {
        if (!target.IsAlive)
        {
            return;
        }

        if (delay > 0f)
        {
            delayedDestroys.Add((target, engine.Clock.GameTime + delay));
            return;
        }

        if (!target.DestroyRequested)
        {
            target.DestroyRequested = true;
            destroyQueue.Add(target);
        }
    }

    internal void RequestDestroy(Component component)
    {
        if (!component.IsDestroyed)
        {
            componentDestroyQueue.Add(component);
        }
    }

    /// <summary>Destroys what was requested this frame and what a delay made due; the frame's last phase.</summary>
    internal void FlushDestroys()
    {
        // Walks backwards so that RemoveAt does not skip an entry.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (engine.Clock.GameTime >= delayedDestroys[i].At)
            {
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }

        while (componentDestroyQueue.Count > 0)
        {
            var component = componentDestroyQueue[^1];
            componentDestroyQueue.RemoveAt(componentDestroyQueue.Count - 1);
            DestroyComponent(component);
        }

        // Rechecks the count because hooks may queue more objects, which then go in this same
        // flush; components queued here wait for the next one.
        while (destroyQueue.Count > 0)
        {
            var target = destroyQueue[0];
            destroyQueue.RemoveAt(0);
            DestroyNow(target);
        }

        if (compactNeeded)
        {
            ordered.RemoveAll(c => c.IsDestroyed);
            byType.RemoveDestroyed();
            updating.RemoveAll(c => c.IsDestroyed);
            objects.RemoveAll(o => !o.IsAlive);
            compactNeeded = false;
        }
    }

    internal void DestroyNow(SceneObject target)
    {
        if (!target.IsAlive)
        {
            return;
        }

        // Disable hooks run over the active subtree before anything in it is marked destroyed.
        if (target.ActiveInHierarchy)
        {
            Deactivate(target);
        }

        MarkSubtreeDestroyed(target);
        target.Transform.SetParent(null, keepWorld: false);
        compactNeeded = true;
    }

    /// <summary>Destroys every root object that does not survive loads; used by a scene swap.</summary>
    internal void DestroySceneObjects()
    {
        // Walks a copy, since hooks run by DestroyNow may register objects.
        foreach (var target in objects.ToArray())
        {
            if (target.IsAlive && target.Transform.Parent is null && !target.SurvivesLoads)
            {
                DestroyNow(target);
            }
        }

        delayedDestroys.RemoveAll(d => !d.Target.IsAlive);
        FlushDestroys();
    }

    /// <summary>
    /// Children finish before their parent, over copies because hooks may change both lists.
    /// </summary>
    private void MarkSubtreeDestroyed(SceneObject target)
    {
        foreach (var child in target.Transform.Children.ToArray())
        {
            MarkSubtreeDestroyed(child.Owner);
        }

        foreach (var component in target.Components.ToArray())
        {
            FinishComponent(component);
        }

        target.MarkDestroyed();
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        RunDisable(component);
        FinishComponent(component);
        component.Owner.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        engine.Sequences.StopOwnedBy(component);
        engine.DelayedCalls.Cancel(component, null);
        // Set before the hook so that a nested call returns early and OnDestroyed runs once.
        component.IsDestroyed = true;
        if (component.IsCreated)
        {
            component.Guard("OnDestroyed", component.RunDestroyed);
        }

        compactNeeded = true;
    }
}
