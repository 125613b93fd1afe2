using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Market": three gunmen walk along the village's market stalls, a lookout watches from the hall's roof; the moment the sniper is
/// ready the shoppers panic and run round and round the market, and the gunmen keep walking among
/// them. No clock and no fatal miss: a shot shopper fails it, or the lookout once a shot has given the
/// sniper away.
/// </summary>
internal static class MarketLevel
{
    // The sniper is on the water tower in the lane south of the market, looking north over the road.
    public static readonly LevelDefinition Level = new(
        "THE MARKET",
        "Three gunmen are walking the stalls of the village market, and their lookout is on the roof of the domed hall behind it. When you are in position the crowd will panic and run. Pick the gunmen out of the running crowd: one shopper hit and it is over.",
        new LevelSpawn(MarketTower, Yaw: 0f, LookDown: 16f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 25),
        Scenario);

    /// <summary>Shoppers running round the market from play.</summary>
    public const int Shoppers = 8;

    /// <summary>Metres within which the gunmen hit as often as their aim allows: the tower is inside it.</summary>
    public const float GunmenReach = 90f;

    /// <summary>Damage of a gunman's shot that strikes the sniper (of 100).</summary>
    public const float GunmenDamage = 5f;

    // The shoppers' ring: along the road, up the market's ends and behind the stall fronts.
    private static readonly Vector3[] Ring =
    [
        Flat(-48f, -2.5f), Flat(-4f, -2.5f), Flat(-4f, 12.5f), Flat(-48f, 12.5f),
    ];

    private static void Scenario(Transform at)
    {
        // The gunmen stroll in front of the stalls; a miss or a shot shopper sets them running. Their
        // lookout stands on the roof of the domed hall behind the market and answers any shot.
        at.Owner.AddComponent<EnemyRunAtShoot>();
        Gunman(Cast.Enemy("Enemy 3", at, Raised(-34f, 7f, 52.3f), 180f, variant: 3));
        var west = Cast.Route("West Stalls", at, Flat(-40f, 5.5f), Flat(-28f, 5.5f));
        var middle = Cast.Route("Middle Stalls", at, Flat(-22f, 7f), Flat(-34f, 7f));
        var east = Cast.Route("East Stalls", at, Flat(-24f, 4.5f), Flat(-11f, 4.5f));
        Gunman(Cast.Enemy("Enemy 2", at, Flat(-40f, 5.5f), 90f, west, 1.2f, variant: 2));
        Gunman(Cast.Enemy("Enemy 7", at, Flat(-11f, 4.5f), 270f, east, 1.3f, variant: 7));
        Gunman(Cast.Enemy("Enemy 5", at, Flat(-22f, 7f), 270f, middle, 1.1f, variant: 5));

        // The shoppers stand about the ring until play, each set to run it from a different point.
        var crowd = new SceneObject("Shoppers", at);
        crowd.AddComponent<PeopleRunAtShoot>();
        for (var i = 0; i < Shoppers; i++)
        {
            var (start, edge) = RingPoint(i / (float)Shoppers);
            var route = Cast.Route($"Shopper Ring {i + 1}", at, Onwards(edge));
            var shopper = Cast.Civilian($"Shopper {i + 1}", crowd.Transform, start, 0f, route, variant: i % 6);
            shopper.GetComponent<PathFollower>()!.Loop = PathLoop.Loop;
            shopper.AddComponent<WalkEnemyDeath>();
        }
    }

    // Once a shot gives the tower away, the gunmen's rifles reach it, and they hit hard; those walking
    // run when they hear it, and only the lookout stands and fights.
    private static void Gunman(SceneObject gunman)
    {
        var rifle = gunman.GetComponent<AiFire>()!;
        rifle.AccurateRange = GunmenReach;
        rifle.Damage = GunmenDamage;
    }

    // The ring's corners in running order, starting with the corner that ends edge <paramref name="edge"/>.
    private static Vector3[] Onwards(int edge)
    {
        var points = new Vector3[Ring.Length];
        for (var i = 0; i < Ring.Length; i++) points[i] = Ring[(edge + 1 + i) % Ring.Length];
        return points;
    }

    // A point a fraction of the way round the ring, by length, and the edge it lies on.
    private static (Vector3 Point, int Edge) RingPoint(float fraction)
    {
        var lengths = new float[Ring.Length];
        var total = 0f;
        for (var i = 0; i < Ring.Length; i++)
        {
            lengths[i] = Vector3.Distance(Ring[i], Ring[(i + 1) % Ring.Length]);
            total += lengths[i];
        }

        var along = fraction * total;
        for (var i = 0; i < Ring.Length; i++)
        {
            if (along < lengths[i]) return (Vector3.Lerp(Ring[i], Ring[(i + 1) % Ring.Length], along / lengths[i]), i);
            along -= lengths[i];
        }

        return (Ring[0], 0);
    }
}
