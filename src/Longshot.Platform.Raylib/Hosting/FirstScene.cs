using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Raylib.Audio;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>
/// The engine with its sound, its set-up done and its first scene loaded: what a window run needs
/// before its first frame that does not need the window, so that it can be made while the window opens.
/// </summary>
internal sealed class FirstScene : IDisposable
{
    private readonly AudioSystem audio;

    private FirstScene(Engine engine, AudioSystem audio)
    {
        Engine = engine;
        this.audio = audio;
    }

    /// <summary>The engine, ready for its first frame.</summary>
    public Engine Engine { get; }

    /// <summary>
    /// Any one thread: opens the sound device, runs the set-up and loads the scene. The sound device
    /// is closed again when the set-up or the load throws.
    /// </summary>
    public static FirstScene Build(Engine engine, Action<Engine> setup, string scene)
    {
        var audio = AudioSystem.Install(engine, RaylibAudioDevice.Open());
        try
        {
            setup(engine);
            engine.Scenes.Load(scene);
            return new FirstScene(engine, audio);
        }
        catch
        {
            audio.Dispose();
            throw;
        }
    }

    /// <summary>Closes the sound device; after the loop has ended.</summary>
    public void Dispose() => audio.Dispose();
}
