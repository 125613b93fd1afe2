using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertAnchors
{
    /// <summary>The well in the middle of the square behind (north of) the domed hall.</summary>
    public static readonly Vector3 HallSquare = new(-30f, 0.05f, 86f);

    /// <summary>The domed hall's flat roof at its north-west corner, looking out over the square.</summary>
    public static readonly Vector3 HallRoof = new(-34f, 7.05f, 64f);

    /// <summary>A point on the ground of the square, <paramref name="x"/> east and <paramref name="z"/> north of the well.</summary>
    public static Vector3 AtHallSquare(float x, float z) => HallSquare + new Vector3(x, 0f, z);
}
