using System.Collections.Concurrent;
using System.Reflection;

namespace Longshot.Platform.Core;

/// <summary>
/// Which per-frame hooks a component type overrides. Most components of a scene (drawers and
/// colliders of scenery) have none, and the frame need not visit them.
/// </summary>
internal static class UpdateHooks
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Known = new();

    public static (bool Update, bool LateUpdate) Of(Type type) =>
        Known.GetOrAdd(type, t => (Overrides(t, "OnUpdate"), Overrides(t, "OnLateUpdate")));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
