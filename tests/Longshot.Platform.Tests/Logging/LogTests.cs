/*
 * Checks the log at its limits: a file that cannot be written, a new start over an existing file,
 * and a capture that outgrows its bound. The tests write through the static Log and read the
 * outcome from host.LogLines, from the files in the host's data folder, or from WriteTrouble.
 */
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Logging;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    private string LogPath => Path.Combine(host.DataPath, "longshot.log");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_log_file_on_a_full_device_never_throws_and_says_so_once()
    {
        // A link to the device that is always full: every write fails with "No space left on device".
        File.CreateSymbolicLink(LogPath, "/dev/full");
        Log.OpenFile(LogPath);

        for (var i = 0; i < 1000; i++)
        {
            Log.Info($"line {i}");
        }

        Assert.Single(host.LogLines, l => l.Severity == LogSeverity.Error && l.Text.StartsWith("The log could not be written", StringComparison.Ordinal));
        Assert.True(host.Logged("disk full"));
        Assert.True(host.Logged("line 999"));
        Assert.True(WriteTrouble.TryTakeNotice(out var notice));
        Assert.Equal("the log cannot be saved: disk full", notice);
        // The link must still be in place, with no previous log beside it.
        Assert.Equal("/dev/full", new FileInfo(LogPath).LinkTarget);
        Assert.False(File.Exists(LogPath + Log.PreviousSuffix));
    }

    [Fact]
    public void Each_start_keeps_the_previous_starts_log_as_log_1()
    {
        Log.OpenFile(LogPath);
        Log.Warn("first start: data.dat kept as data.dat.damaged-1");
        Log.OpenFile(LogPath);
        Log.Info("second start");
        Log.OpenFile(LogPath);
        Log.Info("third start");
        Log.Reset();

        // Only one earlier log is kept: the third opening puts "second start" where "first start"
        // had been.
        Assert.Equal(["third start"], File.ReadAllLines(LogPath));
        Assert.Equal(["second start"], File.ReadAllLines(LogPath + Log.PreviousSuffix));
    }

    [Fact]
    public void The_capture_in_memory_stays_bounded()
    {
        for (var i = 0; i < Log.CaptureLimit * 3; i++)
        {
            Log.Error("Preferences could not be written");
        }

        Log.Info("the last line");
        // The newest line must survive, so room has to be made by dropping older ones.
        Assert.InRange(host.LogLines.Count, 1, Log.CaptureLimit);
        Assert.Equal("the last line", host.LogLines[^1].Text);
    }
}
