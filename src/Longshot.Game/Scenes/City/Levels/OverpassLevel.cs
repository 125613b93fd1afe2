using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.City.CityLevel;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>Level 2, "The Overpass": two gunmen guard a parked truck on the elevated road while a commuter walks past.</summary>
internal static class OverpassLevel
{
    // The deck of the elevated road north of the plaza.
    private const float Deck = 9.62f;

    public static CityLevel Build(Transform levels)
    {
        var level = LevelRoot(levels, 1);
        var at = level.Transform;

        // The sniper lies at the east end of the overpass deck, looking west along the road.
        var spawn = SpawnAt(level, new(72f, Deck, 57f), 270f);

        // One guard walks between the parked truck and the sniper, one paces the far ramp.
        var east = Cast.Route("Truck Guard", at, new(40f, Deck, 53f), new(50f, Deck, 53f));
        var west = Cast.Route("Ramp Guard", at, new(4f, Deck, 58f), new(16f, Deck, 58f));
        Cast.Enemy("Enemy 4", at, new(40f, Deck, 53f), 90f, east, variant: 4).AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 5", at, new(4f, Deck, 58f), 90f, west, variant: 5).AddComponent<EnemyFlyingDeath>();

        // A commuter walks the far lane and stops halfway to look at the traffic; shooting her ends the mission.
        var lane = Cast.Route("Commuter Walk", at, new(-6f, Deck, 59.5f), new(12f, Deck, 59.5f), new(30f, Deck, 59.5f));
        Cast.Civilian("Commuter", at, new(-6f, Deck, 59.5f), 90f, lane, variant: 3, role: FigureRole.Civilian).PausesAt(1, 2.5f).AddComponent<WalkEnemyDeath>();

        return new CityLevel(
            level,
            spawn,
            "THE OVERPASS",
            "A courier's truck has stopped on the overpass. Two guards watch it from the deck. A commuter is walking home on the far lane: keep her out of it.",
            TimeLimit: 0f,
            new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
            LookDown: 2f);
    }
}
