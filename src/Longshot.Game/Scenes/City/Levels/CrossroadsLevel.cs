using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Crossroads": three lookouts at the empty crossing west of the plaza, and 45 seconds to take them.</summary>
internal static class CrossroadsLevel
{
    // The sniper is on the overpass above the street, looking south down it to the crossing.
    public static readonly LevelDefinition Level = new(
        "THE CROSSROADS",
        "Lookouts are clearing the crossing for a deal. You have 45 seconds before the buyers arrive. Drop all three.",
        new LevelSpawn(Deck(0f, 51.5f), Yaw: 180f, LookDown: 11f),
        TimeLimit: 45f,
        new LevelRewards(Kill: 150, HeadShot: 70, Time: 60),
        Scenario);

    // Two lookouts cross and recross the junction; the third walks the kerb towards the sniper and
    // takes up his post at its end, where he stands watching the street until a shot moves him.
    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();
        var across = Cast.Route("Across", at, Road(-5f, -3f), Road(5f, -3f));
        var along = Cast.Route("Along", at, Road(3f, 8f), Road(3f, -8f));
        var kerb = Cast.Route("Kerb", at, Pavement(-7.5f, 4f), Pavement(-7.5f, 14f));
        Cast.Enemy("Enemy 7", at, Road(-5f, -3f), 90f, across, 1.6f, variant: 6).AddComponent<EnemyFlyingDeath>();
        Cast.Enemy("Enemy 6", at, Road(3f, 8f), 180f, along, variant: 7).AddComponent<EnemyCrouchDeath>();
        var post = Cast.Enemy("Enemy 3", at, Pavement(-7.5f, 4f), 0f, kerb, 1.2f, variant: 8);
        post.AddComponent<EnemyDeathByAnim>();
        var events = post.AddComponent<AnimationController>();
        post.GetComponent<PathFollower>()?.OnWaypoint(1, events.IdleAnimation);
    }
}
