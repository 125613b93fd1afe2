/*
 * Builds a small scene in code, runs it on a headless host and divides the bytes allocated by the
 * frames stepped. Measure registers Build under the scene name, loads it and steps past the
 * warm-up before its first counter reading. Spin keeps the cone turning, so what it meets changes
 * during the measured run.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;

namespace Longshot.Bench;

/// <summary>The car's view cone among obstacles and targets: bytes allocated per frame once warm (its scan every 0.2 s and its fan every frame).</summary>
public static class ViewConeFigures
{
    private const string Scene = "View Cone Bench";
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 3000;

    /// <summary>
    /// As an iterator, it runs nothing until enumerated.
    /// </summary>
    public static IEnumerable<(string, double)> Measure()
    {
        using var host = HeadlessFigures.Quiet(new HeadlessHost(engine => engine.Scenes.Register(Scene, Build)));
        host.LoadScene(Scene).Step(WarmUpFrames);
        // Counts the calling thread only; allocations on other threads stay out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        yield return ("view_cone_alloc_bytes_per_frame", (double)allocated / MeasuredFrames);
    }

    // A turning car whose cone crosses walls (edges to find) and a few targets.
    private static void Build()
    {
        var car = new SceneObject("Car");
        var view = car.AddComponent<FieldOfView>();
        view.viewRadius = 15f;
        view.viewAngle = 100f;
        view.meshResolution = 1f;
        // Each mask is one layer bit: 8 matches the walls' Layer, 9 the targets', so change them
        // together.
        view.obstacleMask = 1 << 8;
        view.targetMask = 1 << 9;
        car.AddComponent<Spin>();
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees: i = 2 puts the wall near (8, 1, 0), its target nearer in, at
            // radius 5.
            var angle = i * MathF.PI / 4f;
            var wall = new SceneObject($"Wall {i}") { Layer = 8 };
            wall.Transform.Position = new Vector3(MathF.Sin(angle) * 8f, 1f, MathF.Cos(angle) * 8f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.5f);
            var target = new SceneObject($"Target {i}") { Layer = 9 };
            target.Transform.Position = new Vector3(MathF.Sin(angle + 0.3f) * 5f, 1f, MathF.Cos(angle + 0.3f) * 5f);
            target.AddComponent<SphereCollider>().Radius = 0.4f;
        }
    }

    private sealed class Spin : Component
    {
        protected override void OnUpdate() => Transform.Rotate(new Vector3(0f, 30f * Owner.Engine.Clock.Delta, 0f));
    }
}
