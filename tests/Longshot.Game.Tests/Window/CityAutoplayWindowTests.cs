/*
 * Plays the first city level in a separate game process with autoplay and judges the run only by
 * what it leaves behind: exit code 0, a last output line of "won", and the win event in
 * analytics.jsonl. A temporary data folder holds the files until Dispose deletes it.
 */
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Window;

public sealed class CityAutoplayWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-city-window-").FullName;

    [WindowFact]
    public void City_level_0_plays_itself_to_a_win_in_the_window()
    {
        var run = GameProcess.Run("--level", "0:0", "--autoplay", "win", "--data-dir", folder, "--log-level", "errors");

        Assert.True(run.ExitCode == 0, run.Errors);
        // The audio device may print its own warnings first; the outcome is the run's last line.
        Assert.Equal("won", run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[^1]);
        Assert.Contains("b_Win_Theme_1Level_1", File.ReadAllText(Path.Combine(folder, "analytics.jsonl")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
