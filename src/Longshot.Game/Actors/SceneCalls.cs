using System.Reflection;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.UI;

namespace Longshot.Game.Actors;

/// <summary>
/// Level builders bind waypoint and scene events to scenario operations by name, as a stage
/// direction reads: "at waypoint 2, the gunman's <c>IdleToRun</c>". A name the component does not
/// have is logged and bound to nothing, so a slip in a level file never stops the game.
/// </summary>
public static class SceneCalls
{
    /// <summary>Scene building: at waypoint <paramref name="waypoint"/> of the follower, run the operation of <paramref name="target"/>.</summary>
    public static PathFollower CallAt(this PathFollower follower, int waypoint, Component target, string operation)
    {
        if (Resolve(target, operation, null) is { } call) follower.OnWaypoint(waypoint, call);
        return follower;
    }

    /// <summary>Scene building: as above, for an operation that takes a number of seconds (<c>policeCarReach</c>).</summary>
    public static PathFollower CallAt(this PathFollower follower, int waypoint, Component target, string operation, float argument)
    {
        if (Resolve(target, operation, argument) is { } call) follower.OnWaypoint(waypoint, call);
        return follower;
    }

    /// <summary>Scene building: when the event fires, run the operation of <paramref name="target"/>.</summary>
    public static SceneEvent Calls(this SceneEvent sceneEvent, Component target, string operation)
    {
        if (Resolve(target, operation, null) is { } call) sceneEvent.AddCall(call);
        return sceneEvent;
    }

    /// <summary>The operation as a call, or null (logged) when the component has no such public operation.</summary>
    public static Action? Resolve(Component target, string operation, float? argument)
    {
        var method = target.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, argument is null ? Type.EmptyTypes : [typeof(float)]);
        if (method is null || method.ReturnType != typeof(void))
        {
            var shape = argument is null ? "with no argument" : "taking seconds";
            Log.Error($"{target.GetType().Name} on {target.Owner.Name} has no operation {operation} {shape}; the event is left unbound.");
            return null;
        }

        if (argument is not { } seconds) return method.CreateDelegate<Action>(target);
        var withSeconds = method.CreateDelegate<Action<float>>(target);
        return () => withSeconds(seconds);
    }
}
