/*
 * Fills a scene with a fixed crowd so that its simulation speed can be compared between runs.
 * Build places everything from loop indices, with no random numbers, and needs a current engine to
 * build into. BenchCommand registers it for its own timing, BallisticsRangeScene builds on top of
 * it, and MeasureFramesPerSecond times it in a host of its own, so a change to the crowd moves the
 * ballistics range's figure too.
 */
using System.Diagnostics;
using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Paths;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Bench.Scenes;

/// <summary>A busy headless scene for the bench: 40 fighting AI characters, 20 walkers, cover boxes and a player.</summary>
public static class AiBenchScene
{
    /// <summary>Scene building: fills the current engine with the bench scene.</summary>
    public static void Build()
    {
        var player = new SceneObject("Player") { Tag = "Player" };
        player.Transform.Position = new Vector3(0, 0, 0);
        player.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
        // Subtracting an ordinary amount from float.MaxValue rounds back to the same value, so
        // normal damage cannot wear the player down and end the fight.
        player.AddComponent<AiHealth>().MaxHealth = float.MaxValue;
        player.GetComponent<AiHealth>()!.Health = float.MaxValue;

        for (var i = 0; i < 40; i++)
        {
            var angle = i * MathF.Tau / 40f;
            // A ring of radius 30 around the player, one enemy every 9 degrees: i = 10 stands at
            // about (0, 0, 30).
            var at = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 30f;
            var enemy = new SceneObject($"Enemy {i}") { Tag = "Enemy" };
            enemy.Transform.Position = at;
            enemy.Transform.LookAt(Vector3.Zero);
            enemy.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
            enemy.AddComponent<AiActor>();
            enemy.AddComponent<AiHealth>();
            // Twice the ring's radius, so the player at the centre is within range of each enemy.
            enemy.AddComponent<AiSight>().Range = 60f;
            enemy.AddComponent<AiFire>().AlwaysAim = i % 2 == 0;
            enemy.AddComponent<AiBrain>();

            if (i % 4 == 0)
            {
                var cover = new SceneObject($"Cover {i}");
                // At 27 of the 30 units out, the box stands between its enemy and the player.
                cover.Transform.Position = at * 0.9f;
                cover.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 0.5f);
            }
        }

        for (var i = 0; i < 20; i++)
        {
            var route = new SceneObject($"Route {i}").AddComponent<WaypointPath>();
            // Routes start at z = 40, outside the ring; walker 0 circles a 40 by 5 rectangle from
            // z 40 to 45.
            var z = 40f + i;
            route.AddWorldPoints(new Vector3(-20, 0, z), new Vector3(20, 0, z), new Vector3(20, 0, z + 5), new Vector3(-20, 0, z + 5));
            var walker = new SceneObject($"Walker {i}") { Tag = "People" };
            walker.AddComponent<CapsuleCollider>().Center = new Vector3(0, 1, 0);
            var follower = walker.AddComponent<PathFollower>();
            follower.Path = route;
            follower.Speed = 2f + (i % 3);
            follower.Loop = PathLoop.Loop;
            follower.StartOnEnable = true;
        }
    }

    /// <summary>Builds the scene in a fresh headless host, runs the frames and returns simulated frames per second.</summary>
    public static double MeasureFramesPerSecond(int frames)
    {
        using var host = new HeadlessHost(engine => engine.Scenes.Register("AI Bench", Build));
        host.LoadScene("AI Bench");
        // These frames run before the clock starts, keeping first-frame costs out of the rate.
        host.Step(60);
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        // The floor on the time avoids dividing by zero on a very short run.
        return frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
    }
}
