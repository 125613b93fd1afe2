using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>
/// "Neon Alley": a gunman walks down the street behind the clubs to a debtor at his door, with a
/// lookout at the corner; two people talking on the pavement run when he takes aim.
/// </summary>
internal static class NeonAlleyLevel
{
    // The sniper is on the corner of a tall roof at the street's north end, looking south down it to
    // the corner where the debtor waits: the street runs straight away from the rifle, clear of the roofs.
    public static readonly LevelDefinition Level = new(
        "NEON ALLEY",
        "Someone is paying a gunman to settle a debt in the street behind the clubs. He is walking to the debtor's door now: stop him before he gets there. A lookout keeps the corner.",
        new LevelSpawn(ClubRoof, Yaw: 188f, LookDown: 40f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 110, HeadShot: 55, Time: 25),
        Scenario);

    /// <summary>Seconds the gunman aims at the debtor before he fires.</summary>
    public const float AimSeconds = 5f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The lookout paces the corner; while he stands, the gunman's shot goes ahead.
        var corner = Cast.Route("Corner Round", at, Road(51f, -52f), Road(51f, -60f));
        Cast.Enemy("Lookout", at, Road(51f, -52f), 180f, corner, variant: 5).AddComponent<EnemyFlyingDeath>();

        // The debtor stands at his door; a miss sends him running back up the street.
        var flight = Cast.Route("Debtor Flight", at, Pavement(63.5f, -47f), Pavement(63.5f, -20f));
        var debtor = Cast.Civilian("Debtor", at, Pavement(63.5f, -47f), 270f, flight, variant: 2, role: FigureRole.Victim);
        debtor.AddComponent<WalkEnemyDeath>();

        // The gunman comes down the middle of the street and stops a few paces short of the door to aim.
        var approach = Cast.Route("Gunman Approach", at, Road(58f, -22f), Road(59f, -46f));
        var gunman = Cast.Enemy("Enemy 2", at, Road(58f, -22f), 180f, approach, variant: 2);
        gunman.AddComponent<RagdollDeathEnemy>();
        var save = gunman.AddComponent<SaveThePerson>();
        save.killPersonTransform = debtor;
        save.waitToKill = AimSeconds;
        save.killPersonAndRun = 2f;
        gunman.GetComponent<Platform.Paths.PathFollower>()!.CallAt(1, save, nameof(SaveThePerson.IdleToRun));

        // Two friends talk on the pavement across the street; the gunman's aim sends them running.
        var talkers = new SceneObject("Talkers", at);
        talkers.AddComponent<TalkingPeopleRunATShoot>();
        var away1 = Cast.Route("Talker Run 1", at, Pavement(49f, -36f), Pavement(49f, -8f));
        var away2 = Cast.Route("Talker Run 2", at, Pavement(48f, -37f), Pavement(40f, -62f));
        Cast.Civilian("Talker 1", talkers.Transform, Pavement(48.5f, -36f), 90f, away1, variant: 4).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Talker 2", talkers.Transform, Pavement(48.5f, -37.2f), 0f, away2, variant: 5).AddComponent<WalkEnemyDeath>();
    }
}
