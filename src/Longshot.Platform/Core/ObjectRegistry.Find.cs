namespace Longshot.Platform.Core;

public sealed partial class ObjectRegistry
{
    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.IsAlive && o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    internal SceneObject[] FindAllWithTag(string tag) =>
        objects.Where(o => o.IsAlive && o.Tag == tag && o.ActiveInHierarchy).ToArray();

    internal SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
        {
            if (o.IsAlive && o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every live object with the name, active or not (for tests and tools).</summary>
    public SceneObject[] FindAllNamed(string name) => objects.Where(o => o.IsAlive && o.Name == name).ToArray();

    /// <summary>Every live component of the type, active or not, in creation order (for tests and tools).</summary>
    public T[] FindComponents<T>()
        where T : class => ordered.Where(c => !c.IsDestroyed).OfType<T>().ToArray();
}
