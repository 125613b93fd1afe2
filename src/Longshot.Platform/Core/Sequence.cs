using System.Collections;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Core;

/// <summary>
/// A timed sequence: a C# iterator that the engine resumes on later frames. It belongs to the
/// component that started it and ends with it (stopped, deactivated or destroyed).
/// </summary>
public sealed class Sequence : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private long steppedFrame = -1;

    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    /// <summary>The component that started the sequence.</summary>
    public Component Owner { get; }

    /// <summary>True once the iterator has run to its end or the sequence was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => waitingOn == Wait.EndOfFrame;

    internal void Stop()
    {
        IsDone = true;
        stack.Clear();
        waitingOn = null;
    }

    /// <summary>Runs the iterator up to its next wait; called when started and when its wait is over.</summary>
    internal void Step(Clock clock)
    {
        steppedFrame = clock.FrameCount;
        while (!IsDone)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Sequence on {Owner.Owner.Name}");
                Stop();
                return;
            }

            // The step itself may have stopped the sequence (deactivating or destroying its own
            // object); the step has run to its end and nothing of the sequence is left to run.
            if (IsDone)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                if (stack.Count == 0)
                {
                    IsDone = true;
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitInstruction wait:
                    wait.Begin(clock);
                    waitingOn = wait;
                    return;
                default:
                    waitingOn = top.Current;
                    return;
            }
        }
    }

    /// <summary>
    /// True when the current wait has ended and the sequence may run again. Outside the end-of-frame
    /// phase a sequence never runs twice in one frame, so one started earlier in the frame (at its
    /// first run, in an update) waits for the next frame as a sequence started elsewhere does.
    /// </summary>
    internal bool Ready(Clock clock, bool endOfFrame) => (endOfFrame || steppedFrame != clock.FrameCount) && waitingOn switch
    {
        null => !endOfFrame,
        WaitInstruction w when w == Wait.EndOfFrame => endOfFrame,
        WaitInstruction w => !endOfFrame && w.IsOver(clock),
        IWaitable other => !endOfFrame && other.IsDone,
        _ => !endOfFrame,
    };
}
