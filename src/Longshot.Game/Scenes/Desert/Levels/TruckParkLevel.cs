using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using static Longshot.Game.Scenes.Themes.DesertAnchors;

namespace Longshot.Game.Scenes.Desert.Levels;

/// <summary>
/// "The Truck Park": three gunmen walk round the gang's parked lorries, two more stand guard on
/// the flatbed; a mechanic works in the yard. The patrol keeps its guns down until it is fired on.
/// </summary>
internal static class TruckParkLevel
{
    // The sniper lies on the rock south-east of the yard, looking north-west across it.
    public static readonly LevelDefinition Level = new(
        "THE TRUCK PARK",
        "The gang keeps its lorries in a fenced yard north of the village. Three men walk round the trucks and two stand guard on the flatbed. The mechanic is only paid to fix engines: leave him out of it.",
        new LevelSpawn(TruckParkRock, Yaw: 300f, LookDown: 12f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 130, HeadShot: 65, Time: 30),
        Scenario);

    private static void Scenario(Transform at)
    {
        DesertTheme.OutskirtsPiece("Truck Park", at, TruckParkRock, set => DesertTheme.TruckPark(set, TruckPark));

        // The patrol goes round and round the row of lorries, each man from his own corner.
        var patrol = new SceneObject("Patrol", at);
        patrol.AddComponent<ControlAiOnStartPoint>();
        Patrolman("Enemy 2", patrol.Transform, at, 0, variant: 2).AddComponent<EnemyCrouchDeath>();
        Patrolman("Enemy 4", patrol.Transform, at, 2, variant: 4).AddComponent<EnemyDeathByAnim>();
        Patrolman("Enemy 7", patrol.Transform, at, 3, variant: 7).AddComponent<EnemyCrouchDeath>();

        // Two guards stand on the flatbed's deck, looking out over the yard.
        var flatbed = new SceneObject("Flatbed Guards", at);
        flatbed.AddComponent<EnemyStandInCar>();
        Cast.Enemy("Guard 1", flatbed.Transform, AtTruckPark(8.2f, 0.6f) + new Vector3(0f, FlatbedDeck, 0f), 150f, variant: 1).AddComponent<EnemyFlyingDeath>();
        Cast.Enemy("Guard 2", flatbed.Transform, AtTruckPark(10.2f, 2.2f) + new Vector3(0f, FlatbedDeck, 0f), 220f, variant: 5).AddComponent<EnemyDeathByAnim>();

        // The mechanic stands by the shed the whole time.
        Cast.Civilian("Mechanic", at, AtTruckPark(-14.5f, -10.2f), 120f, variant: 4, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();

        Stagecraft.FiresTrueOnlyClose(at);
    }

    // A man on the loop round the lorries, setting off from the given corner.
    private static SceneObject Patrolman(string name, Transform parent, Transform at, int corner, int variant)
    {
        Vector3[] corners = [AtTruckPark(-14f, -7f), AtTruckPark(5f, -7f), AtTruckPark(5f, 7.5f), AtTruckPark(-14f, 7.5f)];
        var points = new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++) points[i] = corners[(corner + i) % corners.Length];
        var route = Cast.Route(name + " Round", at, points);
        var man = Cast.Enemy(name, parent, points[0], 90f * corner, route, 1.2f, variant: variant).WalksOnPatrol();
        man.GetComponent<PathFollower>()!.Loop = PathLoop.Loop;
        return man;
    }
}
