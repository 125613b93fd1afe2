using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

public static partial class DesertAnchors
{
    /// <summary>The middle of the row of lorries in the truck park north-east of the village.</summary>
    public static readonly Vector3 TruckPark = new(55f, 0f, 82f);

    /// <summary>The top of the rock south-east of the truck park, where the sniper lies.</summary>
    public static readonly Vector3 TruckParkRock = new(92f, 11f, 58f);

    /// <summary>Height of the flatbed's deck, where its guards stand.</summary>
    public const float FlatbedDeck = 1.15f;

    /// <summary>A point on the ground of the truck park, <paramref name="x"/> east and <paramref name="z"/> north of its middle.</summary>
    public static Vector3 AtTruckPark(float x, float z) => TruckPark + new Vector3(x, 0f, z);
}
