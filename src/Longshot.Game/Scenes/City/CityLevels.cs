using Longshot.Game.Scenes.City.Levels;
using Longshot.Game.Scenes.ThemeScenes;

namespace Longshot.Game.Scenes.City;

/// <summary>
/// The city's levels, one row each: row i is level i, so "Level 1" is the first row. A new level is
/// its file under Levels/ and its row here.
/// </summary>
public static class CityLevels
{
    /// <summary>Every level of the city, level 0 first.</summary>
    public static readonly IReadOnlyList<LevelDefinition> All =
    [
        PlazaLevel.Level,
        OverpassLevel.Level,
        CrossroadsLevel.Level,
        DockRoadLevel.Level,
        NeonAlleyLevel.Level,
        NightMarketLevel.Level,
        TowerBlockLevel.Level,
        RingRoadLevel.Level,
        RailYardLevel.Level,
        SkylineLevel.Level,
    ];
}
