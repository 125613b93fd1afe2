using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertAnchors
{
    /// <summary>The middle of the east road at the road works, well past the fuel stop.</summary>
    public static readonly Vector3 RoadWorks = new(150f, 0.05f, 0f);

    /// <summary>The top of the rock south of the road works, where the sniper lies.</summary>
    public static readonly Vector3 RoadWorksRock = new(138f, 11f, -34f);

    /// <summary>A point on the road at the works, <paramref name="x"/> along it (east) and <paramref name="z"/> across it (north).</summary>
    public static Vector3 AtRoadWorks(float x, float z) => RoadWorks + new Vector3(x, 0f, z);
}
