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

    /// <summary>A roof east of the centre, over the alley behind the clubs.</summary>
    public static readonly Vector3 ClubRoof = new(70f, 30f, -20f);

    /// <summary>A roof north-west of the centre, over the night market.</summary>
    public static readonly Vector3 MarketRoof = new(-40f, 26f, 90f);

    /// <summary>The top of the tower block north-east of the centre.</summary>
    public static readonly Vector3 TowerBlockTop = new(100f, 42f, 100f);

    /// <summary>A roof at the west edge, over the ring road.</summary>
    public static readonly Vector3 RingRoadRoof = new(-100f, 38f, 20f);

    /// <summary>A roof at the south edge, over the rail yard.</summary>
    public static readonly Vector3 RailYardRoof = new(20f, 36f, -110f);

    /// <summary>A high roof south-east of the centre, facing the skyline.</summary>
    public static readonly Vector3 SkylineRoof = new(130f, 48f, -60f);

    /// <summary>A point on the overpass deck's road surface.</summary>
    public static Vector3 Deck(float x, float z) => new(x, OverpassDeck, z);

    /// <summary>A point on the pavements' top (0.18 above the road).</summary>
    public static Vector3 Pavement(float x, float z) => new(x, 0.18f, z);

    /// <summary>A point on the road surface.</summary>
    public static Vector3 Road(float x, float z) => new(x, 0.02f, z);
}
