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
/// "The Rail Yard": a bomber dressed as a yard worker carries a bomb up the yard road to the people
/// talking at the gate, with two gunmen covering him; if he gets there the bomb goes off. Onlookers
/// across the road stand still.
/// </summary>
internal static class RailYardLevel
{
    // The sniper is on a roof at the west end of the yard road, looking east along it.
    public static readonly LevelDefinition Level = new(
        "THE RAIL YARD",
        "A man in a yard worker's jacket is carrying a bomb up the yard road to the people at the gate. Stop him before he gets there, then the two gunmen covering him.",
        new LevelSpawn(RailYardRoof, Yaw: 81f, LookDown: 23f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 130, HeadShot: 65, Time: 35),
        Scenario);

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The people talking at the gate; they run when a shot is fired, and die if the bomb reaches them.
        var gate = new SceneObject("Gate Group", at);
        gate.AddComponent<TalkingPeopleRunATShoot>();
        var off1 = Cast.Route("Gate Run 1", at, Road(5f, -54f), Road(5f, -20f));
        var off2 = Cast.Route("Gate Run 2", at, Road(3.5f, -55f), Road(-30f, -55f));
        Cast.Civilian("Gate 1", gate.Transform, Road(5f, -54f), 90f, off1, variant: 1, role: FigureRole.Worker).AddComponent<WalkEnemyDeath>();
        Cast.Civilian("Gate 2", gate.Transform, Road(6.2f, -54.6f), 270f, off2, variant: 2).AddComponent<WalkEnemyDeath>();

        // Onlookers on the far pavement, who stand where they are until a shot sends them off.
        var onlookers = new SceneObject("Onlookers", at);
        onlookers.AddComponent<PeopleRunAtShoot>();
        var away = Cast.Route("Onlooker Run", at, Pavement(24f, -47f), Pavement(24f, -20f));
        Cast.Civilian("Onlooker", onlookers.Transform, Pavement(24f, -47f), 180f, away, variant: 3).AddComponent<WalkEnemyDeath>();

        // The covering gunmen walk beside his route.
        var cover1 = Cast.Route("Cover Near", at, Pavement(40f, -63f), Pavement(26f, -63f));
        var cover2 = Cast.Route("Cover Far", at, Road(36f, -51.5f), Road(22f, -51.5f));
        Cast.Enemy("Enemy 6", at, Pavement(40f, -63f), 270f, cover1, 1.1f, variant: 6).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 1", at, Road(36f, -51.5f), 270f, cover2, 1.1f, variant: 1).AddComponent<EnemyFlyingDeath>();

        // The bomber walks up the middle of the road; at the gate the bomb goes off.
        var route = Cast.Route("Bomb Walk", at, Road(44f, -57f), Road(8f, -55.5f));
        var bomber = Cast.Enemy("Enemy 5", at, Road(44f, -57f), 270f, route, 1.2f, variant: 5, role: FigureRole.Worker);
        bomber.AddComponent<EnemyDeathByAnim>();
        Props.Bomb("Bomb", bomber.Transform, new Vector3(0f, 0.9f, 0.35f));
        var blast = bomber.AddComponent<WorkerBlast>();
        blast.blast = [Blasts.Create("Bomb Blast", at, Road(8f, -55.5f))];
        bomber.GetComponent<PathFollower>()!.CallAt(1, blast, nameof(WorkerBlast.BlastBomb));
    }
}
