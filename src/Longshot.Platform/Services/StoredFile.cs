using Longshot.Platform.Files;

namespace Longshot.Platform.Services;

/// <summary>
/// Reads a file the game keeps (the save, the preferences, the analytics settings) safely: only a
/// regular file (links followed) is opened, so a pipe cannot hang the start and a device cannot fill
/// the memory, and never more than a cap of bytes.
/// </summary>
public static class StoredFile
{
    /// <summary>
    /// The file's bytes, or null when nothing is there. Throws <see cref="FileRefusedException"/> for
    /// anything but a regular file, or a file above <paramref name="maxBytes"/>; the file system's
    /// error when it cannot be opened (no permission: <see cref="UnauthorizedAccessException"/>).
    /// </summary>
    public static byte[]? Read(string path, int maxBytes) => Read(path, maxBytes, refuseLarger: true);

    /// <summary>
    /// Like <see cref="Read(string, int)"/>, but a larger file gives its first <paramref name="maxBytes"/>
    /// bytes (for formats that end themselves, whatever follows).
    /// </summary>
    public static byte[]? ReadStart(string path, int maxBytes) => Read(path, maxBytes, refuseLarger: false);

    private static byte[]? Read(string path, int maxBytes, bool refuseLarger)
    {
        var name = Path.GetFileName(path);
        switch (UnixSystem.KindOf(path))
        {
            case FileKind.Absent:
                return null;
            case FileKind.Folder:
                throw new FileRefusedException($"{name} is a folder, not a file", keepAside: false);
            case FileKind.Other:
                throw new FileRefusedException($"{name} is not a regular file (a pipe, a device or a socket)", keepAside: false);
            default:
                break;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            using var bytes = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1L - bytes.Length))) > 0)
            {
                bytes.Write(chunk, 0, read);
                if (bytes.Length > maxBytes)
                {
                    return refuseLarger
                        ? throw new FileRefusedException($"{name} is larger than {maxBytes} bytes", keepAside: true)
                        : bytes.ToArray()[..maxBytes];
                }
            }

            return bytes.ToArray();
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Gone between the look and the open: as if it had never been there.
            return null;
        }
    }
}

/// <summary>A stored file that was not read because of what it is, not because of what it holds.</summary>
public sealed class FileRefusedException(string message, bool keepAside) : IOException(message)
{
    /// <summary>True for a regular file that should be kept aside like a damaged one (too large).</summary>
    public bool KeepAside { get; } = keepAside;
}
