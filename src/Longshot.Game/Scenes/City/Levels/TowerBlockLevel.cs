using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 7, "Tower Block": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class TowerBlockLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 6);
        var spawn = SpawnAt(level, new(100f, 42f, 100f), 225f);
        return new CityLevel(
            level,
            spawn,
            "THE TOWER BLOCK",
            "A hostage is held on the tower block's roof terrace. One clean shot, then get her out.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
