using System.Reflection;

namespace Longshot.Platform.Core;

/// <summary>Marks a static method that puts a type's static state back to its start, run by every fresh host.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetOnNewHostAttribute : Attribute
{
}

/// <summary>
/// Clears the static instance fields through which components publish themselves, so that a fresh
/// host starts as a fresh process would.
/// </summary>
public static class StaticInstances
{
    private static readonly HashSet<Assembly> Registered = [];

    /// <summary>Adds an assembly whose components publish static instances.</summary>
    public static void Register(Assembly assembly) => Registered.Add(assembly);

    /// <summary>Nulls every static field holding a component or scene object and runs every reset hook.</summary>
    public static void ClearAll()
    {
        foreach (var assembly in Registered)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                const BindingFlags Everything = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (var field in type.GetFields(Everything))
                {
                    if (!field.IsLiteral && !field.IsInitOnly && IsSceneReference(field.FieldType))
                    {
                        field.SetValue(null, null);
                    }
                }

                foreach (var method in type.GetMethods(Everything))
                {
                    if (method.GetCustomAttribute<ResetOnNewHostAttribute>() is not null && method.GetParameters().Length == 0)
                    {
                        method.Invoke(null, null);
                    }
                }
            }
        }
    }

    private static bool IsSceneReference(Type type) =>
        typeof(Component).IsAssignableFrom(type) || type == typeof(SceneObject) || type == typeof(Transform);
}
