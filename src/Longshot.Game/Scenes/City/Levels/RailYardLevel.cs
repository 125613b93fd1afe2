using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Rail Yard": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class RailYardLevel
{
    public static readonly LevelDefinition Level = new(
        "THE RAIL YARD",
        "A worker has found a bomb in the rail yard's signal box. Cover him while he carries it out.",
        new LevelSpawn(RailYardRoof, Yaw: 0f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
