using Longshot.Platform.Core;

namespace Longshot.Game;

/// <summary>Runs an action once, at the start of the second frame, when the first has been drawn.</summary>
public sealed class AfterFirstFrame(Action action) : IFrameSystem
{
    private bool done;

    /// <inheritdoc/>
    public void Run(FramePhase phase)
    {
        if (!done && phase == FramePhase.Input && Engine.Current.Clock.FrameCount >= 2)
        {
            done = true;
            action();
        }
    }
}
