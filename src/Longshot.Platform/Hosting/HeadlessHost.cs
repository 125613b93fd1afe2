using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Hosting;

/// <summary>
/// Runs the frame loop with no window: a virtual clock with a fixed step and scripted input.
/// Tests make one per test; making one clears every published static instance, the log capture,
/// and points the data folder and preferences at its own folder.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsFolder;

    /// <summary>Starts a fresh engine; <paramref name="setup"/> registers scenes and systems.</summary>
    public HeadlessHost(Action<Engine> setup, string? dataFolder = null, float fixedStep = 1f / 60f, bool logToConsole = false)
    {
        ownsFolder = dataFolder is null;
        DataPath = dataFolder ?? Directory.CreateTempSubdirectory("longshot-test-").FullName;
        FixedStep = fixedStep;
        Log.Reset();
        Log.Level = LogLevel.All;

        // Tests read every line; the menu's device set-up would otherwise quieten the log.
        Log.LevelChosen = true;
        Log.ToConsole = logToConsole;
        StaticInstances.ClearAll();
        DataFolder.Override(DataPath);
        Preferences.Open(Path.Combine(DataPath, Preferences.FileName));
        Device.ScreenWidth = 1280;
        Device.ScreenHeight = 720;
        Input = new ScriptedInput();
        Engine = new Engine(Input);
        Audio = new SilentAudioDevice();
        AudioSystem.Install(Engine, Audio);
        setup(Engine);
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
    public float FixedStep { get; set; }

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
            Frame(FixedStep);
        }

        return this;
    }

    /// <summary>Runs one frame of a given real length (a long frame, for example).</summary>
    public HeadlessHost Frame(float seconds)
    {
        Engine.Frame(seconds);
        Preferences.Save();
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
