using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 10, "Skyline": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class SkylineLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 9);
        var spawn = SpawnAt(level, new(130f, 48f, -60f), 300f);
        return new CityLevel(
            level,
            spawn,
            "THE SKYLINE",
            "The boss flies out from the rooftop helipad tonight. This is the last chance to end it.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
