/*
 * Checks how failed writes turn into error lines in the log and into short notices. The tests feed
 * WriteTrouble failures directly, or reach it through Preferences with a path that cannot exist,
 * and read the outcome from the host's log lines. WriteTrouble reads its time from a static clock,
 * which the constructor ties to a field, so time moves only when a test adds to it.
 */
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

public sealed class WriteTroubleTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    private TimeSpan now;

    public WriteTroubleTests() => WriteTrouble.Clock = () => now;

    public void Dispose() => host.Dispose();

    private int ErrorsAbout(string subject) =>
        host.LogLines.Count(l => l.Severity == LogSeverity.Error && l.Text.StartsWith(subject, StringComparison.Ordinal));

    [Fact]
    public void A_write_failing_every_frame_is_logged_once_a_minute_with_a_count_and_noticed_once()
    {
        // At 60 frames a second the loop covers one minute, but its last failure comes at about
        // 59.98 s, still inside the minute opened by the first report.
        var full = new IOException("No space left on device", 28);
        for (var frame = 0; frame < 3600; frame++)
        {
            WriteTrouble.Failed(StoreKind.Save, "/data/data.dat", full);
            now += TimeSpan.FromSeconds(1.0 / 60);
        }

        Assert.Equal(1, ErrorsAbout("Progress"));
        Assert.True(host.Logged("Progress could not be written to /data/data.dat: disk full"));

        now += TimeSpan.FromSeconds(1);
        WriteTrouble.Failed(StoreKind.Save, "/data/data.dat", full);
        Assert.Equal(2, ErrorsAbout("Progress"));
        // The count takes in the 3599 silent failures and the one that triggers this report.
        Assert.True(host.Logged("(3600 failed writes since the last report)"));

        Assert.True(WriteTrouble.TryTakeNotice(out var notice));
        Assert.Equal("progress cannot be saved: disk full", notice);
        Assert.False(WriteTrouble.TryTakeNotice(out _));

        WriteTrouble.Succeeded(StoreKind.Save);
        Assert.True(host.Logged("Progress is written again."));
        Assert.False(WriteTrouble.IsFailing(StoreKind.Save));
    }

    [Theory]
    [InlineData(StoreKind.Preferences, "settings cannot be saved: no permission")]
    [InlineData(StoreKind.Log, "the log cannot be saved: no permission")]
    public void Each_kind_of_write_has_its_own_report_and_notice(StoreKind kind, string expected)
    {
        // Save fails first in both cases, so its notice must come out first, unaffected by the
        // other kind.
        WriteTrouble.Failed(StoreKind.Save, "/data/data.dat", new IOException("Read-only file system", 30));
        WriteTrouble.Failed(kind, "/somewhere", new UnauthorizedAccessException("denied"));

        Assert.True(WriteTrouble.TryTakeNotice(out var first));
        Assert.Equal("progress cannot be saved: read-only disk", first);
        Assert.True(WriteTrouble.TryTakeNotice(out var second));
        Assert.Equal(expected, second);
    }

    [Fact]
    public void Preferences_that_cannot_be_written_report_once_while_play_goes_on()
    {
        // A plain file stands where the path needs a folder, so the write fails whatever the
        // user's rights.
        var blocker = Path.Combine(host.DataPath, "not-a-folder");
        File.WriteAllText(blocker, "");
        Preferences.Open(Path.Combine(blocker, Preferences.FileName));
        Preferences.SetInt("MusicVolume", 3);

        host.Step(600);

        Assert.Equal(1, ErrorsAbout("Settings could not be written"));
        Assert.True(Preferences.IsDirty);
        Assert.Equal(3, Preferences.GetInt("MusicVolume"));
    }
}
