using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 8, "Ring Road": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class RingRoadLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 7);
        var spawn = SpawnAt(level, new(-100f, 38f, 20f), 90f);
        return new CityLevel(
            level,
            spawn,
            "THE RING ROAD",
            "Gangsters are running for the ring road in a stolen car. The police are on their way: slow them down.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
