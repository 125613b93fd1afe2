using Longshot.Platform.Core;
using Longshot.Platform.Services;

namespace Longshot.Platform.Hosting;

/// <summary>
/// The frame loop of every host: frames as long as its clock says, each followed by the preference
/// save, until the limits pass, the game asks to quit or the host closes. A window and a headless
/// run differ only in their clock and in what they do around a frame.
/// </summary>
public sealed class FrameLoop
{
    // A time limit is met within rounding: sixty steps of 1/60 s make one second.
    private const double TimeTolerance = 1e-9;

    private readonly Engine engine;
    private readonly IFrameClock clock;
    private readonly FrameLimits limits;

    /// <summary>A loop over <paramref name="engine"/>'s frames.</summary>
    public FrameLoop(Engine engine, IFrameClock clock, FrameLimits limits = default)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(clock);
        this.engine = engine;
        this.clock = clock;
        this.limits = limits;
    }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>When it returns true, the run ends before the next frame (a window that was closed).</summary>
    public Func<bool>? Closed { get; init; }

    /// <summary>
    /// When the game has asked to quit and this returns true, one more frame runs, as the last one
    /// (a window still owing its screenshot).
    /// </summary>
    public Func<bool>? OneMoreFrameOnQuit { get; init; }

    /// <summary>Raised before each frame with whether it is the last one the run will make.</summary>
    public event Action<bool>? FrameStarting;

    /// <summary>Raised after each frame, once the preferences are saved.</summary>
    public event Action? FrameEnded;

    /// <summary>Runs frames until the limits pass, the game quits or the host closes.</summary>
    public void Run()
    {
        while (Next())
        {
        }
    }

    /// <summary>Runs one frame of the clock's length, unless the run is over; false once the run is over.</summary>
    public bool Next()
    {
        if (Closed?.Invoke() == true)
        {
            return false;
        }

        var quitting = engine.QuitRequested;
        if (quitting ? OneMoreFrameOnQuit?.Invoke() != true : Reached(engine.Clock.RealTime, Frames))
        {
            return false;
        }

        var delta = clock.NextDelta();
        var last = quitting || Reached(engine.Clock.RealTime + Math.Clamp(delta, 0f, Clock.MaxFrameDelta), Frames + 1);
        FrameStarting?.Invoke(last);
        Frame(delta);
        FrameEnded?.Invoke();
        return !last;
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> whatever the limits and the quit request say.</summary>
    public void Frame(float seconds)
    {
        engine.Frame(seconds);
        Preferences.Save();
        Frames++;
    }

    private bool Reached(double realTime, long frames) =>
        (limits.Frames is { } n && frames >= n) || (limits.Seconds is { } s && realTime >= s - TimeTolerance);
}
