using Longshot.Game.Scenes.City.Levels;
using Longshot.Platform.Core;

namespace Longshot.Game.Scenes.City;

/// <summary>The city's ten levels in order; each file places its own level.</summary>
public static class CityLevels
{
    private static readonly Func<Transform, CityLevel>[] Builders =
    [
        PlazaLevel.Build,
        OverpassLevel.Build,
        CrossroadsLevel.Build,
        HarbourLevel.Build,
        NeonAlleyLevel.Build,
        NightMarketLevel.Build,
        TowerBlockLevel.Build,
        RingRoadLevel.Build,
        RailYardLevel.Build,
        SkylineLevel.Build,
    ];

    /// <summary>Scene build: builds every level under <paramref name="levels"/>, level 0 first.</summary>
    public static IReadOnlyList<CityLevel> Build(Transform levels) => Builders.Select(build => build(levels)).ToArray();
}
