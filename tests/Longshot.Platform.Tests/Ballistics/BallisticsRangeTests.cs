/*
 * Runs the complete ballistics range scene and checks one filmed shot followed by normal fire.
 * Static ballistics events report which transform is filmed and what each bullet strikes, while
 * the host advances the scene. The expected result is that bullets reach the target and strike
 * nothing else in the busy scene.
 */
using Longshot.Bench.Scenes;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Ballistics;

public sealed class BallisticsRangeTests : IDisposable
{
    private readonly HeadlessHost host = new(engine => engine.Scenes.Register(BallisticsRangeScene.Name, BallisticsRangeScene.Build));

    public void Dispose() => host.Dispose();

    [Fact]
    public void In_the_busy_range_a_bullet_time_shot_flies_over_the_fight_to_the_ai_character()
    {
        host.LoadScene(BallisticsRangeScene.Name);
        var system = host.FindComponent<BallisticsSystem>()!;
        var shooter = host.FindComponent<RangeShooter>()!;
        var target = host.Find("Target")!;
        Transform? filmed = null;
        var struck = new List<string>();
        BallisticsSystem.BulletTimeStarted += (_, t, _, _) => filmed = t;
        BallisticsSystem.AnyHit += hit => struck.Add(hit.Transform.Owner.Name);
        // Has to be on before the first step, because the shooter fires its first shot during that
        // step.
        system.SetBulletTime(true, effectIndex: 14);

        host.Step();
        Assert.Same(target.Transform, filmed);
        Assert.True(Time.Scale < 0.2f);

        // Only the first shot is filmed; the sniper waits for the bullet time to end.
        system.SetBulletTime(false);
        Assert.True(host.StepUntil(() => !system.IsBulletTimeRunning, maxSeconds: 10));
        Assert.Equal(["Target"], struck);
        Assert.Equal(1f, Time.Scale);
        // One more step lets the camera director release the bullet camera after the flight has
        // ended.
        host.Step();
        Assert.Null(CameraDirector.Of(host.Engine).LiveCamera);

        host.StepSeconds(1);
        // One hit fewer than shots is accepted, since the latest bullet may still be in the air.
        // The joined names show what was struck if the check fails.
        Assert.True(shooter.Shots >= 5 && struck.Count >= 4 && struck.TrueForAll(n => n == "Target"), string.Join(", ", struck));
    }
}
