/*
 * Checks the limits on reading stored files, through Preferences and through StoredFile directly.
 * Something that is not a regular file is refused and left in place, whereas a regular file that
 * is too large is moved aside. Each test puts its file at the preferences path in the host's
 * folder before opening or reading it.
 */
using Longshot.Platform.Files;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

public sealed class StoredFileTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    private string FilePath => Path.Combine(host.DataPath, Preferences.FileName);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("a link to /dev/zero")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void Preferences_that_are_not_a_regular_file_are_refused_at_once_left_alone_and_not_written_over(string fault)
    {
        // Reading /dev/zero never ends and opening a pipe can block until a writer appears, so the
        // refusal has to come before any read.
        Faults.Make(FilePath, fault);

        Preferences.Open(FilePath);
        Preferences.SetInt("MusicVolume", 1);
        host.Step(60);

        Assert.Equal(1, Preferences.GetInt("MusicVolume"));
        Assert.True(host.Logged($"Preferences {FilePath} cannot be read"));
        // Sixty frames with an unsaved change must log one error, not one per frame.
        Assert.Single(host.LogLines, l => l.Severity == LogSeverity.Error && l.Text.StartsWith("Settings could not be written", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(host.DataPath, Preferences.FileName + ".damaged-*"));
        Assert.Contains(UnixSystem.KindOf(FilePath), new[] { FileKind.Other, FileKind.Folder });
    }

    [Fact]
    public void A_preference_file_above_the_cap_is_kept_aside_unread()
    {
        using (var big = File.Create(FilePath))
        {
            // The key sits in a readable start, so its absence later shows that not even the
            // beginning was used. SetLength then grows the file to 52428800 bytes, far above the
            // cap of 1048576.
            big.Write("{\"MusicVolume\": 1, \"x\": \""u8);
            big.SetLength(50L * 1024 * 1024);
        }

        Preferences.Open(FilePath);

        Assert.False(Preferences.HasKey("MusicVolume"));
        var aside = Assert.Single(Directory.GetFiles(host.DataPath, Preferences.FileName + ".damaged-*"));
        Assert.Equal(50L * 1024 * 1024, new FileInfo(aside).Length);
        Assert.True(host.Logged("is larger than 1048576 bytes"));
    }

    [Fact]
    public void Reading_takes_no_more_than_the_cap_and_a_readable_start_is_offered_when_asked()
    {
        File.WriteAllBytes(FilePath, new byte[100]);

        // The cap is inclusive: 100 bytes pass a cap of 100 and are refused at 99. ReadStart cuts
        // to the cap instead of refusing, and an absent file gives null.
        Assert.Equal(100, StoredFile.Read(FilePath, 100)!.Length);
        Assert.Throws<FileRefusedException>(() => StoredFile.Read(FilePath, 99));
        Assert.Equal(10, StoredFile.ReadStart(FilePath, 10)!.Length);
        Assert.Null(StoredFile.Read(FilePath + ".absent", 10));
    }
}
