using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Bench;

/// <summary>
/// How the headless frame grows with the crowd: enemies that all see and shoot at the player, a
/// piece of cover for every fourth of them and a walker for every second, spread at the same
/// density however many there are (a bigger crowd stands on a bigger field, as a bigger level
/// would). Prints frames per second for each size and the growth of the frame's cost per 4x.
/// </summary>
public static class CrowdFigures
{
    private static readonly int[] Sizes = [10, 40, 160, 640, 1000];

    // Square metres of ground per enemy.
    private const float AreaPerEnemy = 20f;

    public static IEnumerable<(string, double)> Measure()
    {
        var rates = new double[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            rates[i] = FramesPerSecond(Sizes[i]);
            yield return ($"crowd_{Sizes[i]}_headless_fps", rates[i]);
        }

        // Growth of the frame's cost per 4x characters; 4 is linear. The last step (640 to 1000)
        // is not a whole 4x, so it is scaled to one.
        for (var i = 1; i < Sizes.Length; i++)
        {
            var costRatio = rates[i - 1] / rates[i];
            var steps = Math.Log(Sizes[i] / (double)Sizes[i - 1], 4);
            yield return ($"crowd_growth_per_4x_{Sizes[i - 1]}_{Sizes[i]}", Math.Pow(costRatio, 1 / steps));
        }
    }

    private static double FramesPerSecond(int enemies) => SteadyRate.FramesPerSecond(
        () =>
        {
            var host = HeadlessFigures.Quiet(new HeadlessHost(engine => engine.Scenes.Register("Crowd", () => Build(enemies))));
            return host.LoadScene("Crowd");
        },
        60,
        600);

    private static void Build(int enemies)
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        var health = player.AddComponent<AiHealth>();
        health.MaxHealth = float.MaxValue;
        health.Health = float.MaxValue;

        var radius = MathF.Sqrt(enemies * AreaPerEnemy / MathF.PI);
        var random = new Random(7);
        for (var i = 0; i < enemies; i++)
        {
            // Evenly over the disc (a sunflower spiral), away from the player's own spot.
            var angle = i * 2.39996323f;
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * MathF.Max(3f, radius * MathF.Sqrt((i + 0.5f) / enemies));
            var enemy = new SceneObject($"Enemy {i}") { Tag = "Enemy" };
            enemy.Transform.Position = at;
            enemy.Transform.LookAt(Vector3.Zero);
            enemy.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
            enemy.AddComponent<AiActor>();
            enemy.AddComponent<AiHealth>();
            var sight = enemy.AddComponent<AiSight>();
            sight.Range = 400f;
            sight.FieldOfView = 360f;
            enemy.AddComponent<AiFire>().AlwaysAim = i % 2 == 0;
            enemy.AddComponent<AiBrain>();

            if (i % 4 == 0)
            {
                var cover = new SceneObject($"Cover {i}");
                cover.Transform.Position = at * 0.92f;
                cover.Transform.LookAt(Vector3.Zero);
                cover.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 0.5f);
            }

            if (i % 2 == 0)
            {
                var side = Vector3.Normalize(new Vector3(-at.Z, 0, at.X)) * 2f;
                var route = new SceneObject($"Route {i}").AddComponent<WaypointPath>();
                route.AddWorldPoints(at + side, at - side);
                var walker = new SceneObject($"Walker {i}") { Tag = "People" };
                walker.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
                var follower = walker.AddComponent<PathFollower>();
                follower.Path = route;
                follower.Speed = 1.5f + (float)random.NextDouble();
                follower.Loop = PathLoop.PingPong;
                follower.StartOnEnable = true;
            }
        }
    }
}
