using System.Diagnostics;
using System.Globalization;
using Longshot.Platform.Core;

namespace Longshot.Platform.Logging;

/// <summary>
/// Reports writes that fail (a full disk, a read-only folder, no permission) without flooding: the
/// first failure of a kind is logged with its reason and raises one short on-screen notice; further
/// failures of that kind are counted and logged at most once a minute; a write that works again
/// says so. Play goes on either way. Any thread may report; the notices are taken on the main thread.
/// </summary>
public static class WriteTrouble
{
    /// <summary>The shortest time between two log lines about the same kind of failing write.</summary>
    public static readonly TimeSpan RepeatInterval = TimeSpan.FromMinutes(1);

    private static readonly object Gate = new();
    private static readonly Dictionary<StoreKind, Trouble> Troubles = [];
    private static readonly HashSet<StoreKind> Noticed = [];
    private static readonly Queue<string> Notices = new();
    private static readonly Stopwatch Watch = Stopwatch.StartNew();

    /// <summary>The time the throttle counts by; tests move it on.</summary>
    public static Func<TimeSpan> Clock { get; set; } = () => Watch.Elapsed;

    /// <summary>True while the last write of the kind failed.</summary>
    public static bool IsFailing(StoreKind kind)
    {
        lock (Gate)
        {
            return Troubles.ContainsKey(kind);
        }
    }

    /// <summary>A write of the kind to <paramref name="path"/> failed with <paramref name="error"/>.</summary>
    public static void Failed(StoreKind kind, string path, Exception error) => Failed(kind, path, Reason(error));

    /// <summary>A write of the kind to <paramref name="path"/> failed or was refused for <paramref name="reason"/>.</summary>
    public static void Failed(StoreKind kind, string path, string reason)
    {
        string? line = null;
        lock (Gate)
        {
            var now = Clock();
            if (!Troubles.TryGetValue(kind, out var trouble))
            {
                Troubles[kind] = new Trouble(now);
                line = $"{Subject(kind)} could not be written to {path}: {reason}";
                // Analytics are the game's business, not the player's: the log alone says so.
                if (kind != StoreKind.Analytics && Noticed.Add(kind))
                {
                    Notices.Enqueue($"{Subject(kind).ToLowerInvariant()} cannot be saved: {reason}");
                }
            }
            else if (now - trouble.Reported >= RepeatInterval)
            {
                line = string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Subject(kind)} still cannot be written to {path}: {reason} ({trouble.Unreported + 1} failed writes since the last report)");
                Troubles[kind] = new Trouble(now);
            }
            else
            {
                Troubles[kind] = trouble with { Unreported = trouble.Unreported + 1 };
            }
        }

        // Outside the gate: the log may itself fail and report here.
        if (line is not null)
        {
            Log.Error(line);
        }
    }

    /// <summary>A write of the kind worked; after a failure the log says it works again.</summary>
    public static void Succeeded(StoreKind kind)
    {
        bool wasFailing;
        lock (Gate)
        {
            wasFailing = Troubles.Remove(kind);
        }

        if (wasFailing)
        {
            Log.Info($"{Subject(kind)} is written again.");
        }
    }

    /// <summary>The next on-screen notice not yet shown, if any (main thread, by the notice on screen).</summary>
    public static bool TryTakeNotice(out string text)
    {
        lock (Gate)
        {
            return Notices.TryDequeue(out text!);
        }
    }

    /// <summary>A short reason a player understands: "disk full", "no permission", else the system's message.</summary>
    public static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "no permission",
        IOException { HResult: 28 } => "disk full",
        IOException { HResult: 122 } => "disk quota exceeded",
        IOException { HResult: 30 } => "read-only disk",
        _ => error.Message,
    };

    /// <summary>Forgets every failure and notice; run by a fresh host.</summary>
    [ResetOnNewHost]
    public static void Reset()
    {
        lock (Gate)
        {
            Troubles.Clear();
            Noticed.Clear();
            Notices.Clear();
            Clock = () => Watch.Elapsed;
        }
    }

    private static string Subject(StoreKind kind) => kind switch
    {
        StoreKind.Save => "Progress",
        StoreKind.Preferences => "Settings",
        StoreKind.Log => "The log",
        _ => "Analytics",
    };

    private readonly record struct Trouble(TimeSpan Reported, int Unreported = 0);
}
