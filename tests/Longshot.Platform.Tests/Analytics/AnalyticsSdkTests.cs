/*
 * Checks that the settings file in the data folder decides where analytics events go, and that
 * unparsable settings leave the defaults in force. Each case writes the settings, loads and
 * configures from them, logs one event, then inspects the events file and the host's log.
 */
using Longshot.Platform.Analytics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Tests.Analytics;

public sealed class AnalyticsSdkTests
{
    [Theory]
    [InlineData("{\"writeFile\": true, \"eventsFile\": \"events.jsonl\"}", "events.jsonl", true)]
    [InlineData("{\"writeFile\": false}", "analytics.jsonl", false)]
    [InlineData("{ not json", "analytics.jsonl", true)]
    public void Settings_decide_where_events_go_and_a_damaged_file_leaves_the_defaults(string settings, string file, bool written)
    {
        using var host = new HeadlessHost(_ => { });
        File.WriteAllText(Path.Combine(host.DataPath, AnalyticsSettings.FileName), settings);
        AnalyticsSdk.Configure(AnalyticsSettings.Load(host.DataPath));

        AnalyticsSdk.LogEvent("Application_Quit_From MainMenu", ("Details", "From MainMenu"));

        var path = Path.Combine(host.DataPath, file);
        Assert.Equal(written, File.Exists(path));
        if (written)
        {
            Assert.Contains("\"name\":\"Application_Quit_From MainMenu\",\"parameters\":{\"Details\":\"From MainMenu\"}", File.ReadAllText(path));
        }

        // The log line is expected in all three cases, so an event still reaches the host log when
        // writeFile is false.
        Assert.Contains(host.LogLines, l => l.Text.Contains("Application_Quit_From MainMenu", StringComparison.Ordinal));
        // The expected flag comes from the settings text: "{ not json" must produce a warning, the
        // two valid texts must not.
        Assert.Equal(settings.StartsWith("{ not", StringComparison.Ordinal), host.LogLines.Any(l => l.Severity == LogSeverity.Warning));
    }
}
