using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Services;

/// <summary>
/// Lets a scene attach behaviour to an object's lifecycle without code: configured events when the
/// component is enabled, disabled, first runs and is destroyed, further events a delay of game time
/// after an enabling or the first run, and button pairs joined to one click event on each enabling.
/// </summary>
public sealed class LifecycleMessage : Component
{
    /// <summary>Button pairs joined each time the component is enabled.</summary>
    public List<ButtonsCopier> buttonsToCopyOnEnable = [];

    /// <summary>Events fired a delay after each enabling.</summary>
    public List<DelayedMessage> delayedOnEnable = [];

    /// <summary>Events fired a delay after the first run.</summary>
    public List<DelayedMessage> delayedOnStart = [];

    /// <summary>Fired each time the component is enabled.</summary>
    public SceneEvent onEnable = new();

    /// <summary>Fired each time the component is disabled.</summary>
    public SceneEvent onDisable = new();

    /// <summary>Fired when the component first runs.</summary>
    public SceneEvent onStart = new();

    /// <summary>Fired when the component is destroyed.</summary>
    public SceneEvent onDestroy = new();

    /// <summary>Timed sequence: waits <paramref name="delay"/> seconds of game time, then fires <paramref name="e"/> once.</summary>
    public static IEnumerator InvokeDelayedMessage(float delay, SceneEvent e)
    {
        yield return Wait.Seconds(delay);
        e.Invoke();
    }

    /// <summary>Enabled: joins the button pairs, fires the enable event and schedules the delayed ones, each from now.</summary>
    protected override void OnEnabled()
    {
        foreach (var pair in buttonsToCopyOnEnable)
        {
            pair.Copy();
        }

        onEnable.Invoke();
        Schedule(delayedOnEnable);
    }

    /// <summary>First run: fires the start event and schedules the delayed ones.</summary>
    protected override void OnFirstRun()
    {
        onStart.Invoke();
        Schedule(delayedOnStart);
    }

    /// <summary>Disabled: fires the disable event.</summary>
    protected override void OnDisabled() => onDisable.Invoke();

    /// <summary>Destroyed: fires the destroy event.</summary>
    protected override void OnDestroyed() => onDestroy.Invoke();

    private void Schedule(List<DelayedMessage> messages)
    {
        foreach (var message in messages)
        {
            StartSequence(InvokeDelayedMessage(message.delay, message.delayedEvent));
        }
    }
}

/// <summary>A pair of buttons: <see cref="Copy"/> makes <see cref="to"/> answer clicks exactly as <see cref="from"/> does.</summary>
public sealed class ButtonsCopier
{
    /// <summary>The button whose click event is shared.</summary>
    public UiButton? from;

    /// <summary>The button that takes it over; its own listeners are no longer reached.</summary>
    public UiButton? to;

    /// <summary>Makes the click event of <see cref="to"/> the very event object of <see cref="from"/>.</summary>
    public void Copy()
    {
        if (from.IsLive() && to.IsLive())
        {
            to.OnClick = from.OnClick;
        }
    }
}

/// <summary>An event to fire a delay of game time after a lifecycle moment.</summary>
public sealed class DelayedMessage
{
    /// <summary>Seconds of game time.</summary>
    public float delay;

    /// <summary>The event to fire.</summary>
    public SceneEvent delayedEvent = new();
}
