/*
 * Keeps a list of calls to make on components by method name, each with a due moment in game time,
 * so a time scale of 0 holds them back. Scheduling checks the name by reflection and stores an
 * entry. The run pass first collects the due entries, then invokes them one by one through the
 * target's exception guard.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Core;

/// <summary>Delayed and repeating calls of components' own operations by name, on game time.</summary>
public sealed class DelayedCallScheduler
{
    /// <summary>
    /// Caches failed lookups as null too, so an unknown name is searched for once per type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly Clock clock;
    private readonly List<Entry> entries = [];
    private readonly List<Entry> due = [];

    internal DelayedCallScheduler(Clock clock) => this.clock = clock;

    internal void Schedule(Component target, string operation, float delay, float interval)
    {
        if (Resolve(target.GetType(), operation) is null)
        {
            Log.Warn($"{target.GetType().Name} has no operation named {operation} to call later.");
            return;
        }

        // A negative delay counts as zero; an interval of zero or less marks a single call.
        entries.Add(new Entry(target, operation, clock.GameTime + Math.Max(delay, 0f), interval));
    }

    internal void Cancel(Component target, string? operation) =>
        entries.RemoveAll(e => e.Target == target && (operation is null || e.Operation == operation));

    internal bool IsPending(Component target, string? operation) =>
        entries.Exists(e => e.Target == target && (operation is null || e.Operation == operation));

    /// <summary>Runs every call that is due; the sequence phase of the frame.</summary>
    internal void RunDue()
    {
        due.Clear();
        foreach (var entry in entries)
        {
            // The small tolerance lets a call run on time when summed frame times land just short
            // of it.
            if (clock.GameTime + 1e-9 >= entry.Due)
            {
                due.Add(entry);
            }
        }

        // The calls run from a list of their own: a call may cancel or schedule others, and each
        // call that is due and still pending must run in this frame.
        foreach (var entry in due)
        {
            var index = entries.IndexOf(entry);
            if (index < 0)
            {
                continue;
            }

            // The entry is moved on or removed before the call, so the operation can cancel or
            // reschedule itself. A repeat runs once per pass: with interval 0.1, due 1.0 and time
            // 1.33, it becomes due at 1.1 and runs again next pass.
            if (entry.Interval > 0f)
            {
                entry.Due += entry.Interval;
            }
            else
            {
                entries.RemoveAt(index);
            }

            if (!entry.Target.IsDestroyed)
            {
                var method = Resolve(entry.Target.GetType(), entry.Operation)!;
                entry.Target.Guard(entry.Operation, () => method.Invoke(entry.Target, null));
            }
        }

        due.Clear();
    }

    private static MethodInfo? Resolve(Type type, string operation) =>
        Methods.GetOrAdd((type, operation), key =>
        {
            // Reflection does not return a base class's private methods from a derived type, so
            // each level is searched, most derived first.
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null)
                {
                    return m;
                }
            }

            return null;
        });

    private sealed class Entry(Component target, string operation, double due, float interval)
    {
        public Component Target { get; } = target;

        public string Operation { get; } = operation;

        public double Due { get; set; } = due;

        public float Interval { get; } = interval;
    }
}
