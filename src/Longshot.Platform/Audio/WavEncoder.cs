using System.Buffers.Binary;

namespace Longshot.Platform.Audio;

/// <summary>Writes clips as RIFF WAVE files (PCM, mono, 16-bit); used by backends and listening tools.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    /// <summary>The number of bytes <see cref="Encode(AudioClip, Span{byte})"/> writes for a clip.</summary>
    public static int EncodedSize(AudioClip clip) => HeaderSize + (clip.SampleCount * sizeof(short));

    /// <summary>Encodes a clip into a new byte array.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var bytes = new byte[EncodedSize(clip)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Encodes a clip into a caller's buffer of at least <see cref="EncodedSize"/> bytes.</summary>
    public static void Encode(AudioClip clip, Span<byte> destination)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var dataSize = clip.SampleCount * sizeof(short);
        if (destination.Length < HeaderSize + dataSize)
        {
            throw new ArgumentException("Destination too small for the clip.", nameof(destination));
        }

        "RIFF"u8.CopyTo(destination);
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], AudioClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], AudioClip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataSize);
        var data = destination[HeaderSize..];
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
        }
    }

    /// <summary>Writes a clip to a file, replacing it; for listening checks and tools.</summary>
    public static void WriteFile(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
