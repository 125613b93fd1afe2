using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.Industrial;
using Longshot.Platform.Hosting;

namespace Longshot.Game.Tests.Scenes;

// A headless host started on an industrial level as the level selection starts it, optionally with the autoplay.
internal static class IndustrialHost
{
    public static HeadlessHost Start(int level, out AutoplayDriver? driver, AutoplayMode? mode = null)
    {
        var host = new HeadlessHost(GameSetup.Configure);
        var scene = LevelLaunch.Prepare(host.Engine, 2, level, null);
        Assert.Equal(IndustrialScene.Name, scene);
        driver = mode is { } playing ? AutoplayDriver.Attach(host.Engine, host.Input, playing) : null;
        return host.LoadScene(IndustrialScene.Name);
    }

    // Presses play once the briefing shows it, as a player would.
    public static void PressPlay(this HeadlessHost host)
    {
        var play = GameManager.instance!.GamePlayPanelData.play!;
        Assert.True(host.StepUntil(() => play.Owner.ActiveSelf, maxSeconds: 15));
        play.Press();
    }
}
