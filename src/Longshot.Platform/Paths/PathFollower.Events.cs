using Longshot.Platform.Logging;

namespace Longshot.Platform.Paths;

public sealed partial class PathFollower
{
    private readonly Dictionary<int, List<Action>> waypointCalls = [];

    /// <summary>Raised, in the per-frame phase, after the calls of each waypoint reached, with its index.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Scene building: adds a call to run when the waypoint is reached; calls run in the order added.</summary>
    public PathFollower OnWaypoint(int index, Action call)
    {
        if (!waypointCalls.TryGetValue(index, out var calls))
        {
            calls = [];
            waypointCalls[index] = calls;
        }

        calls.Add(call);
        return this;
    }

    /// <summary>Scene building: removes every waypoint call.</summary>
    public void ClearWaypointCalls() => waypointCalls.Clear();

    private void RunWaypointCalls(int index)
    {
        if (waypointCalls.TryGetValue(index, out var calls))
        {
            for (var i = 0; i < calls.Count; i++)
            {
                try
                {
                    calls[i]();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"Waypoint {index} call on {Owner.Name}");
                }
            }
        }

        WaypointReached?.Invoke(index);
    }
}
