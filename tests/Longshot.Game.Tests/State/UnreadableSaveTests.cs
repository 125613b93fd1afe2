/*
 * Gives the game a save it cannot fully use and checks that it says so and keeps what was there.
 * The faults are a path that is no regular file, a file without read permission and a record with
 * a renamed key. Each test prepares the folder first, then runs the game, either in this process
 * through GameHost, where log and coins can be inspected, or as a child through GameProcess, where
 * exit code and printed text count. Several steps rely on Unix tools and file modes.
 */
using System.Diagnostics;
using Longshot.Game.State;
using Longshot.Game.State.Nrbf;
using Longshot.Game.Tests.Support;
using Longshot.Platform.Logging;

namespace Longshot.Game.Tests.State;

public sealed class UnreadableSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.Path + SaveFile.FileName;

    /// <summary>
    /// The trailing dot in the prefix leaves out data.dat itself and catches the previous
    /// generation and kept copies, folders included.
    /// </summary>
    private string[] Beside => Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Where(n => n!.StartsWith("data.dat.", StringComparison.Ordinal)).ToArray()!;

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    public void A_save_that_is_not_a_regular_file_is_reported_left_alone_and_never_written_over(string fault)
    {
        MakeFault(SavePath, fault);
        var kind = Kind(SavePath);

        using var host = GameHost.Start(folder.Path);
        host.Step(3);
        // Asks for a write, which must be refused and logged. The Single below allows just one
        // such error up to that point.
        LocalManager.Instance.Save();

        Assert.Equal(0, GameHost.Root.CoinManager.Coins);
        Assert.True(host.Logged($"The save file {SavePath} cannot be read"));
        Assert.Empty(Beside);
        Assert.Equal(kind, Kind(SavePath));
        Assert.Single(host.LogLines, l => l.Severity == LogSeverity.Error && l.Text.StartsWith("Progress could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Print_save_of_a_pipe_says_why_at_once()
    {
        MakeFault(SavePath, "a pipe");

        // Opening a pipe for reading normally blocks until a writer appears, so this runs in a
        // child process, which GameProcess kills after ten minutes.
        var print = GameProcess.Run("--print-save", "--data-dir", folder.Path);

        Assert.Equal(1, print.ExitCode);
        Assert.Contains("is not a regular file", print.Errors);
    }

    [DiskTheory]
    [InlineData("--print-save")]
    [InlineData("--headless")]
    public void A_save_the_player_may_not_read_is_not_moved_aside_and_the_game_says_so(string mode)
    {
        GameHost.WriteSave(folder.Path, SaveRecords.Entries(SaveRecords.Defaults(690)));
        var before = File.ReadAllBytes(SavePath);
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(SavePath, UnixFileMode.None);
        // 0x1FF is octal 777: everyone may rename or delete in the folder, so a save that stays
        // put was left there by the game and not for lack of rights.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0x1FF);

        // Root can read a file whatever its mode, so the child has to run as another user for the
        // cleared mode to matter.
        var run = GameProcess.RunAsNobody(mode, "--frames", "30", "--data-dir", folder.Path, "--log-level", "warnings");

        Assert.Contains(mode == "--print-save" ? "cannot be read" : "saves nothing over it this run", run.Output + run.Errors);
        Assert.Equal(mode == "--print-save" ? 1 : 0, run.ExitCode);
        Assert.Empty(Beside);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void A_renamed_key_is_named_and_progress_lost_against_the_previous_generation_is_reported_and_kept()
    {
        // Two saves are needed: the first, with "coins", becomes the previous generation of the
        // second, which holds the same 690 under "coinz".
        GameHost.WriteSave(folder.Path, SaveRecords.Entries(SaveRecords.Defaults(690)));
        GameHost.WriteSave(folder.Path, SaveRecords.Entries(SaveRecords.Defaults(690)).Select(e => e.Key == "coins" ? ("coinz", e.Value) : e).ToArray());

        using var host = GameHost.Start(folder.Path);

        Assert.Equal(0, GameHost.Root.CoinManager.Coins);
        Assert.True(host.Logged("The save file holds an unknown key \"coinz\""));
        Assert.True(host.Logged("The save file lacks the key \"coins\""));
        Assert.True(host.Logged("holds less progress than the previous generation: coins 690 -> 0"));
        var previous = Assert.Single(Directory.GetFiles(folder.Path, "data.dat.previous.kept-*"));
        Assert.Equal("690", NrbfReader.Read(File.ReadAllBytes(previous)).Dictionary["coins"]);
        // This pattern needs "kept-" directly after "data.dat.", so the kept copy of the previous
        // generation is not counted again.
        var copy = Assert.Single(Directory.GetFiles(folder.Path, "data.dat.kept-*"));
        Assert.Equal("690", NrbfReader.Read(File.ReadAllBytes(copy)).Dictionary["coinz"]);
    }

    // What the system says the path is, links followed: "fifo", "character special file", "directory".
    private static string Kind(string path)
    {
        var info = new ProcessStartInfo("stat") { RedirectStandardOutput = true };
        foreach (var a in new[] { "-L", "-c", "%F", path })
        {
            info.ArgumentList.Add(a);
        }

        using var stat = Process.Start(info)!;
        // The output is drained before waiting, since a child blocked on a full pipe would never
        // exit.
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind;
    }

    /// <summary>
    /// A fault name other than the two cases makes a folder. The wait for mkfifo ensures that the
    /// command has finished before the caller goes on.
    /// </summary>
    private static void MakeFault(string path, string fault)
    {
        switch (fault)
        {
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }
    }
}
