using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Timing;

/// <summary>
/// A timed sequence: a C# iterator that the engine resumes on later frames. It belongs to the
/// component that started it and ends with it (stopped, deactivated or destroyed).
/// </summary>
public sealed class Sequence : IWaitable
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;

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

    /// <summary>True when the current wait has ended and the sequence may run again.</summary>
    internal bool Ready(Clock clock, bool endOfFrame) => waitingOn switch
    {
        null => !endOfFrame,
        WaitInstruction w when w == Wait.EndOfFrame => endOfFrame,
        WaitInstruction w => !endOfFrame && w.IsOver(clock),
        IWaitable other => !endOfFrame && other.IsDone,
        _ => !endOfFrame,
    };
}
