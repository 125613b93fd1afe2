using System.Diagnostics;
using System.Numerics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;

namespace Longshot.Bench.Scenes;

/// <summary>
/// A headless range for tests and the bench: the AI bench scene's fighters and walkers, a sniper
/// 5 units up at the centre and an AI character 150 units away that the sniper keeps shooting at.
/// </summary>
public static class BallisticsRangeScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = "Ballistics Range";

    /// <summary>Scene building: fills the current engine with the range.</summary>
    public static void Build()
    {
        AiBenchScene.Build();

        var target = new SceneObject("Target") { Tag = "Enemy" };
        target.Transform.Position = new Vector3(8f, 0f, 150f);
        target.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        target.AddComponent<AiActor>();
        target.AddComponent<AiHealth>();

        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 5f, 0f);
        camera.Transform.LookAt(new Vector3(8f, 1.2f, 150f));
        camera.AddComponent<CameraLens>();

        var model = new SceneObject("Bullet Model");
        model.SetActive(false);

        var system = new SceneObject("Ballistics").AddComponent<BallisticsSystem>();
        system.FireOrigin = camera.Transform;
        system.BulletTimeCamera = new SceneObject("Bullet Time Camera").AddComponent<BulletTimeCamera>();
        system.BulletTimeTags.Add("Enemy");

        var shooter = new SceneObject("Sniper").AddComponent<RangeShooter>();
        shooter.system = system;
        shooter.muzzle = camera.Transform;
        shooter.model = model.Transform;
    }

    /// <summary>Builds the range in a fresh headless host, runs the frames and returns simulated frames per second.</summary>
    public static double MeasureFramesPerSecond(int frames)
    {
        using var host = new HeadlessHost(engine => engine.Scenes.Register(Name, Build));
        host.LoadScene(Name);
        host.Step(60);
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        return frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
    }
}
