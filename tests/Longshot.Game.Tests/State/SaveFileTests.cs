using Longshot.Game.State;
using Longshot.Game.State.Nrbf;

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
        Assert.EndsWith("/not/yet/data.dat", file.FilePath.Replace('\\', '/'));
    }

    [Fact]
    public void A_save_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        var file = new SaveFile(folder.Path);
        file.Write(SaveRecords.Defaults(1500));
        file.Write(SaveRecords.Defaults(999));
        Assert.Equal(NrbfWriter.ToBytes(SaveRecords.Defaults(999)), File.ReadAllBytes(file.FilePath));
        Assert.Equal([file.FilePath], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_save_cut_short_at_any_point_leaves_the_previous_file_loadable()
    {
        new SaveFile(folder.Path).Write(SaveRecords.Defaults(1500));
        var length = NrbfWriter.ToBytes(SaveRecords.Defaults(999)).Length;
        for (var cut = 0; cut <= length; cut++)
        {
            var failing = new SaveFile(folder.Path, path => new FailingStream(File.Create(path), cut, failOnFlush: cut == length));
            Assert.Throws<IOException>(() => failing.Write(SaveRecords.Defaults(999)));
            Assert.Equal("1500", new SaveFile(folder.Path).Read()!.Dictionary["coins"]);
            Assert.False(File.Exists(failing.TempPath));
        }
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_process_changes_nothing()
    {
        var file = new SaveFile(folder.Path);
        file.Write(SaveRecords.Defaults(1500));
        File.WriteAllBytes(file.TempPath, NrbfWriter.ToBytes(SaveRecords.Defaults(7))[..20]);
        Assert.Equal("1500", file.Read()!.Dictionary["coins"]);
        file.Write(SaveRecords.Defaults(8));
        Assert.Equal("8", file.Read()!.Dictionary["coins"]);
        Assert.False(File.Exists(file.TempPath));
    }

    [Fact]
    public void A_file_saved_in_place_with_old_bytes_behind_the_message_end_still_loads()
    {
        var file = new SaveFile(folder.Path);
        var old = NrbfWriter.ToBytes(SaveRecords.Defaults(1500));
        NrbfWriter.ToBytes(SaveRecords.Defaults(999)).CopyTo(old, 0);
        File.WriteAllBytes(file.FilePath, [.. old, .. new byte[2 * NrbfReader.MaxStreamBytes]]);
        Assert.Equal("999", file.Read()!.Dictionary["coins"]);
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_under_a_name_with_the_time()
    {
        var file = new SaveFile(folder.Path);
        var now = new DateTime(2026, 12, 22, 19, 5, 9);
        File.WriteAllText(file.FilePath, "garbage");
        var first = file.MoveAside(now);
        File.WriteAllText(file.FilePath, "more garbage");
        var second = file.MoveAside(now);

        Assert.Equal(file.FilePath + ".unreadable-20261222-190509", first);
        Assert.Equal(first + "-2", second);
        Assert.Equal("garbage", File.ReadAllText(first));
        Assert.Equal("more garbage", File.ReadAllText(second));
        Assert.False(file.Exists);
    }
}
