using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Night Market": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class NightMarketLevel
{
    public static readonly LevelDefinition Level = new(
        "THE NIGHT MARKET",
        "A bag changes hands at the night market. Follow the bag, not the crowd.",
        new LevelSpawn(MarketRoof, Yaw: 120f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
