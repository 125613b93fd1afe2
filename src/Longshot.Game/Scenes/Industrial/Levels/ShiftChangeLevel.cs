using Longshot.Game.Actors;
using Longshot.Game.Scenes.People;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.ThemeScenes;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;
using static Longshot.Game.Scenes.Themes.IndustrialAnchors;

namespace Longshot.Game.Scenes.Industrial.Levels;

/// <summary>
/// "The Shift Change": the night shift stands about at the canteen waiting to clock on, and three
/// gunmen in leather jackets stand among them; a fourth, armed, keeps watch by the floodlight. The
/// workers stand still until a shot sends them running; after every kill the gunmen still unhurt walk off.
/// </summary>
internal static class ShiftChangeLevel
{
    // The sniper is on the west end of the big shed's ridge, looking north-west down onto the canteen.
    public static readonly LevelDefinition Level = new(
        "THE SHIFT CHANGE",
        "Three gunmen in leather jackets wait among the night shift at the canteen, their lookout in black by the floodlight. Pick them out; spare the workers in orange. Each time one falls, the rest slip away.",
        new LevelSpawn(BigShedRidgeWest, Yaw: 316f, LookDown: 32f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 130, HeadShot: 65, Time: 35),
        Scenario);

    private static void Scenario(Transform at)
    {
        // The shift stands where it waits; at the first shot everyone runs west across the road, out of the yard.
        var shift = new SceneObject("Night Shift", at);
        shift.AddComponent<PeopleRunAtShoot>();
        (float X, float Z, float Yaw, float CrossZ)[] workers =
        [
            (101.5f, 80f, 90f, 78f),
            (103f, 78.2f, 20f, 72f),
            (106.5f, 82.7f, 200f, 88f),
            (108.2f, 79f, 300f, 75f),
            (111.5f, 84.2f, 250f, 94f),
            (104.5f, 86.2f, 160f, 98f),
        ];
        for (var i = 0; i < workers.Length; i++)
        {
            var w = workers[i];
            var run = Cast.Route($"Shift Run {i + 1}", at, Yard(w.X, w.Z), Yard(86f, w.CrossZ), Yard(58f, w.CrossZ + 6f));
            var worker = Cast.Civilian($"Shift Worker {i + 1}", shift.Transform, Yard(w.X, w.Z), w.Yaw, run, variant: i, role: FigureRole.Worker);
            worker.AddComponent<WalkEnemyDeath>();
            worker.GetComponent<PathFollower>()!.Loop = PathLoop.Once;
        }

        // The gunmen stand among the shift with no eyes for the roofs; each kill sends the unhurt ones off.
        var among = new SceneObject("Among The Shift", at);
        among.AddComponent<EnemyRunInCoverAi>();
        (string Name, float X, float Z, float Yaw, float ToX, float ToZ)[] gunmen =
        [
            ("Enemy 2", 104.5f, 80.6f, 120f, 99f, 66f),
            ("Gunman", 109.6f, 81.6f, 230f, 116f, 64f),
            ("Gunman", 102.5f, 83.4f, 60f, 96f, 90f),
        ];
        foreach (var g in gunmen)
        {
            var away = Cast.Route($"{g.Name} Away", at, Yard(g.X, g.Z), Yard(g.ToX, g.ToZ));
            var gunman = Cast.UnarmedEnemy(g.Name, among.Transform, Yard(g.X, g.Z), g.Yaw, away, 1.3f, variant: 2, role: FigureRole.Gangster);
            // A mind with no sight of its own: it only walks off when the scenario sends it.
            gunman.AddComponent<AiBrain>();
            gunman.AddComponent<EnemyDeathByAnim>();
            gunman.WalksOnceWhenSent();
        }

        // The lookout by the floodlight is armed and watchful: once a shot is fired he fires back.
        Cast.Enemy("Lookout", among.Transform, Yard(97.5f, 85f), 120f, variant: 6).AddComponent<EnemyCrouchDeath>();
    }
}
