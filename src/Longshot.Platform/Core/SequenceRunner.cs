
namespace Longshot.Platform.Core;

/// <summary>Every running sequence of one engine; resumed in the sequence phase and at the end of the frame.</summary>
public sealed class SequenceRunner
{
    private readonly Clock clock;
    private readonly List<Sequence> running = [];

    internal SequenceRunner(Clock clock) => this.clock = clock;

    /// <summary>Number of sequences not yet done.</summary>
    public int Count => running.Count(s => !s.IsDone);

    internal void Add(Sequence sequence)
    {
        sequence.Step(clock);
        if (!sequence.IsDone)
        {
            running.Add(sequence);
        }
    }

    /// <summary>Resumes every sequence whose wait is over; <paramref name="endOfFrame"/> selects the end-of-frame phase.</summary>
    internal void Resume(bool endOfFrame)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = running[i];
            if (!s.IsDone && s.Ready(clock, endOfFrame))
            {
                s.Step(clock);
            }
        }

        running.RemoveAll(s => s.IsDone);
    }

    internal void StopOwnedBy(Component owner)
    {
        foreach (var s in running)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    internal void StopOwnedByObject(SceneObject target)
    {
        foreach (var s in running)
        {
            if (s.Owner.Owner == target)
            {
                s.Stop();
            }
        }
    }
}
