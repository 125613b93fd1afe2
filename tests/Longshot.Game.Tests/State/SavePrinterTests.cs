/*
 * Checks the exit code and the lines that SavePrinter gives for a data folder. GameHost or a raw
 * write first puts a save in the TempFolder, then Print reads it. The failure cases also look at
 * the disk afterwards, since printing must neither create a folder nor touch a damaged file.
 */
using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

public sealed class SavePrinterTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_start_leaves_a_file_that_prints_as_the_eleven_defaults()
    {
        // The body is empty because starting and disposing the host is enough to leave the save
        // file.
        using (GameHost.Start(folder.Path))
        {
        }
        var print = SavePrinter.Print(folder.Path);
        Assert.Equal(0, print.ExitCode);
        Assert.Equal(SaveRecords.Keys.Zip(SaveRecords.Defaults().Values!, (k, v) => $"{k} = {v}"), print.Lines);
        Assert.Equal("coins = 0", print.Lines[2]);
    }

    [Fact]
    public void Entries_print_in_file_order_one_line_each()
    {
        // The repeated key "a" must print twice, which a dictionary could not show, and the line
        // break must come out as a backslash and an n.
        GameHost.WriteSave(folder.Path, ("b", "two\nlines"), ("a", "1"), ("a", "again"));
        Assert.Equal(["b = two\\nlines", "a = 1", "a = again"], SavePrinter.Print(folder.Path).Lines);
    }

    [Fact]
    public void An_unreadable_or_missing_file_prints_why_and_changes_nothing()
    {
        var missing = Path.Combine(folder.Path, "nowhere");
        var none = SavePrinter.Print(missing);
        Assert.Equal(1, none.ExitCode);
        Assert.Contains("does not exist", Assert.Single(none.Lines));
        Assert.False(Directory.Exists(missing));

        byte[] garbage = [0, 1, 0, 0, 0, 7];
        // FileName brings its own leading separator, so plain concatenation gives a path inside
        // the folder.
        File.WriteAllBytes(folder.Path + SaveFile.FileName, garbage);
        var damaged = SavePrinter.Print(folder.Path);
        Assert.Equal(1, damaged.ExitCode);
        Assert.Contains("cannot be read: Save stream damaged", Assert.Single(damaged.Lines));
        Assert.Equal(garbage, File.ReadAllBytes(folder.Path + SaveFile.FileName));
        Assert.Single(Directory.GetFiles(folder.Path));
    }
}
