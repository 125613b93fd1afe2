using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.IndustrialAnchors;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// "The Pipe Hall": a fitter walks his round down the pipe hall, and a gunman follows him in, gaining
/// on him; when he catches up both stop, and he shoots. A guard keeps the hall's far door; two more
/// fitters work at the pipes.
/// </summary>
internal static class PipeHallLevel
{
    // The sniper is on the big shed's front roof, looking south down into the open hall.
    public static readonly LevelDefinition Level = new(
        "THE PIPE HALL",
        "A fitter is walking his round through the pipe hall below you, and a gunman has followed him in at the west end. Stop the gunman before he catches up. A guard waits at the far door.",
        new LevelSpawn(BigShedFrontRoof, Yaw: 190f, LookDown: 23f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds the gunman aims at the fitter once he has caught up.</summary>
    public const float AimSeconds = 4f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The fitter and his two mates walk at play, as the site's shift does; a shot sends them running.
        var shift = new SceneObject("Hall Shift", at);
        shift.AddComponent<PeopleRunAtShoot>();
        var round = Cast.Route("Fitter Round", at, HallFloor(129f, 7.6f), HallFloor(171f, 7.6f));
        var fitter = Cast.Civilian("Fitter", shift.Transform, HallFloor(129f, 7.6f), 90f, round, variant: 1, role: FigureRole.Worker);
        fitter.AddComponent<WalkEnemyDeath>();
        var valves1 = Cast.Route("Valves East", at, HallFloor(160f, 2.2f), HallFloor(166f, 2.2f));
        var valves2 = Cast.Route("Valves West", at, HallFloor(141f, 2.4f), HallFloor(135f, 2.4f));
        Cast.Civilian("Fitter 2", shift.Transform, HallFloor(160f, 2.2f), 90f, valves1, variant: 4, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Fitter 3", shift.Transform, HallFloor(141f, 2.4f), 270f, valves2, variant: 6, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();

        // The guard paces the far door.
        var door = Cast.Route("Far Door", at, HallFloor(168.5f, 4.5f), HallFloor(168.5f, 11f));
        Cast.Enemy("Door Guard", at, HallFloor(168.5f, 4.5f), 0f, door, 1f, variant: 2).SetsOffAtPlay().AddComponent<EnemyCrouchDeath>();

        // The gunman comes in behind the fitter, faster than he walks; where he has caught up he aims.
        // He has eyes only for the fitter: a shot sends him running after him, never round to the roofs.
        var chase = Cast.Route("Gunman Chase", at, HallFloor(116f, 7.6f), HallFloor(143f, 7.6f), HallFloor(172f, 7.6f));
        var gunman = Cast.UnarmedEnemy("Enemy 4", at, HallFloor(116f, 7.6f), 90f, chase, 1.5f, variant: 4, role: FigureRole.Enemy).SetsOffAtPlay();
        gunman.AddComponent<EnemyFlyingDeath>();
        var killer = gunman.AddComponent<EnemyKillThePerson>();
        killer.killPersonTransform = fitter;
        killer.waitToKill = AimSeconds;
        killer.killPersonAndRun = 2f;
        gunman.GetComponent<PathFollower>()!.CallAt(1, killer, nameof(EnemyKillThePerson.ChaseToAIm));
    }
}
