using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class IndustrialAnchors
{
    /// <summary>The middle of the pipe hall's floor, east of the site road in front of the big shed.</summary>
    public static readonly Vector3 PipeHallCentre = new(150f, 0f, 6f);

    /// <summary>The pipe hall's length (along X) and width (along Z).</summary>
    public static readonly Vector2 PipeHallSize = new(44f, 14f);

    /// <summary>The big shed's front roof, over the pipe hall.</summary>
    public static readonly Vector3 BigShedFrontRoof = new(150f, 16.75f, 46f);

    /// <summary>A point on the pipe hall's floor.</summary>
    public static Vector3 HallFloor(float x, float z) => new(x, 0.05f, z);
}
