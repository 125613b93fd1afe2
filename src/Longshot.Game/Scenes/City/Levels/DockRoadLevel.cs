using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Dock Road": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class DockRoadLevel
{
    public static readonly LevelDefinition Level = new(
        "THE DOCK ROAD",
        "A smuggler's van is due on the dock road. Watch the street from the water tower and wait for the word.",
        new LevelSpawn(DockWaterTower, Yaw: 60f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
