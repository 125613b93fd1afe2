using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Skyline": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class SkylineLevel
{
    public static readonly LevelDefinition Level = new(
        "THE SKYLINE",
        "The boss flies out from the rooftop helipad tonight. This is the last chance to end it.",
        new LevelSpawn(SkylineRoof, Yaw: 300f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
