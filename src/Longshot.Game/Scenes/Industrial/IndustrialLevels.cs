using Longshot.Game.Scenes.Industrial.Levels;
using Longshot.Game.Scenes.ThemeScenes;

namespace Longshot.Game.Scenes.Industrial;

/// <summary>
/// The industrial site's levels, one row each: row i is level i. A new level is its file under
/// Levels/ and its row here, as the city's are.
/// </summary>
public static class IndustrialLevels
{
    /// <summary>Every level of the industrial site, level 0 first.</summary>
    public static readonly IReadOnlyList<LevelDefinition> All =
    [
        LoadingYardLevel.Level,
        PipeRackLevel.Level,
        RedShedLevel.Level,
        ContainerStacksLevel.Level,
        YardRunLevel.Level,
        TankCatwalkLevel.Level,
        PipeHallLevel.Level,
        CraneYardLevel.Level,
        ShiftChangeLevel.Level,
        SiteOfficeLevel.Level,
    ];
}
