using System.Text.Json;
using Longshot.Game.Level;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Core;

namespace Longshot.Game.Tests.Scenes;

// Every city level that has its scenario, played through the real scene by each autoplay mode.
public sealed class CityLevelPlayTests
{
    // The last column is a line only the level's own failure point logs.
    public static TheoryData<int, AutoplayMode, AutoplayOutcome, string?> Plays => new()
    {
        { 4, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 4, AutoplayMode.Miss, AutoplayOutcome.Failed, null },
        { 4, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 4, AutoplayMode.Idle, AutoplayOutcome.Failed, "SHOOTING" },
        { 6, AutoplayMode.Win, AutoplayOutcome.Won, null },
        { 6, AutoplayMode.Miss, AutoplayOutcome.Failed, "Hostage Death" },
        { 6, AutoplayMode.Civilian, AutoplayOutcome.Failed, null },
        { 6, AutoplayMode.Idle, AutoplayOutcome.Failed, "Hostage Death" },
        { 0, AutoplayMode.Idle, AutoplayOutcome.Inapplicable, null },
        { 2, AutoplayMode.Civilian, AutoplayOutcome.Inapplicable, null },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_level_ends_as_its_mode_plays_it_and_logs_and_reports_its_end(int level, AutoplayMode mode, AutoplayOutcome expected, string? ownLine)
    {
        using var host = CityHost.Start(level, out var driver, mode);

        Assert.Equal(expected, host.PlayOut(driver!));

        var end = expected switch
        {
            AutoplayOutcome.Won => $"b_Win_Theme_1Level_{level + 1}",
            AutoplayOutcome.Failed => $"c_Fail_Theme_1Level_{level + 1}",
            _ => null,
        };
        var events = EventNames(host.DataPath);
        if (end is null)
        {
            Assert.True(host.Logged($"Autoplay {mode.ToString().ToLowerInvariant()}: {driver!.Reason}"));
            Assert.DoesNotContain(events, name => name.StartsWith("b_Win", StringComparison.Ordinal) || name.StartsWith("c_Fail", StringComparison.Ordinal));
            Assert.Equal(0, driver.ShotsFired);
            return;
        }

        Assert.True(host.Logged(end));
        Assert.True(ownLine is null || host.Logged(ownLine), ownLine);
        Assert.Contains(end, events);
        Assert.Equal(expected == AutoplayOutcome.Won, GamePlayData.instance!.enemys.TrueForAll(enemy => !enemy.IsLive() || !enemy.ActiveInHierarchy));
    }

    private static string[] EventNames(string folder)
    {
        var file = Path.Combine(folder, "analytics.jsonl");
        return File.Exists(file)
            ? File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToArray()
            : [];
    }
}
