using Longshot.Platform.Files;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>Whole-file writes that never leave a half-written file behind, and keeping damaged files aside.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes through a temporary file in the same folder, flushed to disk, then renamed over the
    /// target; a failure leaves the previous file as it was and is passed to the caller. With
    /// <paramref name="previousPath"/>, the file being replaced is first copied there (best effort:
    /// a copy that fails is logged and the write goes on).
    /// </summary>
    public static void Write(string path, Action<Stream> write, string? previousPath = null)
    {
        var temp = TemporaryFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (previousPath is not null && UnixSystem.KindOf(path) == FileKind.Regular)
            {
                KeepPrevious(path, previousPath);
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
    /// Removes the temporary files that processes no longer running left in a folder (a kill during
    /// a write); called at start-up. Returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        var removed = 0;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                if (WriterOf(temp) is not { } pid || pid == Environment.ProcessId || IsRunning(pid))
                {
                    continue;
                }

                File.Delete(temp);
                Log.Info($"Removed {System.IO.Path.GetFileName(temp)}, left by process {pid}, which no longer runs");
                removed++;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Stale temporary files in {folder} could not be removed: {ex.Message}");
        }

        return removed;
    }

    /// <summary>
    /// Moves a file that could not be read to a new name carrying the time, logs where it went and
    /// returns the new path (null when it could not be moved; the file then stays where it was).
    /// </summary>
    public static string? KeepAside(string path, string why, string label = "damaged")
    {
        var target = FreeName(path, label);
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

    // ".data.dat.1234.tmp": hidden, the target's name, the writing process.
    private static string TemporaryFor(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        return System.IO.Path.Combine(folder, $".{System.IO.Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
    }

    private static int? WriterOf(string temp)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(temp);
        var dot = name.LastIndexOf('.');
        return dot > 0 && int.TryParse(name.AsSpan(dot + 1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid) ? pid : null;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // The previous generation is a convenience for finding lost progress: it is not flushed to disk,
    // and a copy that fails does not stop the save it goes with.
    private static void KeepPrevious(string path, string previousPath)
    {
        var temp = TemporaryFor(previousPath);
        try
        {
            File.Copy(path, temp, overwrite: true);
            File.Move(temp, previousPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            Log.Warn($"{System.IO.Path.GetFileName(previousPath)} could not be kept: {ex.Message}");
        }
    }

    /// <summary>Keeps a copy of a file that was read but looks wrong, logs where, and returns the copy's path (null on failure).</summary>
    public static string? KeepCopy(string path, string why)
    {
        var target = FreeName(path, "kept");
        try
        {
            File.Copy(path, target);
            Log.Warn($"{System.IO.Path.GetFileName(path)} was read but {why}; a copy is kept as {target}");
            return target;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: {why}, and no copy could be kept: {ex.Message}");
            return null;
        }
    }

    private static string FreeName(string path, string label)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.{label}-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.{label}-{stamp}-{n}";
        }

        return target;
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
