using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.Desert;
using Longshot.Platform.Hosting;

namespace Longshot.Game.Tests.Scenes;

// A headless host started on a desert level as the level selection starts it, optionally with the autoplay.
internal static class DesertHost
{
    public static HeadlessHost Start(int level, out AutoplayDriver? driver, AutoplayMode? mode = null)
    {
        var host = new HeadlessHost(GameSetup.Configure);
        var scene = LevelLaunch.Prepare(host.Engine, 1, level);
        Assert.Equal(DesertScene.Name, scene);
        driver = mode is { } playing ? AutoplayDriver.Attach(host.Engine, host.Input, playing) : null;
        return host.LoadScene(DesertScene.Name);
    }
}
