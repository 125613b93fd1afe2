using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.IndustrialAnchors;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// "The Container Stacks": a captor holds a girl against the containers under the gantry crane,
/// two guards about them; she is killed a set time after play, or at once if a shot misses.
/// </summary>
internal static class ContainerStacksLevel
{
    // The sniper is on top of the lamp tower east of the crane, looking west-south-west under it.
    public static readonly LevelDefinition Level = new(
        "THE CONTAINER STACKS",
        "A girl is held at gunpoint against the containers under the gantry crane, two guards close by. Take the man holding her first: one miss and she dies.",
        new LevelSpawn(YardLampEast, Yaw: 250f, LookDown: 26f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds from play until the captor kills the girl.</summary>
    public const float GirlKilledAfter = 25f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The guards stand apart, one at each end of the strip under the crane.
        Cast.Enemy("Enemy 3", at, Yard(42f, -1.5f), 100f, variant: 3).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 6", at, Yard(26.5f, -3f), 80f, variant: 6).AddComponent<EnemyFlyingDeath>();

        // The girl kneels by the containers; freed, she runs east, out from under the crane.
        var escape = Cast.Route("Girl Escape", at, Yard(34f, -6.2f), Yard(56f, 1f));
        var girl = Cast.Civilian("Girl", at, Yard(34f, -6.2f), 60f, escape, variant: 1, role: FigureRole.HostageGirl).Poses("Fear");
        girl.AddComponent<WalkEnemyDeath>();
        var hostage = at.Owner.AddComponent<HostageGirl>();
        hostage.hostageGirlTransform = girl;
        hostage.waitToKillGirl = GirlKilledAfter;

        // Her captor stands close behind her, his back to the containers; his fall is the rescue.
        Cast.Enemy("Enemy 4", at, Yard(33.3f, -7f), 60f, variant: 4).Poses("Aim").AddComponent<EnemyDeathByAnim>();
    }
}
