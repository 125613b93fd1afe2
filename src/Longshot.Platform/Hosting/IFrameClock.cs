namespace Longshot.Platform.Hosting;

/// <summary>Where a host's frames get their length: real time for a window, a fixed step for a headless run.</summary>
public interface IFrameClock
{
    /// <summary>Real seconds of the frame about to run; called once per frame, before it runs.</summary>
    float NextDelta();
}
