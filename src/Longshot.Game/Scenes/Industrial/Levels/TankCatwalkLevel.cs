using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.IndustrialAnchors;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// "The Tank Catwalk": a gunman crosses the catwalks over the storage tanks to a worker checking a
/// valve, stops at the corner above him and shoots; a lookout paces the near tank's roof deck. A miss
/// sends the worker running, and the gunman runs after him down the catwalk.
/// </summary>
internal static class TankCatwalkLevel
{
    // The sniper is on the stair tower south-east of the tanks, looking north-west over the catwalks.
    public static readonly LevelDefinition Level = new(
        "THE TANK CATWALK",
        "A worker on the tank catwalks saw too much. A gunman in black is crossing the catwalk to him from the far tank: drop him before he reaches the corner above the worker. His lookout paces the roof deck of the near tank.",
        new LevelSpawn(StairTowerTop, Yaw: 313f, LookDown: 15f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds the gunman aims at the worker before he fires.</summary>
    public const float AimSeconds = 5f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The worker at his valve. A miss sends him running to the ladder head, where the gunman,
        // sent running too, has him in the open again and takes his shot.
        var flight = Cast.Route("Worker Flight", at, Catwalk(-74f, -5f), Catwalk(-74f, -9.5f));
        var worker = Cast.Civilian("Worker", at, Catwalk(-74f, -5f), 0f, flight, variant: 2, role: FigureRole.Worker);
        worker.AddComponent<WalkEnemyDeath>();
        var cornered = worker.GetComponent<PathFollower>()!;
        cornered.Loop = PathLoop.Once;
        cornered.CallAt(1, worker.AddComponent<AnimationController>(), nameof(AnimationController.IdleAnimation));

        // The lookout paces the roof deck of the first tank; while he lives, the gunman's aim ends in a shot.
        var beat = Cast.Route("Lookout Beat", at, TankDeck + new Vector3(-1.8f, 0f, -1.6f), TankDeck + new Vector3(1.6f, 0f, 1.8f));
        var lookout = Cast.Enemy("Lookout", at, TankDeck + new Vector3(-1.8f, 0f, -1.6f), 45f, beat, 0.8f, variant: 4).SetsOffAtPlay();
        lookout.AddComponent<EnemyFlyingDeath>();

        // The gunman walks from the far tank to the corner over the worker, aims down the catwalk,
        // shoots, and goes back the way he came.
        var approach = Cast.Route("Gunman Approach", at, Catwalk(-93f, 8f), Catwalk(-74.6f, 8f), Catwalk(-93f, 8f));
        var gunman = Cast.Enemy("Enemy 3", at, Catwalk(-93f, 8f), 90f, approach, variant: 3).SetsOffAtPlay();
        gunman.AddComponent<RagdollDeathEnemy>();
        var save = gunman.AddComponent<SaveThePerson>();
        save.killPersonTransform = worker;
        save.waitToKill = AimSeconds;
        save.killPersonAndRun = 2f;
        var follower = gunman.GetComponent<PathFollower>()!;
        follower.Loop = PathLoop.Once;
        follower.CallAt(1, save, nameof(SaveThePerson.IdleToRun));
        follower.CallAt(2, gunman.AddComponent<AnimationController>(), nameof(AnimationController.IdleAnimation));
        cornered.CallAt(1, save, nameof(SaveThePerson.KillThePerson));
    }
}
