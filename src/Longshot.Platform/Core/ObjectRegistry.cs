using Longshot.Platform.Logging;

namespace Longshot.Platform.Core;

/// <summary>
/// Every live object and component of one engine, and the lifecycle bookkeeping: which hooks have
/// run, which components wait for their first run, what is to be destroyed at the end of the frame.
/// </summary>
public sealed partial class ObjectRegistry
{
    private readonly Engine engine;
    private readonly List<SceneObject> objects = [];
    private readonly List<Component> ordered = [];
    private readonly ComponentsByType byType = new();

    // The components whose type has a per-frame hook, in creation order: a few hundred of a scene's thousands.
    private readonly List<Component> updating = [];
    private readonly List<Component> pendingFirstRun = [];
    private readonly List<Component> batchAdded = [];
    private readonly Stack<List<Component>> componentBuffers = new();
    private readonly Stack<List<Transform>> childBuffers = new();
    private long nextObjectId;
    private long nextComponentOrder;
    private int batchDepth;
    private bool compactNeeded;

    internal ObjectRegistry(Engine engine) => this.engine = engine;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> All => objects;

    /// <summary>True inside a batch: hooks of new components wait until the batch ends.</summary>
    public bool IsBatching => batchDepth > 0;

    /// <summary>
    /// Holds the created and enabled hooks of every component added until the returned scope is
    /// disposed, so that builders can set fields first, as scene data would be.
    /// </summary>
    public IDisposable BeginBatch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    internal long Register(SceneObject target)
    {
        objects.Add(target);
        return ++nextObjectId;
    }

    internal void OnComponentAdded(Component component)
    {
        component.Order = ++nextComponentOrder;
        (component.HasUpdate, component.HasLateUpdate) = UpdateHooks.Of(component.GetType());
        ordered.Add(component);
        byType.Add(component);
        if (component.HasUpdate || component.HasLateUpdate)
        {
            updating.Add(component);
        }
        if (IsBatching)
        {
            component.WaitsForBatch = true;
            batchAdded.Add(component);
            return;
        }

        if (component.Owner.ActiveInHierarchy)
        {
            Create(component);
        }
    }

    private void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }

        var added = batchAdded.ToArray();
        batchAdded.Clear();
        foreach (var component in added)
        {
            component.WaitsForBatch = false;
            if (!component.IsDestroyed && component.Owner.ActiveInHierarchy)
            {
                Create(component);
            }
        }
    }

    private void Create(Component component)
    {
        if (!component.IsCreated)
        {
            component.IsCreated = true;
            component.Guard("OnCreated", component.RunCreated);
        }

        if (component.Enabled && !component.IsDestroyed && component.Owner.ActiveInHierarchy)
        {
            RunEnable(component);
        }
    }

    internal void RunEnable(Component component)
    {
        if (component.IsEnabledRun || !component.IsCreated || component.IsDestroyed)
        {
            return;
        }

        component.IsEnabledRun = true;
        if (!component.IsStarted)
        {
            pendingFirstRun.Add(component);
        }

        component.Guard("OnEnabled", component.RunEnabled);
    }

    internal void RunDisable(Component component)
    {
        if (!component.IsEnabledRun)
        {
            return;
        }

        component.IsEnabledRun = false;
        component.Guard("OnDisabled", component.RunDisabled);
    }

    internal void Activate(SceneObject target)
    {
        // Inside a batch only the components added by it wait for its end; an object that was
        // already there (one kept across loads, switched off and on by a scene build) runs its hooks now.
        var components = Snapshot(target.Components, componentBuffers);
        foreach (var component in components)
        {
            if (!component.IsDestroyed && !component.WaitsForBatch && target.ActiveInHierarchy)
            {
                Create(component);
            }
        }

        Return(components, componentBuffers);
        var children = Snapshot(target.Transform.Children, childBuffers);
        foreach (var child in children)
        {
            if (child.Owner.ActiveSelf && child.Owner.ActiveInHierarchy)
            {
                Activate(child.Owner);
            }
        }

        Return(children, childBuffers);
    }

    internal void Deactivate(SceneObject target)
    {
        engine.Sequences.StopOwnedByObject(target);
        var components = Snapshot(target.Components, componentBuffers);
        foreach (var component in components)
        {
            RunDisable(component);
        }

        Return(components, componentBuffers);
        var children = Snapshot(target.Transform.Children, childBuffers);
        foreach (var child in children)
        {
            if (child.Owner.ActiveSelf)
            {
                Deactivate(child.Owner);
            }
        }

        Return(children, childBuffers);
    }

    // Hooks may add or remove components and children while they run, so activation walks a copy;
    // the copies come from small pools so that showing and hiding objects allocates nothing.
    private static List<T> Snapshot<T>(IReadOnlyList<T> source, Stack<List<T>> pool)
    {
        var copy = pool.Count > 0 ? pool.Pop() : [];
        for (var i = 0; i < source.Count; i++)
        {
            copy.Add(source[i]);
        }

        return copy;
    }

    private static void Return<T>(List<T> copy, Stack<List<T>> pool)
    {
        copy.Clear();
        pool.Push(copy);
    }

    /// <summary>Runs first-run hooks of components enabled since the last frame; the frame's first phase.</summary>
    internal void RunFirstRuns()
    {
        var i = 0;
        while (i < pendingFirstRun.Count)
        {
            var component = pendingFirstRun[i];
            if (component.IsDestroyed || component.IsStarted)
            {
                pendingFirstRun.RemoveAt(i);
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                i++;
                continue;
            }

            pendingFirstRun.RemoveAt(i);
            component.IsStarted = true;
            component.Guard("OnFirstRun", component.RunFirstRun);
        }
    }

    /// <summary>Runs every started, enabled component's per-frame hook in creation order.</summary>
    internal void RunUpdates() => RunPerFrame(late: false);

    /// <summary>Runs every started, enabled component's after-frame hook in creation order.</summary>
    internal void RunLateUpdates() => RunPerFrame(late: true);

    private void RunPerFrame(bool late)
    {
        // Components added during the pass wait for their first run, so the count is fixed up front.
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var component = updating[i];
            if (!(late ? component.HasLateUpdate : component.HasUpdate) || !component.IsStarted || !component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    component.RunLateUpdate();
                }
                else
                {
                    component.RunUpdate();
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{component.GetType().Name}.{(late ? "OnLateUpdate" : "OnUpdate")} on {component.Owner.Name}");
            }
        }
    }

    /// <summary>Live components of a type, in creation order (for engine systems such as physics or drawing).</summary>
    public void CollectActive<T>(List<T> into)
        where T : class
    {
        into.Clear();
        var groups = byType.Matching(typeof(T));
        foreach (var group in groups)
        {
            foreach (var component in group)
            {
                if (component.IsActiveAndEnabled)
                {
                    into.Add((T)(object)component);
                }
            }
        }

        if (groups.Length > 1)
        {
            into.Sort(CreationOrder<T>.Comparer);
        }
    }

    private static class CreationOrder<T>
        where T : class
    {
        public static readonly IComparer<T> Comparer = Comparer<T>.Create((a, b) => ((Component)(object)a).Order.CompareTo(((Component)(object)b).Order));
    }

    private sealed class BatchScope(ObjectRegistry registry) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                registry.EndBatch();
            }
        }
    }
}
