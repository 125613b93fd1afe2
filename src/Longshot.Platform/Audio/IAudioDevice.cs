namespace Longshot.Platform.Audio;

/// <summary>
/// What the engine asks of a sound output. Everything is called on the main thread: loads while
/// scenes are built, plays and stops from components, <see cref="Update"/> once per frame by the host.
/// Volumes are linear gains (0..1) already multiplied by the mixer. A device that cannot make sound
/// keeps working silently, so callers never check before playing.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sound actually reaches a speaker.</summary>
    bool IsReady { get; }

    /// <summary>Prepares a clip for playing; repeated loads of one clip are free.</summary>
    void Load(AudioClip clip);

    /// <summary>Plays a clip once from its start, overlapping anything else that plays.</summary>
    AudioVoice PlayOneShot(AudioClip clip, float volume);

    /// <summary>Plays a clip from its start over and over until stopped (music, sirens).</summary>
    AudioVoice PlayLooping(AudioClip clip, float volume);

    /// <summary>Stops a voice; stale or finished voices are ignored.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Changes the volume of a playing voice; stale voices are ignored.</summary>
    void SetVolume(AudioVoice voice, float volume);

    /// <summary>True while the voice is still sounding.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Advances the device by a frame of real time: feeds streams, retires finished voices.</summary>
    void Update(float unscaledDeltaTime);
}
