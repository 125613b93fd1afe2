/*
 * Starts the game on save files that are unreadable, partly wrong, unwritable or randomly altered,
 * and checks that it still runs. Each test prepares the file in its own temporary folder, starts a
 * GameHost there, then compares the state in memory, the log and the files left behind. A file
 * that fails to load has to survive under a "damaged" name while a readable one takes its place.
 */
using System.Text.RegularExpressions;
using Longshot.Game.State;
using Longshot.Game.State.Nrbf;
using Longshot.Platform.Logging;

namespace Longshot.Game.Tests.State;

public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string SavePath => folder.Path + SaveFile.FileName;

    // Every file the load moved aside as damaged (beside it stand the previous generation and kept copies).
    private string[] KeptAside =>
        Directory.GetFiles(folder.Path).Where(f => Path.GetFileName(f).StartsWith("data.dat.damaged-", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_replaced_by_the_defaults()
    {
        byte[] garbage = [0, 1, 2, 3, 99];
        File.WriteAllBytes(SavePath, garbage);

        using var host = GameHost.Start(folder.Path);

        var aside = Assert.Single(KeptAside);
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.True(host.Logged($"kept as {aside}"));
        Assert.Equal(SaveRecords.Defaults().Values!.AsEnumerable(), GameHost.ReadSave(folder.Path).Select(e => e.Value));
        Assert.Equal(0, GameHost.Root.CoinManager.Coins);
    }

    [Fact]
    public void An_entry_that_does_not_parse_keeps_what_came_before_it_and_the_file_is_kept_aside()
    {
        // Entries load in file order: current_player is taken over, coins fails on "lots", and
        // last_unlock_level behind it is not reached, so it stays 0 instead of 6.
        GameHost.WriteSave(folder.Path, ("current_player", "3"), ("coins", "lots"), ("last_unlock_level", "6"), ("mergeDone", "True"));

        using var host = GameHost.Start(folder.Path);

        var root = GameHost.Root;
        Assert.Equal(3, root.PlayerSystemManager.selectedVehicle);
        Assert.Equal(0, root.CoinManager.Coins);
        Assert.Equal(0, root.LevelSystemManager.lastUnlockedLevel);
        Assert.Equal("lots", NrbfReader.Read(File.ReadAllBytes(Assert.Single(KeptAside))).Dictionary["coins"]);
        Assert.Contains(("current_player", "3"), GameHost.ReadSave(folder.Path));
        Assert.Contains(host.LogLines, l => l.Severity == LogSeverity.Error && l.Text.Contains("could not be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_once_and_the_game_goes_on()
    {
        // A folder with the save file's name makes writing fail. The 100 further saves must not
        // add a second error to the log.
        Directory.CreateDirectory(SavePath);
        using var host = GameHost.Start(folder.Path);
        host.Step(3);
        for (var i = 0; i < 100; i++) LocalManager.Instance.Save();

        Assert.Equal(0, GameHost.Root.CoinManager.Coins);
        Assert.True(Directory.Exists(SavePath));
        Assert.Single(host.LogLines, l => l.Severity == LogSeverity.Error && l.Text.StartsWith("Progress could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Mutated_saves_start_the_game_with_their_progress_or_with_the_file_kept_aside()
    {
        var original = NrbfWriter.ToBytes(SaveRecords.Defaults(1500));
        // The fixed seed gives the same sequence of edits in each run, so a failing round can be
        // repeated.
        var random = new Random(7);
        for (var round = 0; round < 150; round++)
        {
            var bytes = (byte[])original.Clone();
            for (var edits = random.Next(1, 4); edits > 0; edits--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            // One to three bytes are overwritten, then the stream is cut to between half and its
            // full length. The upper bound of Next is exclusive, hence the + 1 that lets a round
            // keep the whole length.
            File.WriteAllBytes(SavePath, bytes[..random.Next(bytes.Length / 2, bytes.Length + 1)]);

            using var host = GameHost.Start(folder.Path);
            host.Step();

            // A hook that threw is logged by the engine as "Type.OnHook on Object: ...".
            Assert.DoesNotContain(host.LogLines, l => Regex.IsMatch(l.Text, @"\.On\w+ on "));
            // Both outcomes are allowed, but they must agree: a logged load failure goes with
            // exactly one file kept aside, and no failure with none.
            var loadFailed = host.Logged("could not be loaded");
            Assert.Equal(loadFailed, KeptAside.Length == 1);
            Assert.NotNull(new SaveFile(folder.Path).Read());
            // Files kept aside would add up over the rounds and spoil the count of the next one.
            foreach (var aside in KeptAside) File.Delete(aside);
        }
    }
}
