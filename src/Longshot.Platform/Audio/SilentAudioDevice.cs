namespace Longshot.Platform.Audio;

/// <summary>
/// An audio device with no output, for headless runs and machines without a sound card. It keeps
/// the same voices a real device would (one-shots end after their clip's length of real time, loops
/// run until stopped) and records every play, so tests can read what was heard.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<AudioPlayRecord> plays = [];
    private readonly HashSet<AudioClip> loaded = [];
    private int nextId;

    /// <summary>Always false: nothing reaches a speaker.</summary>
    public bool IsReady => false;

    /// <summary>Every play request so far, oldest first.</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => plays;

    /// <summary>The clips loaded so far.</summary>
    public IReadOnlyCollection<AudioClip> Loaded => loaded;

    /// <summary>Names of the clips sounding now, in the order they started.</summary>
    public IEnumerable<string> Playing => voices.OrderBy(v => v.Key).Select(v => v.Value.Clip.Name);

    /// <inheritdoc />
    public void Load(AudioClip clip) => loaded.Add(clip);

    /// <inheritdoc />
    public AudioVoice PlayOneShot(AudioClip clip, float volume) => Start(clip, volume, looping: false);

    /// <inheritdoc />
    public AudioVoice PlayLooping(AudioClip clip, float volume) => Start(clip, volume, looping: true);

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var v))
        {
            v.Volume = SanitiseVolume(volume);
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    /// <summary>The current volume of a playing voice, or none when it has ended; for tests.</summary>
    public float? VolumeOf(AudioVoice voice) => voices.TryGetValue(voice.Id, out var v) ? v.Volume : null;

    /// <inheritdoc />
    public void Update(float unscaledDeltaTime)
    {
        if (!(unscaledDeltaTime > 0f))
        {
            return;
        }

        List<int>? ended = null;
        foreach (var (id, voice) in voices)
        {
            if (voice.Looping)
            {
                continue;
            }

            voice.Remaining -= unscaledDeltaTime;
            if (voice.Remaining <= 0f)
            {
                (ended ??= []).Add(id);
            }
        }

        if (ended is not null)
        {
            foreach (var id in ended)
            {
                voices.Remove(id);
            }
        }
    }

    /// <summary>Forgets the records of earlier plays; voices keep sounding.</summary>
    public void ClearRecords() => plays.Clear();

    /// <summary>Stops everything.</summary>
    public void Dispose() => voices.Clear();

    private static float SanitiseVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private AudioVoice Start(AudioClip clip, float volume, bool looping)
    {
        ArgumentNullException.ThrowIfNull(clip);
        loaded.Add(clip);
        var voice = new AudioVoice(++nextId);
        var level = SanitiseVolume(volume);
        plays.Add(new AudioPlayRecord(clip.Name, level, looping, voice));
        if (looping || clip.Length > 0f)
        {
            voices.Add(voice.Id, new Voice(clip, looping) { Volume = level, Remaining = clip.Length });
        }

        return voice;
    }

    private sealed class Voice(AudioClip clip, bool looping)
    {
        public AudioClip Clip { get; } = clip;

        public bool Looping { get; } = looping;

        public float Volume { get; set; }

        public float Remaining { get; set; }
    }
}
