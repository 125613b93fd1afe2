using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertAnchors
{
    /// <summary>The middle of the walled compound's yard, north-west of the village, its gate facing the open desert.</summary>
    public static readonly Vector3 Compound = new(-72f, 0f, 70f);

    /// <summary>Half the compound's outer size: east-west, north-south.</summary>
    public static readonly Vector2 CompoundHalfSize = new(14f, 11f);

    /// <summary>Width of the gateway in the middle of the north wall.</summary>
    public const float CompoundGateWidth = 4f;

    /// <summary>The top of the rock east of the compound, where the sniper lies.</summary>
    public static readonly Vector3 CompoundRock = new(-34f, 14f, 82f);

    /// <summary>The middle of the gateway, on the ground.</summary>
    public static Vector3 CompoundGate => AtCompound(0f, CompoundHalfSize.Y);

    /// <summary>A point on the ground of the compound, <paramref name="x"/> east and <paramref name="z"/> north of its middle.</summary>
    public static Vector3 AtCompound(float x, float z) => Compound + new Vector3(x, 0f, z);
}
