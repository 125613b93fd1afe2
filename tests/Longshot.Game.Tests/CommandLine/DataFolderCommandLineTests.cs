/*
 * Checks how the game answers its data folder settings: bad names, the environment variable, the
 * lock that keeps two copies apart and the clean-up of temporary files. Refusals at start-up are
 * tested in this process through Run, which swaps the console streams and returns the exit status
 * with the error text. Tests of the lock need a second process, so they use GameProcess.Run, or
 * Start where the game must still be running while the test looks at it. Each test works in its
 * own temporary folder, which Dispose deletes with everything in it.
 */
using System.Diagnostics;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;
using Longshot.Platform.Services;
using Longshot.Running;

namespace Longshot.Game.Tests.CommandLine;

public sealed class DataFolderCommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-folders-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// FILE marks the place of a real file's path, which is known only once a test has its folder.
    /// "FILE/saves" therefore asks for a folder beneath a plain file, which cannot be made.
    /// </summary>
    public static TheoryData<string, string> BadFolders => new()
    {
        { "", "--data-dir needs a folder, not an empty name" },
        { " ", "--data-dir needs a folder, not an empty name" },
        { "FILE", "is a file, not a folder" },
        { "FILE/saves", "cannot be created" },
        { "a\0b", "is not a folder name" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_data_dir_that_is_empty_a_file_or_cannot_be_made_exits_2_with_the_reason(string dataDir, string reason)
    {
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "kept");

        var (status, errors) = Run(["--headless", "--frames", "1", "--data-dir", dataDir.Replace("FILE", file, StringComparison.Ordinal)]);

        Assert.Equal(2, status);
        Assert.Contains(reason, errors);
        // Stack trace lines begin with this text, so the user must see the reason and not an
        // unhandled exception.
        Assert.DoesNotContain("   at ", errors);
        Assert.Equal("kept", File.ReadAllText(file));
        // The file is still the sole entry, so a refused start leaves nothing behind in the
        // folder.
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_relative_data_folder_variable_exits_2_with_the_reason()
    {
        var saved = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        // The variable belongs to the whole process and Run stays inside it, so the old value has
        // to come back in the finally block even when an assertion fails. A saved null removes the
        // variable again.
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, "relative/saves");
        try
        {
            var (status, errors) = Run(["--headless", "--frames", "1"]);

            Assert.Equal(2, status);
            Assert.Contains("LONGSHOT_DATA_DIR must name an absolute folder, not 'relative/saves'", errors);
            Assert.False(Directory.Exists(Path.GetFullPath("relative")));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, saved);
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_exits_1_and_another_folder_plays()
    {
        // The test process itself plays the first copy by holding the lock while the child process
        // starts.
        using (var held = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(held);
            var second = GameProcess.Run("--level", "0:0", "--autoplay", "win", "--headless", "--data-dir", folder, "--log-level", "off");

            Assert.Equal(1, second.ExitCode);
            Assert.Contains($"another copy of the game is running on the data folder {folder}", second.Errors);
            Assert.False(File.Exists(folder + SaveFile.FileName));

            // This folder lies inside the locked one, so the run also shows that a lock covers its
            // own folder and not those below it.
            var elsewhere = Path.Combine(folder, "other");
            Assert.Equal(0, GameProcess.Run("--headless", "--frames", "5", "--data-dir", elsewhere, "--log-level", "off").ExitCode);
        }
    }

    [Fact]
    public void The_lock_of_a_killed_game_is_free_at_once_and_its_stale_temporary_files_are_removed_at_the_next_start()
    {
        var log = Path.Combine(folder, Launcher.LogFileName);
        // The frame count is far more than can pass during the test, so the game ends only when it
        // is killed.
        using (var game = Start("--headless", "--frames", "100000000", "--data-dir", folder))
        {
            // The log line shows that the child has got as far as its data folder. Trying the lock
            // earlier could succeed simply because the child had not taken it yet.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Data folder", StringComparison.Ordinal), TimeSpan.FromMinutes(1)));
            Assert.Null(DataFolderLock.TryTake(folder));
            game.Kill();
            // Kill only asks for the end, so the wait makes sure the process is gone before the
            // next game wants the folder.
            game.WaitForExit();
        }

        var dead = DeadProcessId();
        // The name carries the id of the process that wrote the file, and the next start decides
        // by that id: files of a dead process go, while the one marked 1 stays because process 1
        // is running.
        File.WriteAllText(Path.Combine(folder, $".data.dat.{dead}.tmp"), "half a save");
        File.WriteAllText(Path.Combine(folder, $".preferences.json.{dead}.tmp"), "half");
        File.WriteAllText(Path.Combine(folder, ".data.dat.1.tmp"), "process 1 still runs");

        var next = GameProcess.Run("--headless", "--frames", "5", "--data-dir", folder);

        Assert.Equal(0, next.ExitCode);
        Assert.Equal([".data.dat.1.tmp"], Directory.GetFiles(folder, ".*.tmp").Select(Path.GetFileName));
        Assert.Contains($"Removed .data.dat.{dead}.tmp, left by process {dead}, which no longer runs", next.Output);
    }

    /// <summary>
    /// Gets an id that belongs to no running process by starting a command that ends at once and
    /// waiting for it.
    /// </summary>
    private static int DeadProcessId()
    {
        using var exited = Process.Start("true")!;
        exited.WaitForExit();
        return exited.Id;
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Longshot.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var process = Process.Start(info)!;
        // The output is read and thrown away. Without a reader the redirected pipes could fill up
        // and block the game in the middle of a write.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static (int Status, string Errors) Run(string[] args)
    {
        var errors = new StringWriter();
        var (previousOut, previousError) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Null);
        Console.SetError(errors);
        try
        {
            // The tuple is evaluated from left to right, so the error text is taken after the
            // launcher has finished writing it.
            return (Launcher.Run(args), errors.ToString());
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
