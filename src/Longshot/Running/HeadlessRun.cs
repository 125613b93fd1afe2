using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;

namespace Longshot.Running;

/// <summary>Runs the game with no window on a virtual clock with a fixed step, as fast as the machine allows.</summary>
public static class HeadlessRun
{
    /// <summary>Runs until the frame or time limit passes or the game quits; returns the exit status.</summary>
    public static int Run(HostOptions options, Action<Engine> setup, IInputSource? input = null)
    {
        var engine = new Engine(input ?? new ScriptedInput());
        AudioSystem.Install(engine, new SilentAudioDevice());
        setup(engine);
        engine.Scenes.Load(options.Scene);
        long frame = 0;
        while (!engine.QuitRequested)
        {
            if (options.Frames is { } n && frame >= n)
            {
                break;
            }

            if (options.Seconds is { } s && engine.Clock.RealTime >= s - 1e-9)
            {
                break;
            }

            engine.Frame(options.FixedStep);
            Platform.Services.Preferences.Save();
            frame++;
        }

        engine.Shutdown();
        return 0;
    }
}
