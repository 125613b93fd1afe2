namespace Longshot.Platform.Core;

public abstract partial class Component
{
    /// <summary>
    /// Calls one of this component's own parameterless operations by name after a delay in game
    /// seconds (frozen while the time scale is 0). Runs in the sequence phase. An unknown name is logged.
    /// </summary>
    public void CallLater(string operation, float delay) => Owner.Engine.DelayedCalls.Schedule(this, operation, delay, -1f);

    /// <summary>Calls an operation by name after a delay, then again every <paramref name="interval"/> game seconds.</summary>
    public void CallRepeating(string operation, float delay, float interval) =>
        Owner.Engine.DelayedCalls.Schedule(this, operation, delay, Math.Max(interval, 1e-4f));

    /// <summary>Cancels every pending call of the named operation on this component.</summary>
    public void CancelCall(string operation) => Owner.Engine.DelayedCalls.Cancel(this, operation);

    /// <summary>Cancels every pending delayed call on this component.</summary>
    public void CancelAllCalls() => Owner.Engine.DelayedCalls.Cancel(this, null);

    /// <summary>True when a call of the named operation is pending on this component.</summary>
    public bool IsCallPending(string operation) => Owner.Engine.DelayedCalls.IsPending(this, operation);

    /// <summary>True when any delayed call is pending on this component.</summary>
    public bool IsAnyCallPending() => Owner.Engine.DelayedCalls.IsPending(this, null);
}
