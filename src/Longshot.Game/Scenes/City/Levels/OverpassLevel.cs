using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Overpass": two gunmen guard a parked truck on the elevated road while a commuter walks past.</summary>
internal static class OverpassLevel
{
    // The sniper lies at the east end of the overpass deck, looking west along the road.
    public static readonly LevelDefinition Level = new(
        "THE OVERPASS",
        "A courier's truck has stopped on the overpass. Two guards watch it from the deck. A commuter is walking home on the far lane: keep her out of it.",
        new LevelSpawn(Deck(72f, 57f), Yaw: 270f, LookDown: 2f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    private static void Scenario(Transform at)
    {
        // One guard walks between the parked truck and the sniper, one paces the far ramp.
        var east = Cast.Route("Truck Guard", at, Deck(40f, 53f), Deck(50f, 53f));
        var west = Cast.Route("Ramp Guard", at, Deck(4f, 58f), Deck(16f, 58f));
        Cast.Enemy("Enemy 4", at, Deck(40f, 53f), 90f, east, variant: 4).AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 5", at, Deck(4f, 58f), 90f, west, variant: 5).AddComponent<EnemyFlyingDeath>();

        // A commuter walks the far lane and stops halfway to look at the traffic; shooting her ends the mission.
        var lane = Cast.Route("Commuter Walk", at, Deck(-6f, 59.5f), Deck(12f, 59.5f), Deck(30f, 59.5f));
        Cast.Civilian("Commuter", at, Deck(-6f, 59.5f), 90f, lane, variant: 3, role: FigureRole.Civilian).PausesAt(1, 2.5f).AddComponent<WalkEnemyDeath>();
    }
}
