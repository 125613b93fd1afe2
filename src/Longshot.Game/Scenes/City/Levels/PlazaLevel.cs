using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using static Longshot.Game.Scenes.Themes.CityAnchors;

namespace Longshot.Game.Scenes.City.Levels;

/// <summary>"The Plaza": three gunmen walk their rounds about the fountain while two shoppers stroll the west side; no clock.</summary>
internal static class PlazaLevel
{
    // The sniper lies on the roof south-west of the plaza, looking north-east across it.
    public static readonly LevelDefinition Level = new(
        "THE PLAZA",
        "Three armed men hold the plaza after dark. Their leader waits by the kiosk. Take all three before they find your roof.",
        new LevelSpawn(PlazaRoof, Yaw: 44f, LookDown: 24f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 100, HeadShot: 50, Time: 20),
        Scenario);

    /// <summary>Game seconds the briefing shows the plaza from the street before the view rises to the roof.</summary>
    public const float OpeningHold = 3f;

    // One gunman paces the plaza's south edge, one circles the fountain, the leader walks by the kiosk.
    private static void Scenario(Transform at)
    {
        // The briefing opens at the plaza's north side, low, on the three men and the kiosk, then rises
        // across the plaza to the sniper's roof: the player sees whom the briefing means before aiming.
        OpeningCut.Add(at, new System.Numerics.Vector3(17f, 5f, 4f), new System.Numerics.Vector3(24f, 0.3f, 11.2f), 50f, OpeningHold);
        at.Owner.AddComponent<EnemyRunAtShoot>();
        var south = Cast.Route("South Round", at, Pavement(18f, 14f), Pavement(36f, 14f));
        var fountain = Cast.Route("Fountain Round", at, Pavement(21f, 21f), Pavement(35f, 21f), Pavement(35f, 35f), Pavement(21f, 35f), Pavement(21f, 21f));
        var kiosk = Cast.Route("Kiosk Round", at, Pavement(38f, 20f), Pavement(38f, 8f));
        Cast.Enemy("Enemy 2", at, Pavement(18f, 14f), 90f, south, variant: 1).AddComponent<EnemyDeathByAnim>();
        Cast.Enemy("Enemy 3", at, Pavement(21f, 21f), 90f, fountain, variant: 2).AddComponent<EnemyCrouchDeath>();
        // The leader stops at the kiosk's corner each time he gets there and looks about.
        Cast.Enemy("Enemy 1", at, Pavement(38f, 20f), 180f, kiosk, 1.1f, variant: 3).PausesAt(1, 3f).AddComponent<EnemyDeathByAnim>();

        // Two shoppers stroll the west pavement, well left of the gunmen from the roof; a shot sends them running.
        var shoppers = new SceneObject("Shoppers", at);
        shoppers.AddComponent<PeopleRunAtShoot>();
        var stroll = Cast.Route("Shopping Stroll", at, Pavement(8f, 26f), Pavement(8f, 40f));
        var back = Cast.Route("Shopping Back", at, Pavement(6f, 38f), Pavement(6f, 27f));
        Cast.Civilian("Shopper 1", shoppers.Transform, Pavement(8f, 26f), 0f, stroll, variant: 1).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Shopper 2", shoppers.Transform, Pavement(6f, 38f), 180f, back, variant: 2).AddComponent<WalkEnemyDeath>();
    }
}
