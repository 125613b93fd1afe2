using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 4, "Harbour Lights": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class HarbourLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 3);
        var spawn = SpawnAt(level, new(-76f, 34f, -70f), 60f);
        return new CityLevel(
            level,
            spawn,
            "THE DOCK ROAD",
            "A smuggler's van is due on the dock road. Watch the street from the water tower and wait for the word.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
