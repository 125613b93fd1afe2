using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Core;

/// <summary>Writes every lifecycle hook it receives to the log as "probe NAME HOOK FRAME".</summary>
public sealed class Probe : Component
{
    private const string Prefix = "probe ";

    /// <summary>Runs after the update hook has been written down.</summary>
    public Action<Probe>? Updating { get; set; }

    /// <summary>"NAME HOOK FRAME" for every hook written so far, in order.</summary>
    public static string[] Journal() =>
        Log.Lines.Select(l => l.Text).Where(t => t.StartsWith(Prefix, StringComparison.Ordinal)).Select(t => t[Prefix.Length..]).ToArray();

    /// <summary>The journal of one object.</summary>
    public static string[] Journal(string name) => Journal().Where(e => e.StartsWith(name + " ", StringComparison.Ordinal)).ToArray();

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstRun() => Note("first-run");

    protected override void OnUpdate()
    {
        Note("update");
        Updating?.Invoke(this);
    }

    protected override void OnLateUpdate() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string hook) => Log.Info($"{Prefix}{Name} {hook} {Time.FrameCount}");
}
