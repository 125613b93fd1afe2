/*
 * Checks that the events file stays a regular file with a plain name inside the data folder,
 * whether its name comes from JSON or from code. A refused name falls back to analytics.jsonl, and
 * a refused name from JSON also logs a warning. The host supplies the data folder, while a second
 * temporary folder stands for a place that must stay untouched.
 */
using System.Text.Json;
using Longshot.Platform.Analytics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.Tests.Services;

namespace Longshot.Platform.Tests.Analytics;

public sealed class EventsFileTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    private readonly string outside = Directory.CreateTempSubdirectory("longshot-outside-").FullName;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(outside, recursive: true);
    }

    public static TheoryData<string> Refused => ["null", "\"\"", "\"a\\u0000b.jsonl\"", "\"preferences.json\"", "\"data.dat\"", "\"../escaped.jsonl\"", "\"sub/events.jsonl\"", "\".hidden.jsonl\"", "\"ABSOLUTE\"", "42"];

    [Theory]
    [MemberData(nameof(Refused))]
    public void An_events_file_that_is_not_a_plain_name_in_the_data_folder_is_refused_and_the_default_used(string value)
    {
        var absolute = JsonSerializer.Serialize(Path.Combine(outside, "events.jsonl"));
        // The absolute path is known only at run time, so its token is swapped here for a
        // JSON-encoded path. The other values go in unchanged, which keeps null and 42 as bare
        // JSON values of the wrong kind.
        File.WriteAllText(Path.Combine(host.DataPath, AnalyticsSettings.FileName), $"{{\"eventsFile\": {value.Replace("\"ABSOLUTE\"", absolute, StringComparison.Ordinal)}}}");
        // Gives preferences.json known content, so the equality check below shows that naming it
        // as the events file added nothing to it.
        File.WriteAllText(Path.Combine(host.DataPath, Preferences.FileName), "{}");

        AnalyticsSdk.Configure(AnalyticsSettings.Load(host.DataPath));
        AnalyticsSdk.LogEvent("MenuStart");

        Assert.Contains("\"name\":\"MenuStart\"", File.ReadAllText(Path.Combine(host.DataPath, "analytics.jsonl")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(host.DataPath, Preferences.FileName)));
        Assert.Empty(Directory.GetFiles(outside));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(host.DataPath)!, "escaped.jsonl")));
        Assert.Contains(host.LogLines, l => l.Severity == LogSeverity.Warning && l.Text.StartsWith("Analytics settings", StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_made_in_code_are_confined_too_and_a_pipe_in_the_files_place_is_not_written()
    {
        AnalyticsSdk.Configure(new AnalyticsSettings { EventsFile = "../escaped.jsonl" });
        // The lone high surrogate has no valid UTF-8 form, so this also shows that such a
        // parameter does not stop the file being created.
        AnalyticsSdk.LogEvent("MenuStart", ("Details", "\ud800 half a pair"));
        Assert.True(File.Exists(Path.Combine(host.DataPath, "analytics.jsonl")));

        var pipe = Path.Combine(host.DataPath, "piped.jsonl");
        Faults.Make(pipe, "a pipe");
        AnalyticsSdk.Configure(new AnalyticsSettings { EventsFile = "piped.jsonl" });
        AnalyticsSdk.LogEvent("MenuEnd");

        Assert.True(host.Logged("Analytics could not be written to " + pipe + ": not a regular file"));
    }

    /// <summary>
    /// A pipe with no writer can block its reader and /dev/zero has no end, so the file's kind has
    /// to be checked before its content is read.
    /// </summary>
    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    public void Settings_that_are_not_a_regular_file_leave_the_defaults_at_once(string fault)
    {
        Faults.Make(Path.Combine(host.DataPath, AnalyticsSettings.FileName), fault);

        var settings = AnalyticsSettings.Load(host.DataPath);

        // Compares two separate instances, so it depends on AnalyticsSettings having value
        // equality.
        Assert.Equal(new AnalyticsSettings(), settings);
        Assert.True(host.Logged("is not a regular file"));
    }
}
