using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.City;
using Longshot.Platform.Hosting;

namespace Longshot.Game.Tests.Scenes;

// A headless host started on a city level as the level selection starts it, optionally with the autoplay.
internal static class CityHost
{
    public static HeadlessHost Start(int level, out AutoplayDriver? driver, AutoplayMode? mode = null, int? rifle = null, string? dataFolder = null)
    {
        var host = new HeadlessHost(GameSetup.Configure, dataFolder);
        var scene = LevelLaunch.Prepare(host.Engine, 0, level, rifle);
        Assert.Equal(CityScene.Name, scene);
        driver = mode is { } playing ? AutoplayDriver.Attach(host.Engine, host.Input, playing) : null;
        return host.LoadScene(CityScene.Name);
    }

    // Plays until the autoplay knows the outcome; a level takes well under two minutes of game.
    public static AutoplayOutcome? PlayOut(this HeadlessHost host, AutoplayDriver driver)
    {
        host.StepUntil(() => driver.Outcome is not null, maxSeconds: 150);
        return driver.Outcome;
    }
}
