using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 9, "Rail Yard": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class RailYardLevel
{
    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 8);
        var spawn = SpawnAt(level, new(20f, 36f, -110f), 0f);
        return new CityLevel(
            level,
            spawn,
            "THE RAIL YARD",
            "A worker has found a bomb in the rail yard's signal box. Cover him while he carries it out.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
            LookDown: 15f);
    }
}
