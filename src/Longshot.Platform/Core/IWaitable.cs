namespace Longshot.Platform.Core;

/// <summary>Something a timed sequence can yield to wait until it is done (a sequence, a scene load).</summary>
public interface IWaitable
{
    /// <summary>True once the awaited work has finished.</summary>
    bool IsDone { get; }
}
