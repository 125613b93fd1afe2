using Longshot.Platform.Core;

namespace Longshot.Platform.Timing;

/// <summary>The running engine's clock, for game code. Valid whenever an engine is running.</summary>
public static class Time
{
    private static Clock Clock => Engine.Current.Clock;

    /// <summary>Game seconds of this frame.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Time scale: 0 pauses game time, 1 is normal.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>Game seconds since start.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real seconds since start.</summary>
    public static float RealTime => (float)Clock.RealTime;

    /// <summary>Frames begun so far.</summary>
    public static long FrameCount => Clock.FrameCount;
}
