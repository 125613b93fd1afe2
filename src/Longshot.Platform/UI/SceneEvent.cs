using Longshot.Platform.Logging;

namespace Longshot.Platform.UI;

/// <summary>
/// An event configured by a scene builder plus listeners added by game code. Firing it runs the
/// configured calls in the order they were added, then the listeners in the order they were added.
/// A call that throws is logged and the rest still run. Calls and listeners added while it fires
/// run from the next firing on. Fired on the main thread by whoever owns it (a button on click, in
/// the Input phase).
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> calls = [];
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool changed;

    /// <summary>Number of configured calls.</summary>
    public int CallCount => calls.Count;

    /// <summary>Number of listeners added at run time.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a configured call with no argument (scene builders).</summary>
    public SceneEvent AddCall(Action call)
    {
        calls.Add(call);
        changed = true;
        return this;
    }

    /// <summary>Adds a configured call with a fixed argument (scene builders).</summary>
    public SceneEvent AddCall<T>(Action<T> call, T argument)
    {
        calls.Add(() => call(argument));
        changed = true;
        return this;
    }

    /// <summary>Adds a listener (game code).</summary>
    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>Removes the first listener equal to the given one; configured calls stay.</summary>
    public void RemoveListener(Action listener)
    {
        changed |= listeners.Remove(listener);
    }

    /// <summary>Removes every listener added at run time; configured calls stay.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Runs every configured call, then every listener.</summary>
    public void Invoke()
    {
        if (changed)
        {
            snapshot = [.. calls, .. listeners];
            changed = false;
        }

        foreach (var call in snapshot)
        {
            try
            {
                call();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Scene event call");
            }
        }
    }
}

/// <summary>
/// An event with a value (a slider's new value, for example): configured calls receive the value or a
/// fixed argument; listeners receive the value. Same order and error rules as <see cref="SceneEvent"/>.
/// </summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> calls = [];
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool changed;

    /// <summary>Number of configured calls.</summary>
    public int CallCount => calls.Count;

    /// <summary>Number of listeners added at run time.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a configured call that receives the event's value (scene builders).</summary>
    public SceneEvent<T> AddCall(Action<T> call)
    {
        calls.Add(call);
        changed = true;
        return this;
    }

    /// <summary>Adds a configured call that ignores the value (scene builders).</summary>
    public SceneEvent<T> AddCall(Action call)
    {
        calls.Add(_ => call());
        changed = true;
        return this;
    }

    /// <summary>Adds a configured call with a fixed argument in place of the value (scene builders).</summary>
    public SceneEvent<T> AddCall<TArg>(Action<TArg> call, TArg argument)
    {
        calls.Add(_ => call(argument));
        changed = true;
        return this;
    }

    /// <summary>Adds a listener (game code).</summary>
    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>Removes the first listener equal to the given one; configured calls stay.</summary>
    public void RemoveListener(Action<T> listener)
    {
        changed |= listeners.Remove(listener);
    }

    /// <summary>Removes every listener added at run time; configured calls stay.</summary>
    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Runs every configured call, then every listener, with the value.</summary>
    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = [.. calls, .. listeners];
            changed = false;
        }

        foreach (var call in snapshot)
        {
            try
            {
                call(value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Scene event call");
            }
        }
    }
}
