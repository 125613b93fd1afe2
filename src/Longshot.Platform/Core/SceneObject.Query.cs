namespace Longshot.Platform.Core;

public sealed partial class SceneObject
{
    /// <summary>The first component of the type on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>True and the component when the object has one of the type.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of the type on this object.</summary>
    public T[] GetComponents<T>()
        where T : class => components.Where(c => !c.IsDestroyed).OfType<T>().ToArray();

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found.ToArray();

        static void Collect(SceneObject o, List<T> into, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy)
            {
                return;
            }

            into.AddRange(o.GetComponents<T>());
            foreach (var child in o.Transform.Children)
            {
                Collect(child.Owner, into, inactive);
            }
        }
    }

    /// <summary>The first component of the type on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A direct child with the name, or null; a path "a/b" walks down by names.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        var current = this;
        foreach (var part in nameOrPath.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.Transform.Children)
            {
                if (child.Owner.Name == part)
                {
                    next = child.Owner;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>The first descendant with the name at any depth, breadth first, or null.</summary>
    public SceneObject? FindDeepChild(string name)
    {
        var queue = new Queue<Transform>(Transform.Children);
        while (queue.Count > 0)
        {
            var t = queue.Dequeue();
            if (t.Owner.Name == name)
            {
                return t.Owner;
            }

            foreach (var c in t.Children)
            {
                queue.Enqueue(c);
            }
        }

        return null;
    }

    /// <summary>True when the object is this one or one of its descendants.</summary>
    public bool IsSelfOrDescendant(SceneObject other)
    {
        for (var t = other.Transform; t is not null; t = t.Parent)
        {
            if (t == Transform)
            {
                return true;
            }
        }

        return false;
    }
}
