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
/// "The Red Shed": a courier carries a bag across the yard to the lorry at the red shed's docks,
/// talks with its driver, hands the bag in and makes off down the east road. Dock hands stroll
/// along the docks; a lookout stands on one.
/// </summary>
internal static class RedShedLevel
{
    // The sniper lies on the gantry crane's south girder, looking north over the crane to the red shed.
    public static readonly LevelDefinition Level = new(
        "THE RED SHED",
        "A courier is walking a bag across the yard to the lorry at the red shed. Drop him before the bag is in the cab, then the driver and the lookout. Spare the dock hands.",
        new LevelSpawn(GantryGirder, Yaw: 355f, LookDown: 37f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 110, HeadShot: 55, Time: 25),
        Scenario);

    /// <summary>Seconds of talk at the cab before the bag goes in.</summary>
    public const float TalkSeconds = 3f;

    /// <summary>Metres per second of the courier's walk.</summary>
    public const float CourierSpeed = 1.5f;

    /// <summary>Where the courier stops to talk: beside the lorry's cab.</summary>
    public static readonly Vector3 CabSide = Yard(60.9f, 16.2f);

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();
        Vehicles.Truck("Dock Lorry", at, Yard(63f, 21.6f), 180f, 0x2F6E4A, 0xD8D0C0);

        // The driver waits at his cab for the bag; the lookout watches the yard from a dock.
        Cast.Enemy("Enemy 3", at, Yard(61.6f, 17.4f), 200f, variant: 3).AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 6", at, Dock(43f, 26.6f), 170f, variant: 6).AddComponent<EnemyCrouchDeath>();

        // Dock hands stroll in front of the red shed from play; a shot sends them running.
        var hands = new SceneObject("Dock Hands", at);
        hands.AddComponent<PeopleRunAtShoot>();
        var west = Cast.Route("Dock Stroll West", at, Yard(40f, 25f), Yard(52f, 25f));
        var east = Cast.Route("Dock Stroll East", at, Yard(80f, 24.5f), Yard(69f, 24.5f));
        Cast.Civilian("Dock Hand 1", hands.Transform, Yard(40f, 25f), 90f, west, variant: 1, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Dock Hand 2", hands.Transform, Yard(80f, 24.5f), 270f, east, variant: 4, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();

        // The courier crosses the yard to the cab, hands the bag in and makes off east and down the road.
        var walk = Cast.Route("Courier Walk", at, Yard(24f, 10.5f), Yard(48f, 13f), CabSide, Yard(80f, 15f), Yard(92f, 2f), Yard(92f, -40f));
        var courier = Cast.Enemy("Enemy 7", at, Yard(24f, 10.5f), 95f, walk, CourierSpeed, variant: 7, role: FigureRole.Gangster).SetsOffAtPlay();
        courier.AddComponent<EnemyFlyingDeath>();
        var handOver = courier.AddComponent<EnemyGiveBagToVan>();
        handOver.bag = Props.Bag("Bag", courier.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        handOver.waitToGiveBag = TalkSeconds;
        handOver.waitToBagHide = 1f;
        handOver.waitToWalk = 2f;
        courier.GetComponent<PathFollower>()!.CallAt(2, handOver, nameof(EnemyGiveBagToVan.TalkThePeopleInVan));
    }
}
