using System.Security.Cryptography;
using System.Text;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Game.Audio;

/// <summary>
/// Synthesised samples kept between runs under the cache folder, one file a clip. A file holds a
/// marker, the content version it was made by, the sample count, the samples and their hash; one
/// from another version (the game's code changed since) or damaged in any way is made again and
/// written over. Any thread; every failure to read or write falls back to synthesis.
/// </summary>
public static class ClipCache
{
    private static readonly byte[] Marker = "LSPCM1"u8.ToArray();

    /// <summary>
    /// The version of the game's sound content: the identity of the compiled game, which changes
    /// whenever its code (and so any recipe) changes.
    /// </summary>
    public static string ContentVersion { get; } = typeof(ClipCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The cached samples of the clip, or, when there are none fit to use, <paramref name="make"/>'s, which are then kept.</summary>
    public static short[] LoadOrMake(string name, Func<short[]> make)
    {
        var path = PathOf(name);
        if (TryRead(path) is { } cached)
        {
            return cached;
        }

        var samples = make();
        try
        {
            AtomicFile.Write(path, stream => Write(stream, samples));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Sound cache {path} could not be written: {ex.Message}");
        }

        return samples;
    }

    /// <summary>Where a clip's samples are kept.</summary>
    public static string PathOf(string name) => Path.Combine(CacheFolder.Path, "sounds", $"{name}.pcm");

    private static short[]? TryRead(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            using var reader = new BinaryReader(File.OpenRead(path));
            if (!reader.ReadBytes(Marker.Length).AsSpan().SequenceEqual(Marker) || reader.ReadString() != ContentVersion)
            {
                return null;
            }

            var count = reader.ReadInt32();
            if (count < 0 || count > (reader.BaseStream.Length - reader.BaseStream.Position) / sizeof(short))
            {
                return null;
            }

            var samples = new short[count];
            var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan());
            if (reader.Read(bytes) != bytes.Length)
            {
                return null;
            }

            return reader.ReadBytes(32).AsSpan().SequenceEqual(SHA256.HashData(bytes)) && reader.BaseStream.Position == reader.BaseStream.Length ? samples : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    private static void Write(Stream stream, short[] samples)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan());
        writer.Write(Marker);
        writer.Write(ContentVersion);
        writer.Write(samples.Length);
        writer.Write(bytes);
        writer.Write(SHA256.HashData(bytes));
    }
}
