using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Hosting;

/// <summary>
/// Runs the frame loop with no window: a virtual clock with a fixed step and scripted input.
/// Tests make one per test and step it; making one clears every published static instance, the
/// log capture, and points the data folder and preferences at its own folder. The game's headless
/// run (<see cref="Run"/>) runs the same loop to its limits.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsFolder;
    private readonly bool isolated;
    private readonly FixedStepClock clock;
    private readonly FrameLoop loop;

    /// <summary>Starts a fresh engine; <paramref name="setup"/> registers scenes and systems.</summary>
    public HeadlessHost(Action<Engine> setup, string? dataFolder = null, float fixedStep = 1f / 60f, bool logToConsole = false)
        : this(setup, new ScriptedInput(), fixedStep, FrameLimits.None, isolated: true, dataFolder, logToConsole)
    {
    }

    // An isolated host (a test's) takes the log, the static instances, the data folder and the
    // preferences over for itself; the game's own headless run keeps those the launcher set up.
    private HeadlessHost(Action<Engine> setup, ScriptedInput input, float fixedStep, FrameLimits limits, bool isolated, string? dataFolder = null, bool logToConsole = false)
    {
        this.isolated = isolated;
        ownsFolder = isolated && dataFolder is null;
        if (isolated)
        {
            DataPath = dataFolder ?? Directory.CreateTempSubdirectory("longshot-test-").FullName;
            Log.Reset();
            Log.Level = LogLevel.All;

            // Tests read every line; the menu's device set-up would otherwise quieten the log.
            Log.LevelChosen = true;
            Log.ToConsole = logToConsole;
            StaticInstances.ClearAll();
            DataFolder.Override(DataPath);
            Preferences.Open(Path.Combine(DataPath, Preferences.FileName));
        }
        else
        {
            DataPath = DataFolder.Path;
        }

        Device.ScreenWidth = 1280;
        Device.ScreenHeight = 720;
        Input = input;
        Engine = new Engine(Input);
        Audio = new SilentAudioDevice();
        AudioSystem.Install(Engine, Audio);
        clock = new FixedStepClock(fixedStep);
        loop = new FrameLoop(Engine, clock, limits);
        setup(Engine);
    }

    /// <summary>
    /// The game's headless run: the options' scene on the virtual clock, as fast as the machine
    /// allows, until the frame or time limit passes or the game quits; returns the exit status.
    /// </summary>
    public static int Run(HostOptions options, Action<Engine> setup, ScriptedInput? input = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var host = new HeadlessHost(setup, input ?? new ScriptedInput(), options.FixedStep, new FrameLimits(options.Frames, options.Seconds), isolated: false);
        host.LoadScene(options.Scene);
        host.loop.Run();
        host.Engine.Shutdown();
        return 0;
    }

    /// <summary>The engine being driven.</summary>
    public Engine Engine { get; }

    /// <summary>The scripted input of every frame.</summary>
    public ScriptedInput Input { get; }

    /// <summary>The sound device, which records every play for tests to read.</summary>
    public SilentAudioDevice Audio { get; }

    /// <summary>The data folder of this host (a fresh temporary folder unless one was given).</summary>
    public string DataPath { get; }

    /// <summary>Seconds of virtual time per frame.</summary>
    public float FixedStep
    {
        get => clock.Step;
        set => clock.Step = value;
    }

    /// <summary>Every developer log line so far.</summary>
    public IReadOnlyList<LogLine> LogLines => Log.Lines;

    /// <summary>Loads a scene now (outside any frame) and returns this host.</summary>
    public HeadlessHost LoadScene(string name)
    {
        Engine.Scenes.Load(name);
        return this;
    }

    /// <summary>Runs frames one after another, each <see cref="FixedStep"/> long.</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Frame(FixedStep);
        }

        return this;
    }

    /// <summary>Runs one frame of a given real length (a long frame, for example).</summary>
    public HeadlessHost Frame(float seconds)
    {
        loop.Frame(seconds);
        return this;
    }

    /// <summary>Runs frames until at least the given real seconds have passed.</summary>
    public HeadlessHost StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FixedStep) - 1e-6);
        return Step(Math.Max(frames, 1));
    }

    /// <summary>Runs frames until the condition holds or the limit passes; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var limit = Engine.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (Engine.Clock.RealTime >= limit)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>The first live object with the name, active or not.</summary>
    public SceneObject? Find(string name) => Engine.Objects.FindAllNamed(name).FirstOrDefault();

    /// <summary>The first live component of the type, active or not.</summary>
    public T? FindComponent<T>()
        where T : class => Engine.Objects.FindComponents<T>().FirstOrDefault();

    /// <summary>True when a log line contains the text.</summary>
    public bool Logged(string text) => Log.Contains(text);

    /// <inheritdoc/>
    public void Dispose()
    {
        Preferences.Save();
        if (!isolated)
        {
            return;
        }

        DataFolder.Override(null);
        Log.Reset();
        if (!ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere keeps the temporary folder; the system cleans temp folders.
        }
    }
}
