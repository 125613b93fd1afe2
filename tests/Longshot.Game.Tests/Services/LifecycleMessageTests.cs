/*
 * Runs a LifecycleMessage inside a headless host and checks the order and timing of what it
 * raises. The constructor only registers Build; loading the scene runs it, which fills the relay
 * and button fields, so a test reads them after LoadScene. The events then append names to the
 * shared list, which the tests compare as frames and seconds are stepped. Dispose undoes the
 * change to the static time scale.
 */
using Longshot.Game.Services;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Services;

public sealed class LifecycleMessageTests : IDisposable
{
    private const string Scene = "Lifecycle";
    private readonly List<string> fired = [];
    private readonly HeadlessHost host;
    private LifecycleMessage? relay;
    private UiButton? first;
    private UiButton? second;

    public LifecycleMessageTests()
    {
        host = new HeadlessHost(engine => engine.Scenes.Register(Scene, Build));
    }

    [Fact]
    public void The_first_activation_runs_the_enable_steps_then_the_start_steps_and_the_delays_count_from_each()
    {
        host.LoadScene(Scene).Step();
        Assert.Equal(["enable", "start"], fired);

        // After 0.6 s only the 0.5 s delay has run out; the next 0.5 s bring the total to 1.1 s
        // and release the 1 s delay.
        host.StepSeconds(0.6);
        Assert.Equal(["enable", "start", "start +0.5"], fired);
        host.StepSeconds(0.5);
        Assert.Equal(["enable", "start", "start +0.5", "enable +1"], fired);

        // Switching off and on repeats the enable steps but not the start steps, so 1.1 s later
        // "enable +1" comes again and "start +0.5" does not.
        relay!.Enabled = false;
        relay.Enabled = true;
        host.StepSeconds(1.1);
        Assert.Equal(["enable", "start", "start +0.5", "enable +1", "disable", "enable", "enable +1"], fired);

        SceneObject.Destroy(relay.Owner);
        host.Step();
        Assert.Equal("destroy", fired[^1]);
    }

    [Fact]
    public void Delayed_events_wait_while_game_time_stands_still()
    {
        host.LoadScene(Scene).Step();
        Time.Scale = 0f;
        host.StepSeconds(3);
        Assert.Equal(["enable", "start"], fired);

        Time.Scale = 1f;
        host.StepSeconds(1.1);
        Assert.Contains("enable +1", fired);
    }

    [Fact]
    public void Joined_buttons_share_one_click_event_and_the_old_listeners_of_the_second_are_dropped()
    {
        host.LoadScene(Scene).Step();
        first!.OnClick.AddListener(() => fired.Add("added through the first"));
        second!.OnClick.AddListener(() => fired.Add("added through the second"));
        // The list already holds "enable" and "start" from the first frame, so it is emptied
        // before the clicks are counted.
        fired.Clear();

        // Either button gives the same three entries. "second" is missing because the listener
        // given to that button at creation went away when the events were joined.
        host.Click(second);
        host.Click(first);

        Assert.Equal(["first", "added through the first", "added through the second", "first", "added through the first", "added through the second"], fired);
    }

    [Fact]
    public void Empty_lists_and_events_do_nothing()
    {
        host.Engine.Scenes.Register("Empty", () => new SceneObject("Bare").AddComponent<LifecycleMessage>());
        host.LoadScene("Empty").StepSeconds(2);
        var bare = host.FindComponent<LifecycleMessage>()!;
        bare.Enabled = false;
        SceneObject.Destroy(bare.Owner);
        host.Step();

        Assert.True(bare.IsDestroyed);
    }

    public void Dispose()
    {
        Time.Scale = 1f;
        host.Dispose();
    }

    private void Build()
    {
        var canvas = Ui.Canvas("Canvas");
        first = canvas.Button("First", UiLayout.Centered(200f, 60f, 0f, -100f), "First", onClick: () => fired.Add("first"));
        second = canvas.Button("Second", UiLayout.Centered(200f, 60f, 0f, 100f), "Second", onClick: () => fired.Add("second"));
        var holder = new SceneObject("Relay");
        // The calls are added after AddComponent and are still heard, so activation has to wait
        // until the builder is done.
        relay = holder.AddComponent<LifecycleMessage>();
        relay.buttonsToCopyOnEnable.Add(new ButtonsCopier { from = first, to = second });
        relay.onEnable.AddCall(() => fired.Add("enable"));
        relay.onDisable.AddCall(() => fired.Add("disable"));
        relay.onStart.AddCall(() => fired.Add("start"));
        relay.onDestroy.AddCall(() => fired.Add("destroy"));
        relay.delayedOnEnable.Add(Delayed(1f, "enable +1"));
        relay.delayedOnStart.Add(Delayed(0.5f, "start +0.5"));
    }

    private DelayedMessage Delayed(float delay, string name)
    {
        var message = new DelayedMessage { delay = delay };
        message.delayedEvent.AddCall(() => fired.Add(name));
        return message;
    }
}
