using Longshot.Platform.Audio;
using Longshot.Platform.Logging;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Audio;

/// <summary>
/// Sound through the library's audio device. One-shots play on a small pool of aliases of each
/// clip's sound, so a clip can overlap itself; loops play as music streams read from an in-memory
/// WAV. Without a sound card (or when the device fails to open) it logs once and hands everything
/// to a <see cref="SilentAudioDevice"/>, so voices still start, end and stop as usual. Every sound
/// is checked for validity before use: the library crashes when asked to alias an invalid sound.
/// One thread at a time: the window host's set-up while the window opens, then the loop's thread.
/// </summary>
public sealed partial class RaylibAudioDevice : IAudioDevice
{
    /// <summary>The log line of a machine without sound.</summary>
    public const string UnavailableMessage = "Audio device unavailable; running silently";

    private readonly SilentAudioDevice silent = new();
    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, ClipMusic> musics = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, VoiceTarget> voices = [];
    private int nextId;
    private bool closed;

    private RaylibAudioDevice(bool ready) => IsReady = ready;

    /// <inheritdoc />
    public bool IsReady { get; private set; }

    /// <summary>
    /// Opens the audio device; called once by the window host, while the window opens. A machine
    /// without sound gets a silent device and one log line.
    /// </summary>
    public static RaylibAudioDevice Open()
    {
        Rl.InitAudioDevice();
        var ready = Rl.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warn(UnavailableMessage);
        }

        return new RaylibAudioDevice(ready);
    }

    /// <inheritdoc />
    public void Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsReady)
        {
            silent.Load(clip);
            return;
        }

        SoundsOf(clip);
    }

    /// <inheritdoc />
    public AudioVoice PlayOneShot(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsReady)
        {
            return silent.PlayOneShot(clip, volume);
        }

        var set = SoundsOf(clip);
        var slot = set.Acquire();
        if (slot < 0)
        {
            return AudioVoice.None;
        }

        // The slot's earlier voice has ended or is cut short; forgetting it keeps the table as small as the pools.
        voices.Remove(set.Owners[slot]);
        var voice = new AudioVoice(++nextId);
        set.Owners[slot] = voice.Id;
        var sound = set.Slots[slot];
        Rl.StopSound(sound);
        Rl.SetSoundVolume(sound, Clamp(volume));
        Rl.PlaySound(sound);
        voices[voice.Id] = new VoiceTarget(set, null, slot);
        return voice;
    }

    /// <inheritdoc />
    public AudioVoice PlayLooping(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsReady)
        {
            return silent.PlayLooping(clip, volume);
        }

        var music = MusicOf(clip);
        if (music.Valid)
        {
            Rl.StopMusicStream(music.Stream);
            Rl.SetMusicVolume(music.Stream, Clamp(volume));
            Rl.PlayMusicStream(music.Stream);
        }

        voices.Remove(music.Owner);
        var voice = new AudioVoice(++nextId);
        music.Owner = voice.Id;
        voices[voice.Id] = new VoiceTarget(null, music, -1);
        return voice;
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        if (!IsReady)
        {
            silent.Stop(voice);
            return;
        }

        if (!Owned(voice, out var target))
        {
            voices.Remove(voice.Id);
            return;
        }

        if (target.Music is { } music)
        {
            if (music.Valid)
            {
                Rl.StopMusicStream(music.Stream);
            }

            music.Owner = 0;
        }
        else if (target.Sounds is { } set)
        {
            Rl.StopSound(set.Slots[target.Slot]);
            set.Owners[target.Slot] = 0;
        }

        voices.Remove(voice.Id);
    }

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!IsReady)
        {
            silent.SetVolume(voice, volume);
            return;
        }

        if (!Owned(voice, out var target))
        {
            return;
        }

        if (target.Music is { Valid: true } music)
        {
            Rl.SetMusicVolume(music.Stream, Clamp(volume));
        }
        else if (target.Sounds is { } set)
        {
            Rl.SetSoundVolume(set.Slots[target.Slot], Clamp(volume));
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice)
    {
        if (!IsReady)
        {
            return silent.IsPlaying(voice);
        }

        if (!Owned(voice, out var target))
        {
            return false;
        }

        // An invalid stream still counts as playing until stopped, as a silent loop would.
        return target.Music is { } music
            ? !music.Valid || Rl.IsMusicStreamPlaying(music.Stream)
            : Rl.IsSoundPlaying(target.Sounds!.Slots[target.Slot]);
    }

    /// <inheritdoc />
    public void Update(float unscaledDeltaTime)
    {
        if (!IsReady)
        {
            silent.Update(unscaledDeltaTime);
            return;
        }

        foreach (var music in musics.Values)
        {
            if (music.Valid && music.Owner != 0)
            {
                Rl.UpdateMusicStream(music.Stream);
            }
        }
    }

    /// <summary>Stops and frees every sound and closes the device; the window host calls it when the loop ends.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        silent.Dispose();
        if (!IsReady)
        {
            return;
        }

        foreach (var music in musics.Values)
        {
            music.Unload();
        }

        foreach (var set in sounds.Values)
        {
            set.Unload();
        }

        musics.Clear();
        sounds.Clear();
        voices.Clear();
        Rl.CloseAudioDevice();
        IsReady = false;
    }

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private bool Owned(AudioVoice voice, out VoiceTarget target)
    {
        if (!voices.TryGetValue(voice.Id, out target))
        {
            return false;
        }

        var owner = target.Music is { } music ? music.Owner : target.Sounds!.Owners[target.Slot];
        if (owner == voice.Id)
        {
            return true;
        }

        // The slot or stream has been taken over by a newer voice; this one has ended.
        voices.Remove(voice.Id);
        return false;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var set))
        {
            set = ClipSounds.Load(clip);
            sounds.Add(clip, set);
        }

        return set;
    }

    private ClipMusic MusicOf(AudioClip clip)
    {
        if (!musics.TryGetValue(clip, out var music))
        {
            music = ClipMusic.Load(clip);
            musics.Add(clip, music);
        }

        return music;
    }

    private readonly record struct VoiceTarget(ClipSounds? Sounds, ClipMusic? Music, int Slot);
}
