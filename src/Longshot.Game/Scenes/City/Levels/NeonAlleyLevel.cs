using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"Neon Alley": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class NeonAlleyLevel
{
    public static readonly LevelDefinition Level = new(
        "NEON ALLEY",
        "Someone is paying a gunman to settle a debt in the alley behind the clubs. Stop him before he reaches the door.",
        new LevelSpawn(ClubRoof, Yaw: 250f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
