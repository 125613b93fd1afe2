namespace Longshot.Platform.Hosting;

/// <summary>A virtual clock: every frame is <see cref="Step"/> seconds long, however long it took.</summary>
public sealed class FixedStepClock(float step) : IFrameClock
{
    /// <summary>Seconds per frame.</summary>
    public float Step { get; set; } = step;

    /// <inheritdoc/>
    public float NextDelta() => Step;
}
