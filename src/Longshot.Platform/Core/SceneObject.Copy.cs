using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Longshot.Platform.Core;

public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>
    /// Makes a copy of a template object and its whole hierarchy in the current scene. Component
    /// fields are copied; fields that point at objects, transforms or components inside the
    /// template's hierarchy (also inside arrays and lists) point at their copies; arrays and lists
    /// are copied, not shared with the template. The copy's created and enabled hooks run after
    /// every field has been set.
    /// </summary>
    public static SceneObject Copy(SceneObject template, Transform? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneObject root;
        using (Engine.Current.Objects.BeginBatch())
        {
            root = CopyTree(template, parent, map, pairs);
            foreach (var (_, copy) in pairs)
            {
                Remap(copy, map);
            }

            foreach (var (source, copy) in pairs)
            {
                ((SceneObject)map[source.Owner]).Attach(copy);
            }
        }

        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // Taken before the copy exists: a copy placed under its own template must not copy itself.
        var children = source.Transform.Children.ToArray();
        var copy = new SceneObject(source.Name, parent)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.components)
        {
            if (!component.IsDestroyed)
            {
                var clone = component.CloneUnattached();
                map[component] = clone;
                pairs.Add((component, clone));
            }
        }

        foreach (var child in children)
        {
            CopyTree(child.Owner, copy.Transform, map, pairs);
        }

        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFields.GetOrAdd(copy.GetType(), FieldsOf))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case null:
                    break;
                case SceneObject or Core.Transform or Component when map.TryGetValue(value, out var mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Array array:
                    // Arrays and lists are the copy's own, as a copy made from scene data would be.
                    var newArray = (Array)array.Clone();
                    for (var i = 0; i < newArray.Length && !array.GetType().GetElementType()!.IsValueType; i++)
                    {
                        if (newArray.GetValue(i) is { } item && map.TryGetValue(item, out var m))
                        {
                            newArray.SetValue(m, i);
                        }
                    }

                    field.SetValue(copy, newArray);
                    break;
                case IList list when value.GetType().IsGenericType:
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        newList.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    }

                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (!ft.IsValueType && !f.IsInitOnly && (IsSceneType(ft) || ft.IsArray || typeof(IList).IsAssignableFrom(ft) || ft == typeof(object)))
                {
                    fields.Add(f);
                }
            }
        }

        return fields.ToArray();
    }

    private static bool IsSceneType(Type t) =>
        typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(Core.Transform);
}
