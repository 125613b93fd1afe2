using System.Text.Json;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Hosting;

namespace Longshot.Game.Tests.Scenes;

// What every theme's play table checks once the autoplay has ended a level: the win or fail line in
// the log and in the analytics, or, where the mode could not end it, its reason logged and no shot fired.
internal static class LevelEndChecks
{
    // True when the level was won or failed; false when the mode was inapplicable (its checks made).
    public static bool AssertEndReported(this HeadlessHost host, AutoplayDriver driver, int theme, int level, AutoplayMode mode, AutoplayOutcome outcome)
    {
        var end = outcome switch
        {
            AutoplayOutcome.Won => $"b_Win_Theme_{theme + 1}Level_{level + 1}",
            AutoplayOutcome.Failed => $"c_Fail_Theme_{theme + 1}Level_{level + 1}",
            _ => null,
        };
        var events = EventNames(host.DataPath);
        if (end is null)
        {
            Assert.True(host.Logged($"Autoplay {mode.ToString().ToLowerInvariant()}: {driver.Reason}"));
            Assert.DoesNotContain(events, name => name.StartsWith("b_Win", StringComparison.Ordinal) || name.StartsWith("c_Fail", StringComparison.Ordinal));
            Assert.Equal(0, driver.ShotsFired);
            return false;
        }

        Assert.True(host.Logged(end));
        Assert.Contains(end, events);
        return true;
    }

    private static string[] EventNames(string folder)
    {
        var file = Path.Combine(folder, "analytics.jsonl");
        return File.Exists(file)
            ? File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToArray()
            : [];
    }
}
