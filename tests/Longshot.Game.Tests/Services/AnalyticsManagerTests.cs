/*
 * Shuts a running level down and checks that the quit event is sent once, carries the scene's
 * name, and reaches the analytics file in the host's data folder.
 */
using Longshot.Game.Scenes.City;
using Longshot.Game.Services;
using Longshot.Game.Tests.Scenes;
using Longshot.Platform.Analytics;

namespace Longshot.Game.Tests.Services;

public sealed class AnalyticsManagerTests
{
    [Fact]
    public void Quitting_reports_the_active_scene_once_with_its_details_from_a_manager_that_outlives_the_menu()
    {
        AnalyticsSdk.Configure(new AnalyticsSettings());
        using var host = CityHost.Start(0, out _);
        host.Step();
        // The manager is fetched before the shutdown so that it can still be examined afterwards.
        var manager = AnalyticsManager.instance;

        host.Engine.Shutdown();

        var name = "Application_Quit_From " + CityScene.Name;
        Assert.Equal(1, AnalyticsSdk.Events.Count(e => e == name));
        var line = File.ReadAllLines(Path.Combine(host.DataPath, "analytics.jsonl")).Single(l => l.Contains(name));
        Assert.Contains("\"Details\":\"From " + CityScene.Name + "\"", line);
        Assert.True(manager!.Owner.SurvivesLoads);
        Assert.NotNull(manager.app);
    }
}
