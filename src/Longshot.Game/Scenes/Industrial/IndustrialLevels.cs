using Longshot.Game.Scenes.Industrial.Levels;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;

namespace Longshot.Game.Scenes.Industrial;

/// <summary>
/// The industrial site's levels, one row each: row i is level i. None is built yet, so the scene shows its
/// set; a new level is its file under Levels/ and its row here, as the city's are.
/// </summary>
public static class IndustrialLevels
{
    private static readonly LevelDefinition Placeholder = new("PLACEHOLDER", "Placeholder.", new LevelSpawn(IndustrialTheme.TankRoof, 78f, 14f), 0f, new LevelRewards(100, 50, 20));

    /// <summary>Every level of the industrial site, level 0 first.</summary>
    public static readonly IReadOnlyList<LevelDefinition> All =
    [
        Placeholder,
        Placeholder,
        Placeholder,
        Placeholder,
        Placeholder,
        TankCatwalkLevel.Level,
        PipeHallLevel.Level,
        CraneYardLevel.Level,
        ShiftChangeLevel.Level,
        SiteOfficeLevel.Level,
    ];
}
