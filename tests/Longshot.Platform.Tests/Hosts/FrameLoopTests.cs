using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Hosts;

public sealed class FrameLoopTests
{
    [Theory]
    // A frame limit runs exactly that many frames, the last one announced as the last.
    [InlineData(5L, null, 1f / 60f, 5L)]
    // A time limit counts real seconds within rounding: sixty steps of 1/60 s are one second.
    [InlineData(null, 1.0, 1f / 60f, 60L)]
    [InlineData(null, 0.05, 0.02f, 3L)]
    // The first limit to pass ends the run.
    [InlineData(200L, 0.5, 1f / 60f, 30L)]
    // A stall counts as the longest frame the clock allows, so a limit is not overshot by it.
    [InlineData(null, 1.0, 5f, 3L)]
    public void A_run_stops_at_its_first_limit_and_knows_its_last_frame(long? frames, double? seconds, float step, long expected)
    {
        using var host = new HeadlessHost(_ => { });
        var loop = new FrameLoop(host.Engine, new FixedStepClock(step), new FrameLimits(frames, seconds));
        var lastFlags = new List<bool>();
        loop.FrameStarting += lastFlags.Add;

        loop.Run();

        Assert.Equal(expected, loop.Frames);
        Assert.Equal(expected, host.Engine.Clock.FrameCount);
        Assert.Equal([.. Enumerable.Repeat(false, (int)expected - 1), true], lastFlags);
    }

    [Theory]
    [InlineData(false, 3L)]
    [InlineData(true, 4L)]
    public void A_quit_ends_the_run_before_the_next_frame_unless_one_more_is_owed(bool oneMore, long expected)
    {
        using var host = new HeadlessHost(_ => { });
        var loop = new FrameLoop(host.Engine, new FixedStepClock(0.1f), new FrameLimits(100, null)) { OneMoreFrameOnQuit = () => oneMore };
        var lastFlags = new List<bool>();
        loop.FrameStarting += lastFlags.Add;
        loop.FrameEnded += () => host.Engine.QuitRequested |= loop.Frames == 3;

        loop.Run();

        Assert.Equal(expected, loop.Frames);
        Assert.Equal(oneMore, lastFlags[^1]);
    }

    [Fact]
    public void A_closed_host_runs_no_further_frame_and_every_frame_saves_the_preferences()
    {
        using var host = new HeadlessHost(_ => { });
        var closed = false;
        var loop = new FrameLoop(host.Engine, new FixedStepClock(0.1f)) { Closed = () => closed };
        loop.FrameEnded += () => closed = loop.Frames == 2;

        Preferences.SetInt("frame_loop_probe", 7);
        Assert.True(Preferences.IsDirty);
        Assert.True(loop.Next());
        Assert.False(Preferences.IsDirty);
        Assert.True(File.Exists(Path.Combine(host.DataPath, Preferences.FileName)));
        Assert.True(loop.Next());
        Assert.False(loop.Next());

        Assert.Equal(2, loop.Frames);
    }
}
