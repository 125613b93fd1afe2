/*
 * Checks calls that a component schedules by method name: repeating, one-off, cancelled and
 * unknown ones. Each test gets its own host with one Counter in a loaded scene, schedules calls,
 * steps simulated time, and then compares the number of ticks with what is still pending.
 */
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Timing;

public sealed class DelayedCallTests
{
    /// <summary>
    /// With a delay of 0.5 and an interval of 0.25, calls fall at 0.5, 0.75 and 1.0, giving three
    /// within 1.1 s. A delay of 0 gives 0, 0.5 and 1.0. In the last case 0.9 s is short of the
    /// delay, so nothing has run, yet the call is pending.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1.1, 3)]
    [InlineData(0f, 0.5f, 1.1, 3)]
    [InlineData(1f, 1f, 0.9, 0)]
    public void A_repeating_call_runs_after_its_delay_and_then_every_interval(float delay, float interval, double seconds, int ticks)
    {
        using var host = Host(out var counter);
        counter.CallRepeating(nameof(Counter.Tick), delay, interval);

        host.StepSeconds(seconds);
        Assert.Equal(ticks, counter.Ticks);
        Assert.True(counter.IsCallPending(nameof(Counter.Tick)));

        counter.CancelCall(nameof(Counter.Tick));
        host.StepSeconds(2);
        Assert.Equal(ticks, counter.Ticks);
        Assert.False(counter.IsCallPending(nameof(Counter.Tick)));
    }

    [Fact]
    public void A_one_off_call_runs_once_and_is_then_no_longer_pending()
    {
        using var host = Host(out var counter);
        counter.CallLater(nameof(Counter.Tick), 0.5f);

        host.StepSeconds(0.4);
        Assert.Equal((0, true), (counter.Ticks, counter.IsCallPending(nameof(Counter.Tick))));
        host.StepSeconds(1);
        Assert.Equal((1, false), (counter.Ticks, counter.IsCallPending(nameof(Counter.Tick))));
    }

    [Theory]
    [InlineData("cancel all")]
    [InlineData("destroy")]
    public void Cancelling_all_or_destroying_the_component_drops_its_pending_calls(string how)
    {
        using var host = Host(out var counter);
        // Schedules the same method name on another object, to show that cancelling reaches only
        // the component it is called on.
        var other = new SceneObject("other").AddComponent<Counter>();
        counter.CallLater(nameof(Counter.Tick), 0.2f);
        counter.CallRepeating(nameof(Counter.Tick), 0.3f, 0.1f);
        other.CallLater(nameof(Counter.Tick), 0.2f);

        if (how == "destroy")
        {
            SceneObject.Destroy(counter.Owner);
        }
        else
        {
            counter.CancelAllCalls();
        }

        host.StepSeconds(1);
        Assert.Equal(0, counter.Ticks);
        Assert.False(counter.IsAnyCallPending());
        Assert.Equal(1, other.Ticks);
    }

    [Fact]
    public void An_unknown_operation_is_logged_and_never_pending()
    {
        using var host = Host(out var counter);
        // A wrong name does not throw here; it shows up only in the log.
        counter.CallLater("Nope", 0.1f);
        host.StepSeconds(0.5);

        Assert.True(host.Logged("Counter has no operation named Nope"));
        Assert.False(counter.IsCallPending("Nope"));
    }

    [Fact]
    public void A_call_that_cancels_itself_does_not_hold_back_other_calls_due_in_the_same_frame()
    {
        using var host = Host(out var counter);
        var quitter = new SceneObject("quitter").AddComponent<Quitter>();
        // Both calls fall due after 0.1 s, and the quitter's was scheduled first. Stepping stops
        // in the frame where Quit ran, so a tick counted by then must come from that same frame,
        // even though the list of calls changed while they were being run.
        quitter.CallRepeating(nameof(Quitter.Quit), 0.1f, 0.1f);
        counter.CallLater(nameof(Counter.Tick), 0.1f);

        host.StepUntil(() => quitter.QuitFrame > 0);
        Assert.Equal(1, counter.Ticks);
        Assert.False(quitter.IsAnyCallPending());
    }

    /// <summary>
    /// The scene must be loaded before the counter can be found. The caller owns the returned host
    /// and disposes it.
    /// </summary>
    private static HeadlessHost Host(out Counter counter)
    {
        var host = new HeadlessHost(e => e.Scenes.Register("S", () => new SceneObject("counter").AddComponent<Counter>()));
        host.LoadScene("S");
        counter = host.FindComponent<Counter>()!;
        return host;
    }

    private sealed class Quitter : Component
    {
        /// <summary>
        /// Zero means that Quit has not run yet; the test steps until this is positive.
        /// </summary>
        public long QuitFrame;

        public void Quit()
        {
            QuitFrame = Time.FrameCount;
            CancelCall(nameof(Quit));
        }
    }
}
