namespace Longshot.Platform.Core;

/// <summary>
/// The registry's components grouped by their exact type, each group in creation order, so that a
/// lookup by type walks only the components of that type. A scene holds thousands of components
/// (mostly merged scenery's switched-off drawers and colliders), and the window asks for its
/// cameras, lights and drawers every frame.
/// </summary>
internal sealed class ComponentsByType
{
    private readonly Dictionary<Type, List<Component>> groups = [];
    private readonly Dictionary<Type, List<Component>[]> matching = [];

    public void Add(Component component)
    {
        var type = component.GetType();
        if (!groups.TryGetValue(type, out var group))
        {
            group = [];
            groups.Add(type, group);
            // A new type may belong to any type already asked for.
            matching.Clear();
        }

        group.Add(component);
    }

    /// <summary>Drops the destroyed components, as the registry's compaction does.</summary>
    public void RemoveDestroyed()
    {
        foreach (var group in groups.Values)
        {
            group.RemoveAll(c => c.IsDestroyed);
        }
    }

    /// <summary>Every group whose type is <paramref name="type"/> or derives from or implements it.</summary>
    public List<Component>[] Matching(Type type)
    {
        if (!matching.TryGetValue(type, out var found))
        {
            found = [.. groups.Where(g => type.IsAssignableFrom(g.Key)).Select(g => g.Value)];
            matching.Add(type, found);
        }

        return found;
    }
}
