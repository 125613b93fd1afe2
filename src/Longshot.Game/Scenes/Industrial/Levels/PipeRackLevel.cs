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
/// "The Pipe Rack": a man in a worker's vest walks a bomb along the pipe rack to the three men
/// talking at the pump house; if he gets there it goes off. A gunman covers him from the pump
/// house roof, another from the rack.
/// </summary>
internal static class PipeRackLevel
{
    // The sniper is on the deck of the first storage tank, looking east along the pipe rack.
    public static readonly LevelDefinition Level = new(
        "THE PIPE RACK",
        "A man in a worker's vest is walking a bomb along the pipe rack to the men at the pump house. Drop him before he gets there, then his two gunmen.",
        new LevelSpawn(TankDeck, Yaw: 80f, LookDown: 25f),
        TimeLimit: 0f,
        new LevelRewards(Kill: 110, HeadShot: 55, Time: 25),
        Scenario);

    /// <summary>Metres per second of the bomber's walk.</summary>
    public const float BomberSpeed = 1.1f;

    /// <summary>Where the bomb goes off: beside the men at the pump house's west wall.</summary>
    public static readonly Vector3 BlastPoint = Yard(-17.5f, -8.6f);

    private static void Scenario(Transform at)
    {
        at.Owner.AddComponent<EnemyRunAtShoot>();

        // The men talking at the pump house; a shot sends them off, the bomb kills them where they stand.
        var talkers = new SceneObject("Pump House Talk", at);
        talkers.AddComponent<TalkingPeopleRunATShoot>();
        Talker("Fitter 1", talkers.Transform, at, Yard(-15.6f, -8.2f), 250f, 1, Yard(-15.6f, -30f));
        Talker("Fitter 2", talkers.Transform, at, Yard(-14.2f, -9.4f), 300f, 4, Yard(5f, -20f));
        Talker("Fitter 3", talkers.Transform, at, Yard(-14.4f, -7.6f), 220f, 2, Yard(-2f, 8f));

        // The covering gunmen stand their ground: one on the pump house roof, one under the rack.
        Cast.Enemy("Enemy 3", at, new Vector3(-9.5f, 5f, -5.5f), 250f, variant: 3).AddComponent<EnemyCrouchDeath>();
        Cast.Enemy("Enemy 1", at, Yard(-31f, -10.2f), 200f, variant: 1).AddComponent<EnemyDeathByAnim>();

        // The bomber walks east below the rack; at the pump house the bomb goes off.
        var route = Cast.Route("Bomb Walk", at, Yard(-48f, -8.6f), BlastPoint);
        var bomber = Cast.UnarmedEnemy("Enemy 5", at, Yard(-48f, -8.6f), 90f, route, BomberSpeed, variant: 5).SetsOffAtPlay();
        bomber.AddComponent<EnemyDeathByAnim>();
        Props.Bomb("Bomb", bomber.Transform, new Vector3(0f, 0.9f, 0.35f));
        var blast = bomber.AddComponent<WorkerBlast>();
        blast.blast = [Blasts.Create("Bomb Blast", at, BlastPoint)];
        bomber.GetComponent<PathFollower>()!.CallAt(1, blast, nameof(WorkerBlast.BlastBomb));
    }

    private static void Talker(string name, Transform group, Transform at, Vector3 place, float yaw, int variant, Vector3 away)
    {
        var run = Cast.Route(name + " Run", at, place, away);
        Cast.Civilian(name, group, place, yaw, run, variant: variant).Poses("Talking").AddComponent<WalkEnemyDeath>();
    }
}
