using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 5, "Neon Alley": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class NeonAlleyLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 4);
        var spawn = SpawnAt(level, new(70f, 30f, -20f), 250f);
        return new CityLevel(
            level,
            spawn,
            "NEON ALLEY",
            "Someone is paying a gunman to settle a debt in the alley behind the clubs. Stop him before he reaches the door.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
