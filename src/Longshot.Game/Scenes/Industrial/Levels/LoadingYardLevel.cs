using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.IndustrialAnchors;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// "The Loading Yard": three men in work vests carry boxes from the crates and the red lorry to the
/// white van while two armed lookouts stand by; a miss makes the carriers drop the boxes and run.
/// A driver waits by the blue lorry's cab. No clock.
/// </summary>
internal static class LoadingYardLevel
{
    // The sniper is on top of the lamp tower at the yard's south-west corner, looking north-east over the bays.
    public static readonly LevelDefinition Level = new(
        "THE LOADING YARD",
        "Three men in work vests are loading stolen rifles into the white van; two armed lookouts stand by. Take all five. The driver at the blue lorry is not one of them.",
        new LevelSpawn(YardLampWest, Yaw: 36f, LookDown: 26f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
        Scenario);

    /// <summary>Metres per second of a carrier with a box.</summary>
    public const float CarrySpeed = 1.1f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The armed lookouts: one by the forklift, one at the van's far side, watching the gate road.
        Cast.Enemy("Enemy 1", at, Yard(3.5f, 12.5f), 200f, variant: 1).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 5", at, Yard(12.5f, 5.2f), 160f, variant: 5).AddComponent<EnemyFlyingDeath>();

        // The carriers: one from the red lorry's side, one back from the van for another box, and
        // last their leader, who runs for the tanks after a miss.
        Carrier("Enemy 3", at, 3, withBox: true, Yard(-17.2f, 20.5f), Yard(5.5f, 9.6f)).AddComponent<EnemyFlyingDeath>();
        Carrier("Enemy 6", at, 6, withBox: false, Yard(7.4f, 11f), Yard(-3.6f, 24.6f)).AddComponent<EnemyDeathByAnim>();
        var leader = Carrier("Enemy 2", at, 2, withBox: true, Yard(-5.6f, 24.6f), Yard(6.6f, 10.4f));
        leader.AddComponent<EnemyDeathByAnim>();
        var hideout = new SceneObject("Hideout", at);
        hideout.Transform.Position = Yard(-44f, 4f);
        var flight = leader.AddComponent<NavigationAgent>();
        flight.Speed = 4f;
        flight.Enabled = false;
        leader.GetComponent<BoxPickAndDrop>()!.destination = hideout;

        // The driver, waiting by his cab.
        Cast.Civilian("Driver", at, Yard(-33.1f, 17.4f), 120f, variant: 2).AddComponent<WalkEnemyDeath>();
    }

    // A carrier walking from `from` to `to` and back; he takes a box up at the start of the walk
    // that has `withBox` and puts it down at its other end.
    private static SceneObject Carrier(string name, Transform at, int variant, bool withBox, Vector3 from, Vector3 to)
    {
        var route = Cast.Route(name + " Carry", at, from, to);
        var heading = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
        var carrier = Cast.UnarmedEnemy(name, at, from, heading, route, CarrySpeed, variant: variant).SetsOffAtPlay();
        var job = carrier.AddComponent<BoxPickAndDrop>();
        job.box = Props.Box("Box", carrier.FindDeepChild("Spine")!.Transform, new Vector3(0f, 0.05f, 0.35f), 0f, 0.45f);
        var follower = carrier.GetComponent<PathFollower>()!;
        follower.CallAt(withBox ? 0 : 1, job, nameof(BoxPickAndDrop.PickBag));
        follower.CallAt(withBox ? 1 : 0, job, nameof(BoxPickAndDrop.DropBag));
        if (withBox) carrier.GetComponent<AnimationStateController>()?.SetLayerWeight(1, 1f);
        else job.box.SetActive(false);
        return carrier;
    }
}
