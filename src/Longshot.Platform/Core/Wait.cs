namespace Longshot.Platform.Core;

/// <summary>
/// What a timed sequence yields to wait. Yielding null waits for the next frame; yielding a
/// <see cref="Sequence"/> or another iterator waits until it ends.
/// </summary>
public abstract class WaitInstruction
{
    internal abstract bool IsOver(Clock clock);

    internal virtual void Begin(Clock clock)
    {
    }
}

/// <summary>Factory for the wait instructions that sequences yield.</summary>
public static class Wait
{
    /// <summary>Resumes in the end-of-frame phase, after the frame has been drawn.</summary>
    public static readonly WaitInstruction EndOfFrame = new EndOfFrameWait();

    /// <summary>Waits the given game seconds; stands still while the time scale is 0.</summary>
    public static WaitInstruction Seconds(float seconds) => new GameSecondsWait(seconds);

    /// <summary>Waits the given real seconds, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until the condition holds; checked once per frame.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, true);

    /// <summary>Waits while the condition holds; checked once per frame.</summary>
    public static WaitInstruction While(Func<bool> condition) => new ConditionWait(condition, false);

    private sealed class EndOfFrameWait : WaitInstruction
    {
        internal override bool IsOver(Clock clock) => true;
    }

    private sealed class GameSecondsWait(float seconds) : WaitInstruction
    {
        private double until;

        internal override void Begin(Clock clock) => until = clock.GameTime + seconds;

        internal override bool IsOver(Clock clock) => clock.GameTime >= until - 1e-9;
    }

    private sealed class RealSecondsWait(float seconds) : WaitInstruction
    {
        private double until;

        internal override void Begin(Clock clock) => until = clock.RealTime + seconds;

        internal override bool IsOver(Clock clock) => clock.RealTime >= until - 1e-9;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : WaitInstruction
    {
        internal override bool IsOver(Clock clock) => condition() == until;
    }
}
