using Longshot.Platform.Audio;
using Longshot.Platform.Logging;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Audio;

/// <summary>How the device holds a clip: as a pool of sounds for one-shots, or as a music stream for loops.</summary>
public sealed partial class RaylibAudioDevice
{
    private const int MaxSlots = 8;

    /// <summary>A clip's sound and the aliases made of it; slot 0 is the sound itself.</summary>
    private sealed class ClipSounds
    {
        private readonly long[] started = new long[MaxSlots];
        private long plays;

        private ClipSounds(Sound sound) => Slots.Add(sound);

        public List<Sound> Slots { get; } = new(MaxSlots);

        public int[] Owners { get; } = new int[MaxSlots];

        public bool Valid => Rl.IsSoundValid(Slots[0]);

        public static unsafe ClipSounds Load(AudioClip clip)
        {
            Sound sound;
            fixed (short* data = clip.Samples)
            {
                // The library copies the samples into its own buffer, so pinning for the call is enough.
                var wave = new Wave
                {
                    SampleCount = (uint)clip.SampleCount,
                    SampleRate = AudioClip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                sound = clip.SampleCount > 0 ? Rl.LoadSoundFromWave(wave) : default;
            }

            var set = new ClipSounds(sound);
            if (!set.Valid)
            {
                Log.Warn($"Audio clip \"{clip.Name}\" could not be loaded; it plays silently");
            }

            return set;
        }

        /// <summary>A free slot (growing the pool of aliases up to its cap), else the oldest; −1 when the clip is unplayable.</summary>
        public int Acquire()
        {
            if (!Valid)
            {
                return -1;
            }

            var oldest = 0;
            for (var i = 0; i < Slots.Count; i++)
            {
                if (!Rl.IsSoundPlaying(Slots[i]))
                {
                    return Take(i);
                }

                if (started[i] < started[oldest])
                {
                    oldest = i;
                }
            }

            if (Slots.Count < MaxSlots)
            {
                var alias = Rl.LoadSoundAlias(Slots[0]);
                if (Rl.IsSoundValid(alias))
                {
                    Slots.Add(alias);
                    return Take(Slots.Count - 1);
                }
            }

            return Take(oldest);
        }

        public void Unload()
        {
            for (var i = Slots.Count - 1; i >= 1; i--)
            {
                Rl.StopSound(Slots[i]);
                Rl.UnloadSoundAlias(Slots[i]);
            }

            if (Valid)
            {
                Rl.StopSound(Slots[0]);
                Rl.UnloadSound(Slots[0]);
            }

            Slots.Clear();
        }

        private int Take(int slot)
        {
            started[slot] = ++plays;
            return slot;
        }
    }

    /// <summary>A clip as a looping music stream over its WAV bytes, which stay pinned while the stream lives.</summary>
    private sealed class ClipMusic
    {
        private readonly byte[]? wav;

        private ClipMusic(Music stream, byte[]? wav)
        {
            Stream = stream;
            this.wav = wav;
        }

        public Music Stream { get; }

        public bool Valid => wav is not null && Rl.IsMusicValid(Stream);

        /// <summary>The voice that owns the stream now, 0 for none.</summary>
        public int Owner { get; set; }

        public static unsafe ClipMusic Load(AudioClip clip)
        {
            if (clip.SampleCount == 0)
            {
                return new ClipMusic(default, null);
            }

            // The stream decodes from this memory for as long as it plays, so it must never move.
            var wav = GC.AllocateUninitializedArray<byte>(WavEncoder.EncodedSize(clip), pinned: true);
            WavEncoder.Encode(clip, wav);
            Music stream;
            fixed (byte* data = wav)
            fixed (byte* type = ".wav\0"u8)
            {
                stream = Rl.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
            }

            if (!Rl.IsMusicValid(stream))
            {
                Log.Warn($"Audio clip \"{clip.Name}\" could not be streamed; it loops silently");
                return new ClipMusic(default, null);
            }

            stream.Looping = true;
            return new ClipMusic(stream, wav);
        }

        public void Unload()
        {
            if (Valid)
            {
                Rl.StopMusicStream(Stream);
                Rl.UnloadMusicStream(Stream);
            }
        }
    }
}
