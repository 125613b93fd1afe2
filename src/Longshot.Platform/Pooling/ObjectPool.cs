using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Pooling;

/// <summary>
/// A pool of copies made by a template builder. The pool builds <see cref="InitialSize"/> inactive
/// copies under its own object when it is created, then hands out an inactive one on every
/// <see cref="Take"/>; a copy goes back to the pool by becoming inactive (see <see cref="PooledLifetime"/>).
/// When all are in use it builds more up to <see cref="MaxSize"/>, then reuses the oldest taken.
/// </summary>
public sealed class ObjectPool : Component
{
    private readonly List<SceneObject> items = [];
    private int nextReuse;

    /// <summary>Builds one copy; set in the scene.</summary>
    public Func<SceneObject>? Template;

    /// <summary>Copies built when the pool is created.</summary>
    public int InitialSize = 5;

    /// <summary>Most copies the pool ever builds.</summary>
    public int MaxSize = 32;

    /// <summary>Number of copies built so far.</summary>
    public int Count => items.Count;

    /// <summary>
    /// An inactive copy for the caller to place and activate, or null when the pool has no template.
    /// Any phase; allocates only while the pool grows.
    /// </summary>
    public SceneObject? Take()
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsLive())
            {
                items.RemoveAt(i--);
                continue;
            }

            if (!item.ActiveSelf)
            {
                return item;
            }
        }

        if (items.Count < Math.Max(MaxSize, 1))
        {
            return Build();
        }

        // All copies are in use: the one handed out longest ago is taken back.
        nextReuse %= items.Count;
        var reused = items[nextReuse++];
        reused.SetActive(false);
        return reused;
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        for (var i = items.Count; i < InitialSize; i++)
        {
            if (Build() is null)
            {
                return;
            }
        }
    }

    private SceneObject? Build()
    {
        if (Template is null)
        {
            Log.Warn($"Object pool {Name} has no template.");
            return null;
        }

        SceneObject copy;
        using (Owner.Engine.Objects.BeginBatch())
        {
            copy = Template();
            copy.Transform.SetParent(Transform, keepWorld: false);
            copy.SetActive(false);
        }

        items.Add(copy);
        return copy;
    }
}
