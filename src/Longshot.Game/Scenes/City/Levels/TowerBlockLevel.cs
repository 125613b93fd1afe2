using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Tower Block": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class TowerBlockLevel
{
    public static readonly LevelDefinition Level = new(
        "THE TOWER BLOCK",
        "A hostage is held on the tower block's roof terrace. One clean shot, then get her out.",
        new LevelSpawn(TowerBlockTop, Yaw: 225f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
