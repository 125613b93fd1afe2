using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>
/// "The Tower Block": a captor holds a girl at the corner below the tower while two guards walk
/// the crossing; she is killed a set time after play, or at once if a shot misses.
/// </summary>
internal static class TowerBlockLevel
{
    // The sniper is on top of the tower block, looking south down the street to the corner at its foot.
    public static readonly LevelDefinition Level = new(
        "THE TOWER BLOCK",
        "A girl is held at gunpoint at the foot of the tower block, two guards round her. Take the man holding her first: one miss and she dies.",
        new LevelSpawn(TowerBlockTop, Yaw: 190f, LookDown: 38f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds from play until the captor kills the girl.</summary>
    public const float GirlKilledAfter = 25f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The guards walk the street north of the overpass, away from the pair and out from under its deck.
        var across = Cast.Route("Guard Across", at, Road(53f, 66f), Road(53f, 78f));
        var along = Cast.Route("Guard Along", at, Pavement(49f, 80f), Pavement(49f, 68f));
        Cast.Enemy("Enemy 3", at, Road(53f, 66f), 0f, across, variant: 3).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 6", at, Pavement(49f, 80f), 180f, along, 1.2f, variant: 6).AddComponent<EnemyFlyingDeath>();

        // The girl kneels at the corner; freed, she runs up the street towards the tower.
        var escape = Cast.Route("Girl Escape", at, Pavement(63.5f, 63f), Pavement(63.5f, 90f));
        var girl = Cast.Civilian("Girl", at, Pavement(63.5f, 63f), 225f, escape, variant: 1, role: FigureRole.HostageGirl);
        girl.AddComponent<WalkEnemyDeath>();
        var hostage = at.Owner.AddComponent<HostageGirl>();
        hostage.hostageGirlTransform = girl;
        hostage.waitToKillGirl = GirlKilledAfter;

        // Her captor stands close behind her, facing the street; his fall is the level's rescue.
        Cast.Enemy("Enemy 4", at, Pavement(64.6f, 64.1f), 225f, variant: 4).AddComponent<EnemyDeathByAnim>();
    }
}
