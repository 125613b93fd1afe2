using Longshot.Platform.Logging;

namespace Longshot.Platform.Core;

/// <summary>
/// Named scene builders and the loading of scenes. A load replaces every object that does not
/// survive loads; the swap happens at the end of the frame (or at once outside a frame).
/// </summary>
public sealed class SceneManager
{
    /// <summary>How much of the 0.9 the background part of an asynchronous load gains per frame.</summary>
    private const float ProgressPerFrame = 0.3f;

    private readonly Engine engine;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private string? pendingName;
    private SceneLoad? pendingAsync;

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>The name of the scene that was loaded last ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The names of every registered scene.</summary>
    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers the builder that fills a scene of that name with objects.</summary>
    public void Register(string name, Action builder) => builders[name] = builder;

    /// <summary>True when a builder is registered under the name.</summary>
    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene: during a frame it swaps at the frame's end, outside a frame at once.</summary>
    public void Load(string name)
    {
        if (!Check(name))
        {
            return;
        }

        if (engine.InFrame)
        {
            pendingName = name;
            return;
        }

        Swap(name);
    }

    /// <summary>Starts an asynchronous load; see <see cref="SceneLoad"/> for its progress rules.</summary>
    public SceneLoad LoadAsync(string name)
    {
        var op = new SceneLoad(name);
        if (!Check(name))
        {
            op.Progress = 1f;
            op.IsDone = true;
            return op;
        }

        pendingAsync = op;
        return op;
    }

    /// <summary>Advances a running asynchronous load; the end-of-frame phase, before swaps.</summary>
    internal void Advance()
    {
        if (pendingName is { } name)
        {
            pendingName = null;
            pendingAsync = null;
            Swap(name);
            return;
        }

        if (pendingAsync is not { } op)
        {
            return;
        }

        if (op.Progress < 0.9f)
        {
            op.Progress = Math.Min(0.9f, op.Progress + (0.9f * ProgressPerFrame));
            return;
        }

        if (op.AllowSceneActivation)
        {
            pendingAsync = null;
            Swap(op.SceneName);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private bool Check(string name)
    {
        if (builders.ContainsKey(name))
        {
            return true;
        }

        Log.Error($"No scene named \"{name}\" is registered.");
        return false;
    }

    private void Swap(string name)
    {
        engine.Objects.DestroySceneObjects();
        ActiveSceneName = name;
        using (engine.Objects.BeginBatch())
        {
            builders[name]();
        }

        SceneLoaded?.Invoke(name);
    }
}
