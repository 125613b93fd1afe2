using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Services;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;

namespace Longshot.Game.Tests.Scenes;

public sealed class KillCamTests
{
    // For each choice: does a body kill of an enemy that is not the last get the kill cam, a head
    // shot at one that is not the last, and the last enemy's kill.
    [Theory]
    [InlineData(KillCamMode.Off, false, false, false, false)]
    [InlineData(KillCamMode.LastEnemy, false, true, false, false)]
    [InlineData(KillCamMode.LastEnemy, true, true, false, false)]
    [InlineData(KillCamMode.EveryHeadShot, false, true, false, false)]
    [InlineData(KillCamMode.EveryHeadShot, true, true, false, true)]
    [InlineData(KillCamMode.EveryKill, false, true, true, false)]
    // Aimed at heads, a shot may still strike the body: that one is followed too, or not, as it lands.
    [InlineData(KillCamMode.EveryKill, true, true, null, true)]
    public void Each_kill_cam_choice_follows_the_shots_it_names(KillCamMode mode, bool heads, bool last, bool? body, bool head)
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        driver!.AimsAtHeads = heads;
        KillCamSettings.Mode = mode;
        var followed = new List<(string Tag, bool Last)>();
        BallisticsSystem.BulletTimeStarted += (_, target, _, _) => followed.Add((target.Owner.Tag, GamePlayData.instance!.enemys.Count == 1));

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver));

        Assert.Equal(last && mode != KillCamMode.Off, followed.Any(f => f.Last));
        if (body is { } bodyFollowed)
        {
            Assert.Equal(bodyFollowed, followed.Any(f => !f.Last && f.Tag == "Enemy"));
        }

        Assert.Equal(head, followed.Any(f => !f.Last && f.Tag == "Head"));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_kill_cam_speed_stretches_or_shortens_the_slow_motion(float speed)
    {
        var normal = KillCamSeconds(1f, skip: false);
        var changed = KillCamSeconds(speed, skip: false);

        Assert.Equal(normal / speed, changed, normal * 0.15);
    }

    [Fact]
    public void A_click_skips_the_kill_cam_to_the_kill_and_does_not_pause()
    {
        var normal = KillCamSeconds(1f, skip: false);
        var skipped = KillCamSeconds(1f, skip: true);

        Assert.True(skipped < 0.2 * normal, $"skipped {skipped:0.00}s of {normal:0.00}s");
        Assert.False(GameManager.instance?.GamePlayAllPanel.PausePanel?.ActiveSelf ?? false);
    }

    // Real seconds the last enemy's kill cam runs, and whether the win follows it.
    private static double KillCamSeconds(float speed, bool skip)
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        KillCamSettings.Speed = speed;
        Assert.True(host.StepUntil(() => BallisticsSystem.Instance is { IsBulletTimeRunning: true }, maxSeconds: 120));
        var started = host.Engine.Clock.RealTime;
        if (skip)
        {
            host.Input.SetKey(Key.Escape, true);
            host.Step();
            host.Input.SetKey(Key.Escape, false);
        }

        Assert.True(host.StepUntil(() => !BallisticsSystem.Instance!.IsBulletTimeRunning, maxSeconds: 30));
        var seconds = host.Engine.Clock.RealTime - started;
        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));
        return seconds;
    }
}
