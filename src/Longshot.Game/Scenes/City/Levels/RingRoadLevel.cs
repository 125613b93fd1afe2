using Longshot.Game.Scenes.ThemeScenes;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Ring Road": the sniping position and the briefing; the scenario comes with its own actors.</summary>
internal static class RingRoadLevel
{
    public static readonly LevelDefinition Level = new(
        "THE RING ROAD",
        "Gangsters are running for the ring road in a stolen car. The police are on their way: slow them down.",
        new LevelSpawn(RingRoadRoof, Yaw: 90f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20));
}
