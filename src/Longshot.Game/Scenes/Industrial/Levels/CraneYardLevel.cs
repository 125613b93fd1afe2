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
/// "The Crane Yard": a crane driver brings a bag across the yard to a buyer at the tower crane's foot;
/// they talk, the bag changes hands and the buyer walks off with his two men, among the riggers.
/// </summary>
internal static class CraneYardLevel
{
    // The sniper is on the middle shed's back roof, looking north over the crane yard.
    public static readonly LevelDefinition Level = new(
        "THE CRANE YARD",
        "A crane driver is carrying the site's keys in a bag to a buyer at the foot of the tower crane. Take the buyer and his two men; the driver and the riggers are not part of it.",
        new LevelSpawn(MiddleShedBackRoof, Yaw: 353f, LookDown: 30f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 120, HeadShot: 60, Time: 30),
        Scenario);

    /// <summary>Seconds the driver and the buyer talk before the driver walks away.</summary>
    public const float TalkSeconds = 4f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The buyer's two men stand off the meeting, walking a few paces.
        var west = Cast.Route("West Minder", at, Yard(-22f, 88f), Yard(-22f, 96f));
        var east = Cast.Route("East Minder", at, Yard(-2f, 97f), Yard(-2f, 89f));
        Cast.Enemy("Enemy 1", at, Yard(-22f, 88f), 0f, west, 1f, variant: 1).SetsOffAtPlay().AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 5", at, Yard(-2f, 97f), 180f, east, 1f, variant: 5).SetsOffAtPlay().AddComponent<EnemyFlyingDeath>();

        // The riggers cross the yard at play, as the site's people do; the driver walks among them.
        var riggers = new SceneObject("Riggers", at);
        riggers.AddComponent<PeopleRunAtShoot>();
        var stroll1 = Cast.Route("Rigger Walk 1", at, Yard(-35f, 78f), Yard(-35f, 101f));
        var stroll2 = Cast.Route("Rigger Walk 2", at, Yard(16f, 100f), Yard(18f, 80f));
        var stroll3 = Cast.Route("Rigger Walk 3", at, Yard(-26f, 110f), Yard(-11f, 111f));
        Cast.Civilian("Rigger 1", riggers.Transform, Yard(-35f, 78f), 0f, stroll1, variant: 1, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Rigger 2", riggers.Transform, Yard(16f, 100f), 175f, stroll2, variant: 3, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Rigger 3", riggers.Transform, Yard(-26f, 109f), 90f, stroll3, variant: 5, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        var errand = Cast.Route("Driver Errand", at, Yard(10f, 86f), Yard(-10.5f, 90.2f), Yard(-34f, 92f));
        var driver = Cast.Civilian("Crane Driver", riggers.Transform, Yard(10f, 86f), 280f, errand, variant: 6);
        driver.AddComponent<WalkEnemyDeath>();
        var talk = driver.AddComponent<TalkWithEnemy>();
        talk.waitToWalk = TalkSeconds;
        talk.bag = Props.Bag("Driver's Bag", driver.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        driver.GetComponent<PathFollower>()!.CallAt(1, talk, nameof(TalkWithEnemy.TalkEnemy));

        // The buyer comes round the crane's foot to meet him, and walks off south with the bag.
        var meet = Cast.Route("Buyer Walk", at, Yard(-9f, 103f), Yard(-11.5f, 91.2f), Yard(-4f, 76f));
        var buyer = Cast.Enemy("Enemy 6", at, Yard(-9f, 103f), 180f, meet, 1.1f, variant: 6).SetsOffAtPlay();
        buyer.AddComponent<EnemyDeathByAnim>();
        var giving = buyer.AddComponent<GivingBag>();
        giving.bag = Props.Bag("Buyer's Bag", buyer.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        giving.bag.SetActive(false);
        buyer.GetComponent<PathFollower>()!.CallAt(1, giving, nameof(GivingBag.TalkWithPeople));
    }
}
