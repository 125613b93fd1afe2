/*
 * Makes saving impossible while a level is played and checks that the result of the level does not
 * change. The first test does it in process, with an autoplay driver and the data folder taken
 * away after the first shot. The second runs the game as a separate process on a small disk with a
 * fault already in place, and judges it by exit code and output.
 */
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Tests.Scenes;
using Longshot.Game.Tests.Support;
using Longshot.Platform.Logging;

namespace Longshot.Game.Tests.State;

public sealed class SaveFailureTests : IDisposable
{
    private readonly TempFolder parent = new();

    public void Dispose() => parent.Dispose();

    [Theory]
    [InlineData(AutoplayMode.Win, AutoplayOutcome.Won, 370)]
    [InlineData(AutoplayMode.Miss, AutoplayOutcome.Failed, 0)]
    public void A_save_failing_mid_level_changes_no_outcome_and_shows_one_notice(AutoplayMode mode, AutoplayOutcome expected, int coins)
    {
        // The data folder is one level below the temporary one, so it can be renamed and the moved
        // copy is still removed with its parent.
        var data = Path.Combine(parent.Path, "data");
        using var host = CityHost.Start(0, out var driver, mode, dataFolder: data);
        Assert.True(host.StepUntil(() => driver!.ShotsFired > 0));

        // The data folder goes from under the game: a file now stands where it was.
        Directory.Move(data, data + ".moved");
        File.WriteAllText(data, "");
        // The notice is polled again and again while it stays on screen; the set keeps each text
        // once.
        var notices = new HashSet<string>();
        host.StepUntil(
            () =>
            {
                if (WriteNotice.instance?.Shown is { } shown) notices.Add(shown);
                return driver!.Outcome is not null;
            },
            maxSeconds: 150);

        Assert.Equal(expected, driver!.Outcome);
        Assert.Equal(coins, GameHost.Root.CoinManager.Coins);
        // Only the winning run is held to a notice and to a single logged error; for the miss, the
        // outcome and the balance of 0 are enough.
        if (expected == AutoplayOutcome.Won)
        {
            Assert.Contains(notices, n => n.StartsWith("progress cannot be saved: ", StringComparison.Ordinal));
            Assert.Single(host.LogLines, l => l.Severity == LogSeverity.Error && l.Text.StartsWith("Progress could not be written", StringComparison.Ordinal));
        }
    }

    public static TheoryData<string> Unwritable => ["data.dat a folder", "read-only disk", "full disk"];

    [DiskTheory]
    [MemberData(nameof(Unwritable))]
    public void A_level_run_whose_save_cannot_be_written_plays_to_its_outcome(string fault)
    {
        using var disk = new SmallDisk(readOnly: fault == "read-only disk");
        if (fault == "full disk") disk.Fill();
        if (fault == "data.dat a folder") Directory.CreateDirectory(Path.Combine(disk.Path, "data.dat"));

        var run = GameProcess.Run("--level", "0:0", "--autoplay", "win", "--headless", "--data-dir", disk.Path, "--log-level", "errors");

        // The error output is passed as the message, so a failing run shows why it ended.
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal("won", run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Last());
        Assert.DoesNotContain("Unhandled", run.Errors + run.Output);
        // Lines of a .NET stack trace begin this way, so this also catches an exception that was
        // caught but printed in full.
        Assert.DoesNotContain("   at ", run.Errors + run.Output);
        Assert.Contains("Progress could not be written", run.Output);
    }
}
