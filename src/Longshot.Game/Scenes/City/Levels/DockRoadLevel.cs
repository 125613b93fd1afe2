using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>
/// "The Dock Road": a smuggler carries a bag along the dock road to a waiting van, hands it in and
/// runs; a police car comes down the road, and its arrival sends the van's minder running too.
/// </summary>
internal static class DockRoadLevel
{
    // The sniper is on the water tower, looking east-north-east along the dock road.
    public static readonly LevelDefinition Level = new(
        "THE DOCK ROAD",
        "A smuggler is carrying a bag down the dock road to a waiting van. Drop him before the bag is in the van, then his two minders. The police are on their way.",
        new LevelSpawn(DockWaterTower, Yaw: 72f, LookDown: 34f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 110, HeadShot: 55, Time: 25),
        Scenario);

    /// <summary>Seconds of talk at the van before the bag goes in.</summary>
    public const float TalkSeconds = 3f;

    /// <summary>Seconds from the police car's stop until the minder runs; he gets away 3 s later.</summary>
    public const float MinderRunsAfter = 5f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();
        Vehicles.Van("Smugglers' Van", at, Road(-24f, -52.5f), 90f, 0x3A3F48, parked: true);

        // The minder paces beside the van; the lookout walks the far kerb.
        var beside = Cast.Route("Minder Round", at, Road(-28f, -55.5f), Road(-18f, -55.5f));
        var minder = Cast.Enemy("Enemy 3", at, Road(-28f, -55.5f), 90f, beside, variant: 3);
        minder.AddComponent<EnemyDeathByAnim>();
        var kerb = Cast.Route("Lookout Round", at, Pavement(-36f, -63.5f), Pavement(-14f, -63.5f));
        Cast.Enemy("Enemy 6", at, Pavement(-36f, -63.5f), 90f, kerb, 1.2f, variant: 6).AddComponent<EnemyCrouchDeath>();

        // The smuggler walks the near pavement to the van's side door, hands the bag in and makes off east.
        var walk = Cast.Route("Smuggler Walk", at, Pavement(-46f, -48.5f), Pavement(-25f, -48.8f), Pavement(-4f, -48.5f), Pavement(-4f, -20f));
        var smuggler = Cast.Enemy("Enemy 7", at, Pavement(-46f, -48.5f), 90f, walk, 1.6f, variant: 7);
        smuggler.AddComponent<EnemyFlyingDeath>();
        var van = smuggler.AddComponent<EnemyGiveBagToVan>();
        van.bag = Props.Bag("Bag", smuggler.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        van.waitToGiveBag = TalkSeconds;
        van.waitToBagHide = 1f;
        van.waitToWalk = 2f;
        smuggler.GetComponent<PathFollower>()!.CallAt(1, van, nameof(EnemyGiveBagToVan.TalkThePeopleInVan));

        PoliceArrive(at, minder);
    }

    // The police car comes up the dock road from the west and stops well short of the van; the minder runs for it.
    private static void PoliceArrive(Transform at, SceneObject minder)
    {
        var traffic = new SceneObject("Traffic", at);
        traffic.AddComponent<CarRunAtStart>();
        var car = Vehicles.PoliceCar("Police Car", traffic.Transform, Road(-150f, -58.5f), 90f);
        var drive = car.AddComponent<PathFollower>();
        drive.Path = Cast.Route("Police Drive", at, Road(-150f, -58.5f), Road(-60f, -58.5f));
        drive.Speed = 3f;
        var control = car.AddComponent<PoliceCarControl>();
        control.EnemyWhoRunTransform = minder;
        control.waitToRun = MinderRunsAfter;
        drive.CallAt(1, control, nameof(PoliceCarControl.policeCarReach), 1f);
    }
}
