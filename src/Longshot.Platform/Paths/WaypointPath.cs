using System.Numerics;
using Longshot.Platform.Core;

namespace Longshot.Platform.Paths;

/// <summary>
/// A polyline of waypoints that path followers walk. The points are in the path object's local
/// space, so moving the path object moves the whole route. Set in the scene.
/// </summary>
public sealed class WaypointPath : Component
{
    /// <summary>The waypoints in the path object's local space, in walking order.</summary>
    public List<Vector3> Points { get; } = [];

    /// <summary>Number of waypoints.</summary>
    public int Count => Points.Count;

    /// <summary>Any phase: a waypoint in world space.</summary>
    public Vector3 GetWorldPoint(int index) => Transform.TransformPoint(Points[index]);

    /// <summary>Scene building: appends waypoints given in world space.</summary>
    public WaypointPath AddWorldPoints(params ReadOnlySpan<Vector3> points)
    {
        foreach (var point in points)
        {
            Points.Add(Transform.InverseTransformPoint(point));
        }

        return this;
    }
}
