using Longshot.Platform.Logging;

namespace Longshot.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component is added to an active object, or when
/// its object first becomes active in the hierarchy; inside a scene build, after the builder returns.</item>
/// <item><see cref="OnEnabled"/>: right after creation and whenever it becomes enabled and active again.</item>
/// <item><see cref="OnFirstRun"/>: once, at the start of the first frame in which it is enabled and active.</item>
/// <item><see cref="OnUpdate"/>: every frame while enabled and active, in creation order.</item>
/// <item><see cref="OnLateUpdate"/>: every frame after physics, while enabled and active.</item>
/// <item><see cref="OnDisabled"/>: when disabled, deactivated or about to be destroyed.</item>
/// <item><see cref="OnDestroyed"/>: once, when its object is destroyed (only if it was created).</item>
/// </list>
/// Exceptions thrown by a hook are logged and do not stop the frame.
/// </summary>
public abstract partial class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>Whether the per-frame hooks run; toggling runs the enable or disable hook.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (IsDestroyed || !IsCreated || !Owner.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                Owner.Engine.Objects.RunEnable(this);
            }
            else
            {
                Owner.Engine.Objects.RunDisable(this);
            }
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsCreated { get; set; }

    // Whether the type overrides the per-frame hooks; the frame skips the components that do not.
    internal bool HasUpdate { get; set; }

    internal bool HasLateUpdate { get; set; }

    internal bool IsEnabledRun { get; set; }

    internal bool IsStarted { get; set; }

    internal bool WaitsForBatch { get; set; }

    internal long Order { get; set; }

    /// <summary>Convenience: the owner's name.</summary>
    public string Name => Owner.Name;

    /// <summary>Convenience: the owner's tag.</summary>
    public string Tag => Owner.Tag;

    /// <summary>Adds a component to the same object.</summary>
    public T AddComponent<T>()
        where T : Component, new() => Owner.AddComponent<T>();

    /// <summary>The first component of the type on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    /// <summary>The first component of the type on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of the type on the object and its descendants.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of the type on the object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component? component) => component?.Owner.Engine.Objects.RequestDestroy(component);

    /// <summary>Once, when created (see the class summary).</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Whenever it becomes enabled and active.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, at the start of its first frame.</summary>
    protected virtual void OnFirstRun()
    {
    }

    /// <summary>Every frame, in creation order.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after physics.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Whenever it stops being enabled and active.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, when destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Once, when the application is about to quit (the host's shutdown), before anything is destroyed.</summary>
    protected virtual void OnQuitting()
    {
    }

    /// <summary>Receives a trigger-enter event from the physics layer.</summary>
    protected virtual void OnTriggerEntered(Component other)
    {
    }

    internal void RunCreated() => OnCreated();

    internal void RunEnabled() => OnEnabled();

    internal void RunFirstRun() => OnFirstRun();

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDisabled() => OnDisabled();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunQuitting() => OnQuitting();

    internal void RunTriggerEntered(Component other) => OnTriggerEntered(other);

    internal void Bind(SceneObject target) => owner = target;

    /// <summary>A field-by-field copy with none of the lifecycle state, for copying objects.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsCreated = false;
        copy.IsEnabledRun = false;
        copy.IsStarted = false;
        copy.IsDestroyed = false;
        return copy;
    }

    internal void Guard(string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            var cause = ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex;
            Log.Exception(cause, $"{GetType().Name}.{hook} on {owner?.Name}");
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"{owner?.Name} ({GetType().Name})";
}
