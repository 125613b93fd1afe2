using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>Whole-file writes that never leave a half-written file behind, and keeping damaged files aside.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes through a temporary file in the same folder, flushed to disk, then renamed over the
    /// target; a failure leaves the previous file as it was and is passed to the caller.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Moves a file that could not be read to a new name carrying the time, logs where it went and
    /// returns the new path (null when it could not be moved; the file then stays where it was).
    /// </summary>
    public static string? KeepAside(string path, string why)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
            Log.Warn($"{System.IO.Path.GetFileName(path)} could not be read ({why}); kept as {target}");
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} could not be read ({why}) and could not be moved aside: {ex.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Temporary file {path} could not be removed: {ex.Message}");
        }
    }
}
