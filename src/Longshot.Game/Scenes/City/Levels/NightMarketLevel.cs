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
/// "The Night Market": a courier brings a bag up the market street to a buyer; they meet in the
/// middle, the bag changes hands and the buyer walks off with his two men, among the shoppers.
/// </summary>
internal static class NightMarketLevel
{
    // The sniper is on a roof at the street's north end, looking south down the market street.
    public static readonly LevelDefinition Level = new(
        "THE NIGHT MARKET",
        "A courier is bringing a bag to a buyer in the market street. Take the buyer and his two men; the shoppers and the courier are not part of it.",
        new LevelSpawn(MarketRoof, Yaw: 174f, LookDown: 19f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 110, HeadShot: 55, Time: 25),
        Scenario);

    /// <summary>Seconds the courier and the buyer talk before the courier walks away.</summary>
    public const float TalkSeconds = 4f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The buyer's two men walk the street's edges.
        var west = Cast.Route("West Kerb", at, Road(-4.5f, 96f), Road(-4.5f, 76f));
        var east = Cast.Route("East Kerb", at, Road(4.5f, 74f), Road(4.5f, 94f));
        Cast.Enemy("Enemy 1", at, Road(-4.5f, 96f), 180f, west, 1.1f, variant: 1).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 5", at, Road(4.5f, 74f), 0f, east, 1.1f, variant: 5).AddComponent<EnemyFlyingDeath>();

        // The shoppers stroll the pavements; the courier walks with them until the meeting.
        var crowd = new SceneObject("Market Crowd", at);
        crowd.AddComponent<PeopleRunAtShoot>();
        var stroll1 = Cast.Route("Stroll 1", at, Pavement(-8f, 64f), Pavement(-8f, 104f));
        var stroll2 = Cast.Route("Stroll 2", at, Pavement(8f, 102f), Pavement(8f, 66f));
        var stroll3 = Cast.Route("Stroll 3", at, Pavement(9f, 70f), Pavement(9f, 100f));
        Cast.Civilian("Shopper 1", crowd.Transform, Pavement(-8f, 64f), 0f, stroll1, variant: 1).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Shopper 2", crowd.Transform, Pavement(8f, 102f), 180f, stroll2, variant: 2).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Shopper 3", crowd.Transform, Pavement(9f, 70f), 0f, stroll3, variant: 3).AddComponent<WalkEnemyDeath>();
        var errand = Cast.Route("Courier Errand", at, Road(-1.5f, 70f), Road(-1f, 83f), Road(-2.5f, 108f));
        var courier = Cast.Civilian("Courier", crowd.Transform, Road(-1.5f, 70f), 0f, errand, variant: 4);
        courier.AddComponent<WalkEnemyDeath>();
        var talk = courier.AddComponent<TalkWithEnemy>();
        talk.waitToWalk = TalkSeconds;
        talk.bag = Props.Bag("Courier Bag", courier.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        courier.GetComponent<PathFollower>()!.CallAt(1, talk, nameof(TalkWithEnemy.TalkEnemy));

        // The buyer comes down the street to meet him, and walks on with the bag.
        var meet = Cast.Route("Buyer Walk", at, Road(1f, 100f), Road(0.5f, 84.2f), Road(2f, 62f));
        var buyer = Cast.Enemy("Enemy 6", at, Road(1f, 100f), 180f, meet, 1.2f, variant: 6);
        buyer.AddComponent<EnemyDeathByAnim>();
        var giving = buyer.AddComponent<GivingBag>();
        giving.bag = Props.Bag("Buyer Bag", buyer.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        giving.bag.SetActive(false);
        buyer.GetComponent<PathFollower>()!.CallAt(1, giving, nameof(GivingBag.TalkWithPeople));
    }
}
