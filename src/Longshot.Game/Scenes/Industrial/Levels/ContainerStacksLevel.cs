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
    // The sniper is on the red shed's roof, looking south under the crane at the containers' face.
    public static readonly LevelDefinition Level = new(
        "THE CONTAINER STACKS",
        "A girl is held at gunpoint against the containers under the crane, two guards close by. Take the man holding her first, and be quick: one miss and she dies.",
        new LevelSpawn(RedShedRoof, Yaw: 192f, LookDown: 20f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds from play until the girl is killed: the captor's fall frees her, but the level fails then unless all three are down.</summary>
    public const float GirlKilledAfter = 35f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The guards stand apart, one at each end of the strip under the crane.
        Cast.Enemy("Enemy 3", at, Yard(42f, -1.5f), 100f, variant: 3).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 6", at, Yard(26.5f, -3f), 80f, variant: 6).AddComponent<EnemyFlyingDeath>();

        // The girl kneels by the containers; freed, she runs east, out from under the crane.
        var escape = Cast.Route("Girl Escape", at, Yard(34f, -6.2f), Yard(56f, 1f));
        var girl = Cast.Civilian("Girl", at, Yard(34f, -6.2f), 15f, escape, variant: 1, role: FigureRole.HostageGirl).Poses("Fear");
        girl.AddComponent<WalkEnemyDeath>();
        var hostage = at.Owner.AddComponent<HostageGirl>();
        hostage.hostageGirlTransform = girl;
        hostage.waitToKillGirl = GirlKilledAfter;

        // Her captor stands close behind her shoulder, his back to the containers; his fall is the rescue.
        Cast.Enemy("Enemy 4", at, Yard(34.75f, -6.95f), 350f, variant: 4).Poses("Aim").AddComponent<EnemyDeathByAnim>();
    }
}
