using System.Diagnostics.CodeAnalysis;

namespace Longshot.Platform.Core;

/// <summary>Tells a live reference from null or from a reference to something destroyed.</summary>
public static class Liveness
{
    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this SceneObject? target) => target is not null && target.IsAlive;

    /// <summary>True when the component exists and neither it nor its object has been destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this Component? target) => target is not null && !target.IsDestroyed;

    /// <summary>True when the transform exists and its object has not been destroyed.</summary>
    public static bool IsLive([NotNullWhen(true)] this Transform? target) => target is not null && target.Owner.IsAlive;
}
