using Longshot.Platform.Core;

namespace Longshot.Platform.Audio;

/// <summary>
/// The engine's sound: one device and one mixer for the whole run (they outlive scene loads).
/// Installed by the host before the first scene; sources find it through their object's engine.
/// Before drawing, every frame, it advances the device by the frame's real time, so sound is not
/// slowed or frozen by the time scale.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly Engine engine;

    private AudioSystem(Engine engine, IAudioDevice device, AudioMixer mixer)
    {
        this.engine = engine;
        Device = device;
        Mixer = mixer;
    }

    /// <summary>Where sound goes.</summary>
    public IAudioDevice Device { get; }

    /// <summary>The run's mixer; the game adds its groups once at start-up.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>
    /// Makes the system and adds it to the engine, in place of any installed before; called by hosts
    /// while they set the engine up.
    /// </summary>
    public static AudioSystem Install(Engine engine, IAudioDevice device, AudioMixer? mixer = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(device);
        if (Of(engine) is { } previous)
        {
            engine.RemoveSystem(previous);
        }

        var system = new AudioSystem(engine, device, mixer ?? new AudioMixer());
        engine.AddSystem(system);
        return system;
    }

    /// <summary>The system installed in an engine, or none (then sources stay silent).</summary>
    public static AudioSystem? Of(Engine engine) => engine.GetSystem<AudioSystem>();

    /// <inheritdoc />
    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.PreRender)
        {
            Device.Update(engine.Clock.UnscaledDelta);
        }
    }

    /// <summary>Closes the device; hosts call it when the loop has ended.</summary>
    public void Dispose() => Device.Dispose();
}
