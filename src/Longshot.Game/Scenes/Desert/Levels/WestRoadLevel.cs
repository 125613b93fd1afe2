using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The West Road": three gunmen walk out of the houses at the village's west end to the kerb and
/// wait for their car; it comes up the road, stops beside them, they get in and it turns and drives off east.
/// Drop them on the way, or blow the car up once they are inside; if it drives off the level is lost.
/// </summary>
internal static class WestRoadLevel
{
    // The sniper is on the old radio mast south of the road, looking north across it at the kerb.
    public static readonly LevelDefinition Level = new(
        "THE WEST ROAD",
        "Three gunmen are walking down to the west road, where a car is coming for them. Drop them before they reach it, or let them get in and blow the car up with them inside. Do not let it drive away.",
        new LevelSpawn(WestMast, Yaw: 0f, LookDown: 14f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 140, HeadShot: 70, Time: 35),
        Scenario);

    /// <summary>The car's speed on the road, in metres per second.</summary>
    public const float CarSpeed = 8f;

    // Longer than any wait for the car: at the kerb the gunmen stand until it comes.
    private const float WaitAtKerb = 600f;

    /// <summary>How close to the car a gunman must be to get in, in metres.</summary>
    public const float DoorReach = 4f;

    /// <summary>The physics layer of the gunmen's bodies: the car's view looks for nothing else.</summary>
    public const int PassengerLayer = 9;

    // Where the car stops, in the north lane, facing west.
    private static readonly Vector3 Kerb = Flat(-80f, 2.5f);

    private static void Scenario(Transform at)
    {
        // The gunmen walk from their doors at play and wait at the kerb; a miss sends them running there.
        at.Owner.AddComponent<EnemyRunAtShoot>();
        Gunman("Enemy 7", at, Flat(-88f, 16f), Kerb + new Vector3(-1.5f, 0f, 2.6f), 7);
        Gunman("Enemy 3", at, Flat(-70f, 17f), Kerb + new Vector3(1.2f, 0f, 2.8f), 3);
        Gunman("Enemy 1", at, Flat(-80f, 20f), Kerb + new Vector3(-0.2f, 0f, 2.7f), 1);

        // The car comes up the road from the east, stops at the kerb for a few seconds, turns short of
        // the checkpoint further west and drives off back east.
        var traffic = new SceneObject("Traffic", at);
        traffic.AddComponent<CarRunAtStart>();
        var start = Flat(60f, 2.5f);
        var car = Vehicles.Car("Gunmen's Car", traffic.Transform, start, 270f, 0x6A1E1E);
        var (blasts, tyres) = Vehicles.Explosive(car, new Vector3(1.8f, 1.55f, 4.4f));
        var view = car.AddComponent<FieldOfView>();
        view.viewRadius = DoorReach;
        view.viewAngle = 340f;
        view.targetMask = 1 << PassengerLayer;
        var taxi = car.AddComponent<EnemySitInCar>();
        taxi.blastParticles = blasts;
        taxi.carTire = tyres;
        var drive = car.AddComponent<PathFollower>();
        drive.Path = Cast.Route("Car Drive", at, start, Kerb, Flat(-92f, 2.5f), Flat(-95.5f, 0f), Flat(-92f, -2.5f), Flat(40f, -2.5f));
        drive.Speed = CarSpeed;
        drive.CallAt(1, taxi, nameof(EnemySitInCar.EnemyOneSit));
        drive.CallAt(5, taxi, nameof(EnemySitInCar.Level2Fail));
    }

    // A gunman who walks from his door to his place at the kerb and waits there.
    private static void Gunman(string name, Transform at, Vector3 door, Vector3 wait, int variant)
    {
        var walk = Cast.Route(name + " Walk", at, door, wait);
        var gunman = Cast.Enemy(name, at, door, 180f, walk, 1.1f, variant: variant);
        gunman.Layer = PassengerLayer;
        // They have eyes only for the car: a shot sends them running for it rather than into a fight.
        gunman.GetComponent<AiSight>()!.Enabled = false;
        gunman.GetComponent<PathFollower>()!.Loop = PathLoop.Once;
        gunman.PausesAt(1, WaitAtKerb).AddComponent<EnemyDeathByAnim>();
    }
}
