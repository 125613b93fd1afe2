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
/// "The Site Office": the boss comes out of the site office to the paymaster at his table, picks up
/// the bag of wages and walks to his car, where he is gone; two guards keep the yard. Timed.
/// </summary>
internal static class SiteOfficeLevel
{
    // The sniper is on the red shed's back roof, looking north at the site office.
    public static readonly LevelDefinition Level = new(
        "THE SITE OFFICE",
        "The boss collects the wages from the paymaster at the site office and walks the bag to his car. End it before he gets there, with his two guards: you have one minute.",
        new LevelSpawn(RedShedBackRoof, Yaw: 356f, LookDown: 19f),
        TimeLimit: 60f,
        new LevelRewards(Kill: 150, HeadShot: 75, Time: 60),
        Scenario);

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The paymaster sits at the table counting out the wages, the bag at his feet.
        var paymaster = Cast.Civilian("Paymaster", at, PayTable + new Vector3(0f, 0f, 0.85f), 180f, variant: 3, role: FigureRole.Victim);
        paymaster.AddComponent<WalkEnemyDeath>();
        var seated = paymaster.GetComponent<AnimationStateController>()!;
        seated.Play("SitTalk");
        seated.Advance(0f);
        var bagFloor = Props.Bag("Wages", at, PayTable + new Vector3(0.75f, 0f, 0.3f), 20f);

        // One guard stands by the car; the other walks the front of the office.
        Cast.Enemy("Enemy 2", at, Yard(42.5f, 83.5f), 150f, variant: 2).AddComponent<EnemyCrouchDeath>();
        var front = Cast.Route("Office Front", at, Yard(56f, 93f), Yard(70f, 93f));
        Cast.Enemy("Enemy 5", at, Yard(56f, 93f), 90f, front, 1f, variant: 5).SetsOffAtPlay().AddComponent<EnemyFlyingDeath>();

        // The boss comes round the office to the table, takes the bag, and walks on to his car; there he is gone.
        // He leaves the shooting to his guards: a shot only hurries him to the money.
        var walk = Cast.Route("Boss Walk", at, Yard(76f, 96f), Yard(72.8f, 92f), PayTable + new Vector3(1f, 0f, -0.6f), Yard(43.5f, 87.5f));
        var boss = Cast.UnarmedEnemy("Enemy 1", at, Yard(76f, 96f), 220f, walk, variant: 1, role: FigureRole.Gangster).SetsOffAtPlay();
        boss.AddComponent<EnemyDeathByAnim>();
        var pick = boss.AddComponent<KillTheContracterKillerBoss>();
        pick.people = paymaster;
        pick.bagFloor = bagFloor;
        pick.bagHand = Props.Bag("Wages In Hand", boss.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        pick.bagHand.SetActive(false);
        pick.waitToPickupBag = 3f;
        pick.bagFloorHide = 0.5f;
        pick.waitToWalk = 2f;
        var follower = boss.GetComponent<PathFollower>()!;
        follower.Loop = PathLoop.Once;
        follower.CallAt(2, pick, nameof(KillTheContracterKillerBoss.PickUpBag));
        follower.CallAt(3, pick, nameof(KillTheContracterKillerBoss.Death));
    }
}
