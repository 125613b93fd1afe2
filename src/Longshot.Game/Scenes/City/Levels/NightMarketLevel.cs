using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 6, "Night Market": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class NightMarketLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 5);
        var spawn = SpawnAt(level, new(-40f, 26f, 90f), 120f);
        return new CityLevel(
            level,
            spawn,
            "THE NIGHT MARKET",
            "A bag changes hands at the night market. Follow the bag, not the crowd.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
