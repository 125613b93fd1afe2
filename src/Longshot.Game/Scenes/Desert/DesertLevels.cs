using Longshot.Game.Scenes.Desert.Levels;
using Longshot.Game.Scenes.ThemeScenes;

namespace Longshot.Game.Scenes.Desert;

/// <summary>
/// The desert's levels, one row each: row i is level i, so "Level 1" is the first row. A new level
/// is its file under Levels/ and its row here.
/// </summary>
public static class DesertLevels
{
    /// <summary>Every level of the desert, level 0 first.</summary>
    public static readonly IReadOnlyList<LevelDefinition> All =
    [
        OutpostLevel.Level,
        MarketLevel.Level,
        HelipadLevel.Level,
        FuelStopLevel.Level,
        WestRoadLevel.Level,
        SandbagLineLevel.Level,
        TruckParkLevel.Level,
        HallSquareLevel.Level,
        RoadWorksLevel.Level,
        CompoundLevel.Level,
    ];
}
