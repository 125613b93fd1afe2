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
/// "The Hall Square": gunmen walk into the well square behind the domed hall and the villagers
/// scatter at once; the headman runs round the square and into the arms of the gunman waiting
/// at its east side, who kills him there, unless every gunman is down first.
/// </summary>
internal static class HallSquareLevel
{
    // The sniper lies on the hall's roof, looking north over the square.
    public static readonly LevelDefinition Level = new(
        "THE HALL SQUARE",
        "Gunmen have come to the well square for the headman, in the white shirt. The villagers will scatter, and he will run straight into the man waiting for him by the palms. Drop all three gunmen before he gets there, and keep your shots off the villagers.",
        new LevelSpawn(HallRoof, Yaw: 12f, LookDown: 12f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 140, HeadShot: 70, Time: 40),
        Scenario);

    private static void Scenario(Transform at)
    {
        DesertTheme.OutskirtsPiece("Hall Square", at, HallRoof, set => DesertTheme.HallSquare(set, HallSquare));
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // Two gunmen come in across the square; the third waits by the palms at its east side.
        var west = Cast.Route("West Gunman", at, AtHallSquare(-20f, 22f), AtHallSquare(-8f, 6f));
        var north = Cast.Route("North Gunman", at, AtHallSquare(6f, 26f), AtHallSquare(2f, 10f));
        Cast.Enemy("Enemy 6", at, AtHallSquare(-20f, 22f), 140f, west, 1.3f, variant: 6).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 2", at, AtHallSquare(6f, 26f), 190f, north, 1.2f, variant: 2).AddComponent<EnemyFlyingDeath>();
        var waiting = Cast.Enemy("Enemy 1", at, AtHallSquare(23f, 6f), 250f, variant: 1);
        waiting.AddComponent<EnemyDeathByAnim>();

        // The villagers scatter from play; each runs off one way and stops well clear.
        var crowd = new SceneObject("Villagers", at);
        crowd.AddComponent<PeopleRunAtShoot>();
        Villager("Villager 1", crowd.Transform, at, AtHallSquare(-3f, 3f), AtHallSquare(-34f, 10f), 1);
        Villager("Villager 2", crowd.Transform, at, AtHallSquare(2.5f, 1.5f), AtHallSquare(10f, 40f), 2);
        Villager("Villager 3", crowd.Transform, at, AtHallSquare(-10f, 11f), AtHallSquare(-28f, 36f), 3);
        Villager("Villager 4", crowd.Transform, at, AtHallSquare(3f, -3f), AtHallSquare(-20f, -14f), 4);

        // The headman runs west, round the back of the square and down its east side to the waiting gunman.
        var run = Cast.Route("Headman Run", at, AtHallSquare(0f, -2f), AtHallSquare(-24f, -6f), AtHallSquare(-32f, 14f), AtHallSquare(-10f, 28f), AtHallSquare(14f, 24f), AtHallSquare(21.5f, 6.5f));
        var headman = Cast.Civilian("Headman", crowd.Transform, AtHallSquare(0f, -2f), 0f, run, variant: 3, role: FigureRole.Victim).OneWay();
        headman.AddComponent<WalkEnemyDeath>();
        var death = headman.AddComponent<PeopleDeath>();
        death.enemy = waiting;
        headman.GetComponent<PathFollower>()!.OnWaypoint(run.Count - 1, death.PeopleDeathAndFail);

        Stagecraft.FiresTrueOnlyClose(at);
    }

    private static void Villager(string name, Transform crowd, Transform at, Vector3 from, Vector3 to, int variant)
    {
        var away = Cast.Route(name + " Flight", at, from, to);
        Cast.Civilian(name, crowd, from, 0f, away, variant: variant).OneWay().AddComponent<WalkEnemyDeath>();
    }
}
