using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>
/// "The Ring Road": a gang's checkpoint at a crossing by the ring road; after every kill the rest
/// stop and look about, then run. A police car comes in, and its arrival sends the gang's boss off.
/// </summary>
internal static class RingRoadLevel
{
    // The sniper is on a roof by the ring road, looking north up it to the checkpoint's crossing.
    public static readonly LevelDefinition Level = new(
        "THE RING ROAD",
        "A gang has set up a checkpoint at the crossing by the ring road. The police are on their way, and their boss will run when he sees them: take him first, then his three men.",
        new LevelSpawn(RingRoadRoof, Yaw: 6f, LookDown: 30f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds from the police car's stop until the boss runs; he gets away 3 s later.</summary>
    public const float BossRunsAfter = 6f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();
        at.Owner.AddComponent<EnemyKills>();
        Props.TrafficCone("Checkpoint Cone", at, Road(-60f, 3f));
        Props.TrafficCone("Checkpoint Cone", at, Road(-56f, 3f));
        Props.TrafficCone("Checkpoint Cone", at, Road(-52f, 3f));

        // Three men walk the checkpoint: across the road, along it, and round the corner.
        var across = Cast.Route("Checkpoint Across", at, Road(-61f, 1f), Road(-51f, 1f));
        var along = Cast.Route("Checkpoint Along", at, Road(-54f, -6f), Road(-54f, 6f));
        var corner = Cast.Route("Checkpoint Corner", at, Pavement(-63.5f, -8f), Pavement(-63.5f, 8f));
        Cast.Enemy("Enemy 2", at, Road(-61f, 1f), 90f, across, variant: 2).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 5", at, Road(-54f, -6f), 0f, along, 1.2f, variant: 5).AddComponent<EnemyFlyingDeath>();
        Cast.Enemy("Enemy 1", at, Pavement(-63.5f, -8f), 0f, corner, variant: 1).AddComponent<EnemyCrouchDeath>();

        // The boss stands by the cones, pacing a few steps; his run is the level's end.
        var pace = Cast.Route("Boss Pace", at, Road(-57f, -2f), Road(-57f, -12f));
        var boss = Cast.Enemy("Enemy 3", at, Road(-57f, -2f), 180f, pace, 0.9f, variant: 3);
        boss.AddComponent<EnemyDeathByAnim>();

        PoliceArrive(at, boss);
    }

    // The police car comes along the road from the east and stops short of the crossing; two officers get out.
    private static void PoliceArrive(Transform at, SceneObject boss)
    {
        var traffic = new SceneObject("Traffic", at);
        traffic.AddComponent<CarRunAtStart>();
        var car = Vehicles.PoliceCar("Police Car", traffic.Transform, Road(60f, -3f), 270f);
        var drive = car.AddComponent<PathFollower>();
        drive.Path = Cast.Route("Police Drive", at, Road(60f, -3f), Road(-36f, -3f));
        drive.Speed = 3.2f;
        var control = car.AddComponent<PoliceCarControl>();
        control.EnemyWhoRunTransform = boss;
        control.waitToRun = BossRunsAfter;
        var officers = car.AddComponent<PoliceCarHandlePolice>();
        officers.policeMan =
        [
            Officer("Officer 1", at, Road(-37f, -5f)),
            Officer("Officer 2", at, Road(-37f, -1f)),
        ];
        drive.CallAt(1, officers, nameof(PoliceCarHandlePolice.StopPoliceCar));
        drive.CallAt(1, control, nameof(PoliceCarControl.policeCarReach), 1f);
    }

    private static SceneObject Officer(string name, Transform at, System.Numerics.Vector3 place)
    {
        var officer = Figures.Create(FigureRole.Policeman, name, at, place, 270f, 0, hostile: false);
        officer.SetActive(false);
        return officer;
    }
}
