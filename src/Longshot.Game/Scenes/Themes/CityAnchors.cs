using System.Numerics;

namespace Longshot.Game.Scenes.Themes;

/// <summary>
/// Named places of the city's set that levels stand on: the sniping roofs, the overpass deck, and
/// points on the streets. A level names the place instead of copying its coordinates.
/// </summary>
public static class CityAnchors
{
    /// <summary>Height of the overpass's road surface (the elevated road north of the plaza).</summary>
    public const float OverpassDeck = OverpassHeight + 0.62f;

    /// <summary>Height of the overpass's deck slabs, under the road surface.</summary>
    public const float OverpassHeight = 9f;

    /// <summary>The roof of the block south-west of the plaza, over the plaza's corner.</summary>
    public static readonly Vector3 PlazaRoof = new(-14f, 31.5f, -16f);

    /// <summary>The water tower over the dock road, south-west of the centre.</summary>
    public static readonly Vector3 DockWaterTower = new(-76f, 34f, -70f);

    /// <summary>The south-west corner of the tall roof east of the centre, looking down the street behind the clubs.</summary>
    public static readonly Vector3 ClubRoof = new(65.9f, 43.07f, 9.9f);

    /// <summary>A roof at the north end of the market street, looking back down it.</summary>
    public static readonly Vector3 MarketRoof = new(-8.7f, 31.96f, 177f);

    /// <summary>The top of the tower block north of the overpass, on the corner over the street that runs down to it.</summary>
    public static readonly Vector3 TowerBlockTop = new(65.2f, 41.69f, 122.5f);

    /// <summary>A roof at the west edge, south of the checkpoint, looking up the ring road to it.</summary>
    public static readonly Vector3 RingRoadRoof = new(-64.9f, 36.09f, -65.8f);

    /// <summary>A roof at the west end of the yard road, looking east along it.</summary>
    public static readonly Vector3 RailYardRoof = new(-10f, 21.17f, -65.2f);

    /// <summary>A high roof south-east of the centre, facing the skyline.</summary>
    public static readonly Vector3 SkylineRoof = new(130f, 48f, -60f);

    /// <summary>A point on the overpass deck's road surface.</summary>
    public static Vector3 Deck(float x, float z) => new(x, OverpassDeck, z);

    /// <summary>A point on the pavements' top (0.18 above the road).</summary>
    public static Vector3 Pavement(float x, float z) => new(x, 0.18f, z);

    /// <summary>A point on the road surface.</summary>
    public static Vector3 Road(float x, float z) => new(x, 0.02f, z);
}
