using System.Diagnostics;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Raylib.Audio;
using Longshot.Platform.Raylib.Input;
using Longshot.Platform.Services;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>
/// Runs the frame loop in a resizable window titled "Longshot": real time, the window's input,
/// paced to the device's frame-rate target and vertical sync (read every frame, so the device
/// set-up can change them), F11 (or its rebinding) for full screen, a clean shutdown when the window closes.
/// </summary>
public sealed class WindowHost
{
    /// <summary>The window's title.</summary>
    public const string Title = "Longshot";

    private readonly HostOptions options;
    private int pacedRate = -1;
    private bool? pacedSync;

    /// <summary>Prepares a host; nothing is opened until <see cref="Run"/>.</summary>
    public WindowHost(HostOptions options) => this.options = options;

    /// <summary>
    /// Raised on the loop's thread as soon as the window is open, while the engine and its first
    /// scene may still be in the making: graphics work that needs neither can start here.
    /// </summary>
    public event Action? Opened;

    /// <summary>
    /// Raised once the window and the engine exist and the first scene is loaded, before the first
    /// frame; backends add layers here.
    /// </summary>
    public event Action<Engine, WindowFrameSystem>? Ready;

    /// <summary>When set, receives how long each frame's work took in milliseconds (the benchmark reads it).</summary>
    public List<double>? FrameTimesMs { get; init; }

    /// <summary>The scripted input when one was given (autoplay); null reads the devices.</summary>
    public IInputSource? InputOverride { get; init; }

    /// <summary>
    /// Opens the window and runs until the window closes, the frame or time limit passes, or the game
    /// quits; returns the exit status. <paramref name="setup"/> and the first scene's build run on a
    /// worker while the window opens (they neither draw nor read the window); <see cref="Ready"/>
    /// and every frame run on the calling thread.
    /// </summary>
    public int Run(Action<Engine> setup)
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine($"Longshot: {why}. Run with --headless to play without a window.");
            return 1;
        }

        var input = new RaylibInput();
        var first = Task.Run(() => FirstScene.Build(new Engine(InputOverride ?? input), setup, options.Scene));
        if (!OpenWindow())
        {
            Console.Error.WriteLine($"Longshot: the window could not be opened on the display {Environment.GetEnvironmentVariable("DISPLAY")}. Run with --headless to play without a window.");
            Discard(first);
            return 1;
        }

        Rl.SetExitKey(KeyboardKey.Null);
        try
        {
            Opened?.Invoke();
            using var scene = first.GetAwaiter().GetResult();
            Pace();
            return Loop(scene.Engine, input);
        }
        finally
        {
            Preferences.Save();
            Rl.CloseWindow();
        }
    }

    // A run whose window did not open still lets its build finish, so that nothing the build writes
    // is cut short, and closes its sound.
    private static void Discard(Task<FirstScene> first)
    {
        try
        {
            first.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Setting up the first scene");
        }
    }

    // Takes up the device's frame-rate target (0 or less: as fast as possible) and vertical sync when they change.
    private void Pace()
    {
        if (Device.TargetFrameRate != pacedRate)
        {
            pacedRate = Device.TargetFrameRate;
            Rl.SetTargetFPS(Math.Max(pacedRate, 0));
        }

        var sync = Device.VSyncCount > 0;
        if (sync != pacedSync)
        {
            pacedSync = sync;
            if (sync)
            {
                Rl.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Rl.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }

    // The probe holds the display until the window has its own connection, so that the server does
    // not reset under it; a window that still is not made ends the run rather than the frame loop.
    private bool OpenWindow()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(options.Width, options.Height, Title);
        DisplayProbe.Release();
        return Rl.IsWindowReady();
    }

    private int Loop(Engine engine, RaylibInput input)
    {
        using var frames = new WindowFrameSystem(engine);
        Ready?.Invoke(engine, frames);
        engine.AddSystem(frames);

        // A game that asks to quit (an autoplay with its result) still gets the screenshot it was
        // asked for: one more frame, captured.
        var clock = new RealClock();
        var loop = new FrameLoop(engine, clock, new FrameLimits(options.Frames, options.Seconds))
        {
            Closed = () => Rl.WindowShouldClose(),
            OneMoreFrameOnQuit = () => options.ScreenshotPath is not null && !frames.Captured,
        };
        var started = 0.0;
        loop.FrameStarting += last =>
        {
            Pace();
            if (InputBindings.Down(engine.InputState, InputAction.FullScreen))
            {
                Rl.ToggleBorderlessWindowed();
                input.DropNextDelta();
            }

            if (last && options.ScreenshotPath is { } shot)
            {
                frames.CapturePath = shot;
            }

            ApplicationPause.Report(Rl.IsWindowMinimized());
            started = clock.ElapsedMs;
        };
        loop.FrameEnded += () =>
        {
            FrameTimesMs?.Add(clock.ElapsedMs - started);
            if (loop.Frames == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:F0} ms after process start");
            }
        };
        loop.Run();

        engine.Shutdown();
        if (options.ScreenshotPath is not null && !frames.Captured)
        {
            Log.Error("The window closed before the screenshot frame was drawn.");
            return 1;
        }

        return 0;
    }
}
