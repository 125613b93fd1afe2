namespace Longshot.Platform.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a transform and components.
/// Created into the running engine's current scene. Its lifecycle hooks are driven by the engine.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    // ActiveInHierarchy, kept up to date by SetActive and by a change of parent: the renderer and the
    // frame ask it of hundreds of objects a frame, and walking every chain of parents each time costs.
    private bool activeInHierarchy = true;

    /// <summary>Creates an active root object in the current scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Engine = Engine.Current;
        Id = Engine.Objects.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine { get; }

    /// <summary>A number unique within the run, in creation order.</summary>
    public long Id { get; }

    /// <summary>The object's name; children are found by it.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer number, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's place in the world.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when the object and all of its parents are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False once the object has been destroyed; references to it stay valid C# references.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True when the object survives scene loads.</summary>
    public bool SurvivesLoads { get; private set; }

    /// <summary>True once a destroy has been requested.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Marks this root object (and so its children) to survive scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null)
        {
            Transform.SetParent(null);
        }

        SurvivesLoads = true;
    }

    /// <summary>Activates or deactivates the object; enable and disable hooks run at once.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active || !IsAlive)
        {
            return;
        }

        var was = ActiveInHierarchy;
        activeSelf = active;
        RefreshActive();
        OnHierarchyChanged(was);
    }

    /// <summary>Adds a component; its created and enabled hooks run at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (for copies and factories).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>Requests destruction at the end of the frame (or after a delay in game seconds).</summary>
    public static void Destroy(SceneObject? target, float delay = 0f) => target?.Engine.Objects.RequestDestroy(target, delay);

    /// <summary>Destroys at once: disable and destroyed hooks run before this returns.</summary>
    public static void DestroyNow(SceneObject? target) => target?.Engine.Objects.DestroyNow(target);

    /// <summary>Finds the first active object with the tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Current.Objects.FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static SceneObject[] FindAllWithTag(string tag) => Engine.Current.Objects.FindAllWithTag(tag);

    /// <summary>Finds the first active object with the name, or null.</summary>
    public static SceneObject? Find(string name) => Engine.Current.Objects.FindByName(name);

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void MarkDestroyed() => IsAlive = false;

    private void Attach(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed {Name}.");
        }

        component.Bind(this);
        components.Add(component);
        Engine.Objects.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Works out ActiveInHierarchy again for the object and everything under it.</summary>
    internal void RefreshActive()
    {
        activeInHierarchy = activeSelf && (Transform.Parent?.Owner.activeInHierarchy ?? true);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Owner.RefreshActive();
        }
    }

    /// <summary>Runs the hooks that follow from a change of active-in-hierarchy.</summary>
    internal void OnHierarchyChanged(bool wasActiveInHierarchy)
    {
        var now = ActiveInHierarchy;
        if (now == wasActiveInHierarchy)
        {
            return;
        }

        if (now)
        {
            Engine.Objects.Activate(this);
        }
        else
        {
            Engine.Objects.Deactivate(this);
        }
    }
}
