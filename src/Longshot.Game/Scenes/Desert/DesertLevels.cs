using Longshot.Game.Scenes.Desert.Levels;
using Longshot.Game.Scenes.ThemeScenes;

namespace Longshot.Game.Scenes.Desert;

/// <summary>
/// The desert's levels, one row each: row i is level i. None is built yet, so the scene shows its
/// set; a new level is its file under Levels/ and its row here, as the city's are.
/// </summary>
public static class DesertLevels
{
    /// <summary>Every level of the desert, level 0 first.</summary>
    public static readonly IReadOnlyList<LevelDefinition> All =
    [
        SandbagLineLevel.Level,
        SandbagLineLevel.Level,
        SandbagLineLevel.Level,
        SandbagLineLevel.Level,
        SandbagLineLevel.Level,
        SandbagLineLevel.Level,
        TruckParkLevel.Level,
        HallSquareLevel.Level,
        RoadWorksLevel.Level,
        CompoundLevel.Level,
    ];
}
