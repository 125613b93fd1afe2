using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;
using static Longshot.Game.Scenes.Themes.IndustrialAnchors;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// "The Yard Run": a pickup with two gunmen in its bed comes down the east road, crosses the yard,
/// stops a moment by the white van and leaves by the south gate road; once it is out on the main
/// road, the level fails. The level opens on the pickup waiting up the road, then cuts to the sniper.
/// </summary>
internal static class YardRunLevel
{
    // The sniper is on the grey west shed's roof, above its dock doors, looking east down the yard.
    public static readonly LevelDefinition Level = new(
        "THE YARD RUN",
        "Two gunmen ride through the yard in the back of a pickup. Drop them before it reaches the main road, or blow it up and finish them. Spare the yard hands.",
        new LevelSpawn(WestShedRoof, Yaw: 112f, LookDown: 16f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 130, HeadShot: 65, Time: 35),
        Scenario);

    /// <summary>Metres per second of the pickup.</summary>
    public const float PickupSpeed = 4f;

    /// <summary>Seconds the pickup waits by the white van, its gunmen looking about.</summary>
    public const float StopSeconds = 5f;

    /// <summary>Seconds the opening shot of the pickup holds before the cut to the sniper.</summary>
    public const float OpeningSeconds = 3f;

    /// <summary>Where the pickup waits for play, up the east road.</summary>
    public static readonly Vector3 PickupStart = Yard(92f, 48f);

    /// <summary>Where the pickup stops on its way: in the yard, beside the white van.</summary>
    public static readonly Vector3 StopPoint = Yard(6f, 11.5f);

    private static void Scenario(Transform at)
    {
        // Two yard hands about the bays; a shot sends them off.
        var hands = new SceneObject("Yard Hands", at);
        hands.AddComponent<PeopleRunAtShoot>();
        var bays = Cast.Route("Bay Round", at, Yard(-25f, 14f), Yard(-25f, 20f));
        var crates = Cast.Route("Crate Round", at, Yard(-8.5f, 24f), Yard(-1.5f, 24f));
        Cast.Civilian("Yard Hand 1", hands.Transform, Yard(-25f, 14f), 0f, bays, variant: 1, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Yard Hand 2", hands.Transform, Yard(-8.5f, 24f), 90f, crates, variant: 3, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();

        var traffic = new SceneObject("Traffic", at);
        traffic.AddComponent<CarRunAtStart>();
        var pickup = Pickup(traffic.Transform, at);
        Opening(at, pickup);
    }

    // The pickup and its two riders: it drives from play; reaching the main road fails the level.
    private static SceneObject Pickup(Transform traffic, Transform at)
    {
        var pickup = Vehicles.Pickup("Pickup", traffic, PickupStart, 180f, 0x3A4A5A);
        pickup.Tag = Res.CAR_BLAST;
        var body = pickup.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.7f, 0f);
        body.Size = new Vector3(1.9f, 0.9f, 5f);
        var escape = pickup.AddComponent<CarDestoryAndFailGame>();
        escape.blastParticles = [Blasts.Create("Pickup Blast Front", pickup.Transform, new Vector3(0f, 1.2f, 1f)), Blasts.Create("Pickup Blast Back", pickup.Transform, new Vector3(0f, 1.2f, -1.3f))];
        var tyres = Vehicles.Tyres(pickup);
        escape.carTire = [tyres[0], tyres[^1]];

        var drive = pickup.AddComponent<PathFollower>();
        drive.Path = Cast.Route("Pickup Drive", at, PickupStart, Yard(92f, 17f), Yard(86f, 11.5f), StopPoint, Yard(2f, 6f), Yard(3f, -20f), Yard(0f, -46f), Yard(-62f, -48f));
        drive.Speed = PickupSpeed;
        drive.OnWaypoint(3, () => drive.Pause(StopSeconds));
        drive.CallAt(drive.Path.Count - 1, escape, nameof(CarDestoryAndFailGame.Level2Fail));

        // The riders stand in the bed, holding on, rifles up.
        var floor = Vehicles.PickupBedFloor;
        Cast.Enemy("Enemy 2", pickup.Transform, new Vector3(-0.42f, floor, -0.8f), 270f, variant: 2).Poses("Aim").AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 6", pickup.Transform, new Vector3(0.42f, floor, -1.7f), 90f, variant: 6).Poses("Aim").AddComponent<EnemyFlyingDeath>();
        return pickup;
    }

    // The opening shot: low at the foot of the east road, on the pickup waiting there; then the view cuts to the sniper.
    private static void Opening(Transform at, SceneObject pickup) =>
        OpeningCut.Add(at, new Vector3(87.5f, 2.4f, 35f), pickup.Transform.Position + new Vector3(0f, 1.4f, 0f), 40f, OpeningSeconds);
}
