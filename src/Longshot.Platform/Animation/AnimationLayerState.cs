namespace Longshot.Platform.Animation;

/// <summary>What one layer of a graph is playing: the current state, and the state it is blending from.</summary>
public sealed class AnimationLayerState
{
    /// <summary>The state being played (null before anything plays on this layer).</summary>
    public AnimationStateInfo? Current { get; internal set; }

    /// <summary>Seconds since <see cref="Current"/> started.</summary>
    public float Time { get; internal set; }

    /// <summary>The state being blended out (null when no blend runs).</summary>
    public AnimationStateInfo? Previous { get; internal set; }

    /// <summary>Seconds into <see cref="Previous"/>, still advancing while it fades.</summary>
    public float PreviousTime { get; internal set; }

    /// <summary>Blend progress from <see cref="Previous"/> (0) to <see cref="Current"/> (1).</summary>
    public float Blend { get; internal set; } = 1f;

    /// <summary>How much the layer counts over the layers below it, 0..1. Layer 0 always counts fully.</summary>
    public float Weight { get; internal set; }

    internal float BlendDuration { get; set; }

    /// <summary>Time into the current state, wrapped for a looping state and clamped for a one-shot state.</summary>
    public float LocalTime => Current is null ? 0f : Wrap(Current, Time);

    /// <summary>Time into the previous state, wrapped or clamped the same way.</summary>
    public float PreviousLocalTime => Previous is null ? 0f : Wrap(Previous, PreviousTime);

    static float Wrap(AnimationStateInfo s, float t) =>
        s.Loop ? (s.Length > 0 ? t % s.Length : 0f) : Math.Min(t, s.Length);
}
