/*
 * Checks how a SceneEvent runs its two kinds of entry: calls added with AddCall, which belong to
 * the configuration and may carry a fixed argument, and listeners added with AddListener. The
 * tests record what ran in a list or counter and compare it with the expected order after Invoke
 * or a simulated click. The first test goes through real buttons in a headless host, while the
 * others invoke events directly.
 */
using Longshot.Platform.Hosting;
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class SceneEventTests
{
    [Fact]
    public void Buttons_sharing_one_click_event_run_every_listener_of_both()
    {
        var runs = new List<string>();
        UiButton? from = null;
        UiButton? to = null;
        using var host = UiFixture.Host(c =>
        {
            from = c.Button("From", UiLayout.At(UiAnchor.Left, 200f, 80f, 20f), "From", null, () => runs.Add("from configured"));
            to = c.Button("To", UiLayout.At(UiAnchor.Right, 200f, 80f, -20f), "To", null, () => runs.Add("to configured"));
        });
        to!.OnClick.AddListener(() => runs.Add("to before"));

        // Both buttons now hold the same event object, so a listener added through either one runs
        // for both. The old event of the second button is dropped along with "to configured" and
        // "to before", which is why neither appears below.
        to.OnClick = from!.OnClick;
        from.OnClick.AddListener(() => runs.Add("via from"));
        to.OnClick.AddListener(() => runs.Add("via to"));

        host.Click(to);
        Assert.Equal(["from configured", "via from", "via to"], runs);
        runs.Clear();
        host.Click(from);
        Assert.Equal(["from configured", "via from", "via to"], runs);
    }

    [Fact]
    public void Configured_calls_run_in_order_before_listeners_with_their_fixed_arguments()
    {
        using var host = new HeadlessHost(_ => { });
        var runs = new List<string>();
        var e = new SceneEvent();
        // The listener is added before the calls on purpose: it still has to run last.
        e.AddListener(() => runs.Add("listener"));
        e.AddCall(runs.Add, "first").AddCall(() => runs.Add("second")).AddCall<int>(n => runs.Add($"n={n}"), 7);

        e.Invoke();

        Assert.Equal(["first", "second", "n=7", "listener"], runs);
    }

    [Fact]
    public void A_failing_call_is_logged_and_the_rest_still_run()
    {
        using var host = new HeadlessHost(_ => { });
        var runs = 0;
        var e = new SceneEvent();
        // The exception must not escape Invoke; its message goes to the host's log and the
        // listener behind it still runs.
        e.AddCall(() => throw new InvalidOperationException("broken call"));
        e.AddListener(() => runs++);

        e.Invoke();

        Assert.Equal(1, runs);
        Assert.True(host.Logged("broken call"));
    }

    [Fact]
    public void Listeners_added_or_removed_while_firing_take_effect_next_time()
    {
        var runs = new List<string>();
        var e = new SceneEvent();
        void Late() => runs.Add("late");
        e.AddListener(() =>
        {
            runs.Add("adder");
            // The list changes while it is being run, so this first Invoke must not reach Late.
            // The second one does, giving three entries in total.
            e.AddListener(Late);
        });

        e.Invoke();
        Assert.Equal(["adder"], runs);
        e.Invoke();
        Assert.Equal(["adder", "adder", "late"], runs);
        e.RemoveListener(Late);
        // Clears the adder and any copy of Late still registered, so the last Invoke leaves the
        // count at 3.
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(3, runs.Count);
    }

    [Fact]
    public void Valued_events_pass_the_value_or_the_fixed_argument()
    {
        var seen = new List<string>();
        var e = new SceneEvent<float>();
        // With 0.5 passed in, the first call receives it, the second takes nothing and the third
        // gets "fixed" instead.
        e.AddCall(v => seen.Add($"value {v}")).AddCall(() => seen.Add("plain")).AddCall<string>(seen.Add, "fixed");
        e.AddListener(v => seen.Add($"listener {v}"));

        e.Invoke(0.5f);

        Assert.Equal(["value 0.5", "plain", "fixed", "listener 0.5"], seen);
    }
}
