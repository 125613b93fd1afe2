/*
 * Saves default records with different coin counts through SaveFile and reads them back, each test
 * in a TempFolder of its own that Dispose removes. The coin text tells which save was read. Some
 * tests bypass SaveFile.Write, calling AtomicFile directly or laying raw bytes on disk, to
 * reproduce a write that failed part way or bytes left from earlier.
 */
using Longshot.Game.State;
using Longshot.Game.State.Nrbf;
using Longshot.Platform.Services;

namespace Longshot.Game.Tests.State;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_missing_file_reads_as_nothing_and_a_save_creates_the_folder()
    {
        var file = new SaveFile(Path.Combine(folder.Path, "not", "yet"));
        Assert.Null(file.Read());
        file.Write(SaveRecords.Defaults(5));
        Assert.Equal("5", file.Read()!.Dictionary["coins"]);
        // Separators are normalised so that one expected suffix fits Windows paths too.
        Assert.EndsWith("/not/yet/data.dat", file.FilePath.Replace('\\', '/'));
    }

    [Fact]
    public void A_save_replaces_the_whole_file_keeps_the_one_before_as_the_previous_generation_and_no_temporary_file()
    {
        var file = new SaveFile(folder.Path);
        file.Write(SaveRecords.Defaults(1500));
        Assert.Equal([file.FilePath], Directory.GetFiles(folder.Path));
        file.Write(SaveRecords.Defaults(999));
        Assert.Equal(NrbfWriter.ToBytes(SaveRecords.Defaults(999)), File.ReadAllBytes(file.FilePath));
        Assert.Equal(NrbfWriter.ToBytes(SaveRecords.Defaults(1500)), File.ReadAllBytes(file.PreviousPath));
        Assert.Equal([file.FilePath, file.PreviousPath], Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_save_cut_short_at_any_point_leaves_the_previous_file_loadable()
    {
        var file = new SaveFile(folder.Path);
        file.Write(SaveRecords.Defaults(1500));
        var next = NrbfWriter.ToBytes(SaveRecords.Defaults(999));
        // The bound is inclusive: the last round writes the complete new save and still throws, so
        // even then the old file must stay in place.
        for (var cut = 0; cut <= next.Length; cut++)
        {
            var written = cut;
            Assert.Throws<IOException>(() => AtomicFile.Write(file.FilePath, stream =>
            {
                stream.Write(next, 0, written);
                throw new IOException("No space left on device");
            }));
            Assert.Equal("1500", file.Read()!.Dictionary["coins"]);
            Assert.Equal([file.FilePath], Directory.GetFiles(folder.Path).Where(f => f != file.PreviousPath));
        }
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_process_changes_nothing()
    {
        var file = new SaveFile(folder.Path);
        file.Write(SaveRecords.Defaults(1500));
        // One leftover carries this process's own id, so the Write below has to succeed with a
        // file of that name already there.
        foreach (var pid in new[] { 1, Environment.ProcessId })
            File.WriteAllBytes(Path.Combine(folder.Path, $".data.dat.{pid}.tmp"), NrbfWriter.ToBytes(SaveRecords.Defaults(7))[..20]);
        Assert.Equal("1500", file.Read()!.Dictionary["coins"]);
        file.Write(SaveRecords.Defaults(8));
        Assert.Equal("8", file.Read()!.Dictionary["coins"]);
    }

    [Fact]
    public void A_file_saved_in_place_with_old_bytes_behind_the_message_end_still_loads()
    {
        var file = new SaveFile(folder.Path);
        var old = NrbfWriter.ToBytes(SaveRecords.Defaults(1500));
        // "999" is one character shorter than "1500", so the new bytes fit inside the old ones and
        // leave a tail of them behind.
        NrbfWriter.ToBytes(SaveRecords.Defaults(999)).CopyTo(old, 0);
        // The padding alone is twice MaxStreamBytes, so a load that judged the file by its total
        // length would fail here.
        File.WriteAllBytes(file.FilePath, [.. old, .. new byte[2 * NrbfReader.MaxStreamBytes]]);
        Assert.Equal("999", file.Read()!.Dictionary["coins"]);
    }
}
