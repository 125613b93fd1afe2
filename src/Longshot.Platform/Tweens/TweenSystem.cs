using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tweens;

/// <summary>
/// Advances every playing tween of one engine by the frame's game seconds, in the physics phase,
/// so that tweens stand still while the game is paused. Added to the engine on first use.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly List<Tween> playing = [];
    private readonly Clock clock;

    private TweenSystem(Clock clock) => this.clock = clock;

    /// <summary>Random numbers for shakes; tests may seed it.</summary>
    public Random Random { get; set; } = new(1234);

    /// <summary>Number of tweens being advanced.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>The engine's tween system, added to it when first asked for.</summary>
    public static TweenSystem Of(Engine engine)
    {
        var system = engine.GetSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(engine.Clock);
            engine.AddSystem(system);
        }

        return system;
    }

    /// <summary>Stops every tween of a transform where it is.</summary>
    public void KillAll(Transform target)
    {
        foreach (var tween in playing)
        {
            if (tween.Target == target)
            {
                tween.Kill();
            }
        }
    }

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Physics)
        {
            return;
        }

        var delta = clock.Delta;

        // Completion callbacks may start new tweens; those wait for the next frame.
        var count = playing.Count;
        for (var i = 0; i < count; i++)
        {
            playing[i].Advance(delta);
        }

        playing.RemoveAll(static t => !t.IsPlaying);
    }

    internal void Track(Tween tween)
    {
        if (!playing.Contains(tween))
        {
            playing.Add(tween);
        }
    }
}
