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
/// "The Skyline": the boss walks to a seated paymaster, picks up the money and walks on to his
/// helicopter; an enemy sniper across the road has the paymaster in his sights. Timed.
/// </summary>
internal static class SkylineLevel
{
    // The sniper is on a high roof at the south-east, looking west along the road to the helicopter.
    public static readonly LevelDefinition Level = new(
        "THE SKYLINE",
        "The boss collects his money from the paymaster and flies out tonight. His own sniper covers the paymaster from across the road. End it: the boss, his sniper and his guard, before the money leaves.",
        new LevelSpawn(SkylineRoof, Yaw: 278f, LookDown: 47f),
        TimeLimit: 60f,
        new LevelRewards(Kill: 150, HeadShot: 75, Time: 60),
        Scenario);

    /// <summary>Seconds from play until the enemy sniper shoots the paymaster.</summary>
    public const float SniperFiresAfter = 30f;

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();
        Vehicles.Helicopter("Boss Helicopter", at, Road(126f, -56f), 270f);

        // The paymaster sits by the money on the far pavement.
        var paymaster = Cast.Civilian("Paymaster", at, Pavement(100f, -48.5f), 180f, variant: 3, role: FigureRole.Victim);
        paymaster.AddComponent<WalkEnemyDeath>();
        var bagFloor = Props.Bag("Money", at, Pavement(99.2f, -49.2f));

        // The enemy sniper kneels across the road with the paymaster in his sights; the guard paces the kerb.
        var sniper = Cast.Enemy("Enemy 7", at, Pavement(96f, -63.5f), 0f, variant: 7);
        sniper.AddComponent<EnemyFlyingDeath>();
        var cover = sniper.AddComponent<SaveThePeopleFromSniper>();
        cover.targetTransform = paymaster;
        cover.waitToKill = SniperFiresAfter;
        cover.waitToFailGame = 2f;
        var kerb = Cast.Route("Guard Kerb", at, Road(88f, -60f), Road(104f, -60f));
        Cast.Enemy("Enemy 2", at, Road(88f, -60f), 90f, kerb, variant: 2).AddComponent<EnemyCrouchDeath>();

        // The boss walks up to the paymaster, takes the money and walks on to the helicopter; there he is gone.
        var walk = Cast.Route("Boss Walk", at, Road(80f, -52f), Road(99f, -51f), Road(122f, -53f));
        var boss = Cast.Enemy("Enemy 1", at, Road(80f, -52f), 90f, walk, variant: 1);
        boss.AddComponent<EnemyDeathByAnim>();
        var pick = boss.AddComponent<KillTheContracterKillerBoss>();
        pick.people = paymaster;
        pick.bagFloor = bagFloor;
        pick.bagHand = Props.Bag("Money In Hand", boss.Transform, new Vector3(0.32f, 0.45f, 0.05f), 90f);
        pick.bagHand.SetActive(false);
        pick.waitToPickupBag = 2f;
        pick.bagFloorHide = 0.5f;
        pick.waitToWalk = 2f;
        var follower = boss.GetComponent<PathFollower>()!;
        follower.CallAt(1, pick, nameof(KillTheContracterKillerBoss.PickUpBag));
        follower.CallAt(2, pick, nameof(KillTheContracterKillerBoss.Death));
    }
}
