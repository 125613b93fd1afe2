using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

/// <summary>
/// Named places of the desert's set that levels stand on: the sniping perches and the points the
/// scenarios use. A level names the place instead of copying its coordinates. Inside the village's
/// ring (about 110 m from the centre) and along the road the ground is flat at height 0.
/// </summary>
public static partial class DesertAnchors
{
    /// <summary>The centre of the walled outpost south-east of the ridge.</summary>
    public static readonly Vector3 Outpost = new(30f, 0f, -84f);

    /// <summary>Half the outpost's width (x) and depth (z), to the walls' middle.</summary>
    public static readonly Vector2 OutpostHalf = new(14f, 12f);

    /// <summary>Height of the walk along the top of the outpost's walls.</summary>
    public const float OutpostWallTop = 3f;

    /// <summary>Height of the flat tops of the outpost's corner towers.</summary>
    public const float OutpostTowerTop = 5f;

    /// <summary>The rocky ridge south of the village, over the outpost (the theme's first view).</summary>
    public static readonly Vector3 OutpostRidge = DesertTheme.LookoutRidge;

    /// <summary>The top of the water tower in the lane south of the market.</summary>
    public static readonly Vector3 MarketTower = new(-26f, 12f, -33f);

    /// <summary>The centre of the helipad south of the village.</summary>
    public static readonly Vector3 Helipad = new(-60f, 0f, -64f);

    /// <summary>Height of the helipad's deck.</summary>
    public const float HelipadDeck = 0.44f;

    /// <summary>The top of the boulders west of the helipad.</summary>
    public static readonly Vector3 HelipadKnoll = new(-104f, 11f, -86f);

    /// <summary>The centre of the fuel stop's forecourt, south of the road.</summary>
    public static readonly Vector3 FuelStop = new(70f, 0f, -16f);

    /// <summary>The top of the water tower north of the road, across from the fuel stop.</summary>
    public static readonly Vector3 FuelStopTower = new(80f, 10f, 30f);

    /// <summary>The top of the old radio mast in the lane south of the village's west end.</summary>
    public static readonly Vector3 WestMast = new(-79f, 12f, -33f);

    /// <summary>A point on the flat ground (or the road) of the village.</summary>
    public static Vector3 Flat(float x, float z) => new(x, 0f, z);

    /// <summary>A point at a height over the flat ground.</summary>
    public static Vector3 Raised(float x, float y, float z) => new(x, y, z);
}
