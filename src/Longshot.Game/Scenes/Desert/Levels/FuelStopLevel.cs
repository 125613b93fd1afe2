using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Fuel Stop": a gangster waits at the fuel stop's shop for the car that picks him up; it
/// pulls in by the pumps, he walks out and gets in, and it drives off west. Shoot him before he is
/// aboard, or blow the car up with him inside; a miss sends the car's lookout running and the car
/// racing in. Three guards watch the forecourt.
/// </summary>
internal static class FuelStopLevel
{
    // The sniper is on the water tower north of the road, looking south across it at the forecourt.
    public static readonly LevelDefinition Level = new(
        "THE FUEL STOP",
        "A car is coming to the fuel stop to pick up a gangster waiting at the shop. Drop him before he gets in, or blow up the car with him aboard before it leaves. His three guards watch the forecourt.",
        new LevelSpawn(FuelStopTower, Yaw: 192f, LookDown: 12f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 140, HeadShot: 70, Time: 30),
        Scenario);

    /// <summary>Seconds the car waits at the pumps before it drives on.</summary>
    public const float CarWaits = 9f;

    /// <summary>Seconds the gangster walks from the shop to the car.</summary>
    public const float WalkToCar = 4f;

    // Five metres from the doorway to the car's door in the walk's four seconds.
    private const float WalkSpeed = 1.25f;

    /// <summary>The car's speed on the road, in metres per second.</summary>
    public const float CarSpeed = 5.5f;

    // The car waits by the pumps, on the road side of the forecourt, facing west.
    private static readonly Vector3 PickUp = Flat(70f, -11.5f);

    private static void Scenario(Transform at)
    {
        // The guards stand aiming at their posts from the start; the first is the car's lookout,
        // who runs for the road when a shot misses.
        var guards = new SceneObject("Forecourt Guards", at);
        guards.AddComponent<ControlAiOnStartPoint>();
        var lookoutRun = Cast.Route("Lookout Run", at, Flat(83f, -8f), Flat(86f, 1f), Flat(110f, 1f));
        Cast.Enemy("Enemy 4", guards.Transform, Flat(83f, -8f), 20f, lookoutRun, variant: 4).AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 6", guards.Transform, Raised(73f, 4f, -22f), 10f, variant: 6).AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 1", guards.Transform, Flat(57.5f, -21f), 30f, variant: 1).AddComponent<EnemyCrouchDeath>();

        // The gangster comes last, so that the briefing shows his face.
        var car = PickUpCar(at);
        Gangster(at, car).GetComponent<GangsterRun>()!.car = car;

        // The attendant minds the west pump island.
        Cast.Civilian("Attendant", at, Flat(63.5f, -15.5f), 90f, variant: 4, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
    }

    // The car drives in from the east on the road, from just short of the road works, turns in by the pumps and stops; after its wait it
    // leaves by the forecourt's west side and goes off west. Past the village the level is lost if the
    // gangster is aboard.
    private static SceneObject PickUpCar(Transform at)
    {
        var traffic = new SceneObject("Traffic", at);
        traffic.AddComponent<CarRunAtStart>();
        var start = Flat(138f, -2.5f);
        var car = Vehicles.Car("Pick-Up Car", traffic.Transform, start, 270f, 0x1E2A44);
        var (blasts, tyres) = Vehicles.Explosive(car, new Vector3(1.8f, 1.55f, 4.4f));
        var escape = car.AddComponent<CarDestoryAndFailGame>();
        escape.blastParticles = blasts;
        escape.carTire = tyres;
        var drive = car.AddComponent<PathFollower>();
        drive.Path = Cast.Route("Pick-Up Drive", at, start, Flat(88f, -2.5f), Flat(80f, -11.5f), PickUp, Flat(60f, -11.5f), Flat(52f, -2.5f), Flat(-60f, -2.5f));
        drive.Speed = CarSpeed;
        drive.CallAt(6, escape, nameof(CarDestoryAndFailGame.Level4Fail));
        return car;
    }

    // The gangster stands in the shop's doorway; when the car stops he walks to its door and gets in.
    private static SceneObject Gangster(Transform at, SceneObject car)
    {
        var door = Flat(70f, -17.8f);
        var toCar = Cast.Route("Gangster Walk", at, door, PickUp + new Vector3(0f, 0f, -1.3f));
        var gangster = Cast.Enemy("Enemy 2", at, door, 0f, toCar, WalkSpeed, variant: 2, role: FigureRole.Gangster);
        gangster.AddComponent<EnemyDeathByAnim>();
        var walk = gangster.GetComponent<PathFollower>()!;
        walk.Loop = PathLoop.Once;
        walk.StartOnEnable = true;
        walk.Enabled = false;
        var run = gangster.AddComponent<GangsterRun>();
        run.gangster = gangster;
        run.timeToStopGangster = WalkToCar;
        run.carStopTime = CarWaits;
        car.GetComponent<PathFollower>()!.CallAt(3, run, nameof(GangsterRun.CarStop));
        return gangster;
    }
}
