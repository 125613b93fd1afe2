using Longshot.Platform.Files;

namespace Longshot.Platform.Logging;

/// <summary>How much of the developer log is written.</summary>
public enum LogLevel
{
    /// <summary>Every line.</summary>
    All,
    /// <summary>Warnings, errors and exceptions.</summary>
    Warnings,
    /// <summary>Errors and exceptions only.</summary>
    Errors,
    /// <summary>Nothing at all.</summary>
    Off,
}

/// <summary>Severity of one developer log line.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

/// <summary>One captured developer log line.</summary>
public readonly record struct LogLine(LogSeverity Severity, string Text);

/// <summary>
/// The developer log: plain lines to the console, to a file in the data folder and to an
/// in-memory capture that tests read. Writing a line never throws: a file that cannot be written
/// (a full disk) is reported through <see cref="WriteTrouble"/> and the console and capture go
/// on. Any thread may write; the game writes from the main thread.
/// </summary>
public static class Log
{
    /// <summary>The most lines the in-memory capture holds; older lines make way for newer ones.</summary>
    public const int CaptureLimit = 20_000;

    /// <summary>The suffix of the previous start's log file, kept beside the current one.</summary>
    public const string PreviousSuffix = ".1";

    private static readonly object Gate = new();
    private static readonly List<LogLine> Captured = [];
    private static StreamWriter? file;
    private static string? filePath;
    private static bool fileFailing;

    /// <summary>Lines below this level are dropped everywhere.</summary>
    public static LogLevel Level { get; set; } = LogLevel.All;

    /// <summary>True when the level was chosen on purpose (the command line, a test host): the device set-up leaves it as it is.</summary>
    public static bool LevelChosen { get; set; }

    /// <summary>Whether lines also go to standard output (the headless host in tests turns it off).</summary>
    public static bool ToConsole { get; set; } = true;

    /// <summary>Every line written since the last <see cref="Reset"/>, in order.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (Gate)
            {
                return Captured.ToArray();
            }
        }
    }

    /// <summary>Writes an informational line.</summary>
    public static void Info(string text) => Write(LogSeverity.Info, text);

    /// <summary>Writes a warning line.</summary>
    public static void Warn(string text) => Write(LogSeverity.Warning, text);

    /// <summary>Writes an error line.</summary>
    public static void Error(string text) => Write(LogSeverity.Error, text);

    /// <summary>Writes an exception with its context as an error line.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogSeverity.Error, $"{context}: {exception.GetType().Name}: {exception.Message}");

    /// <summary>True when a captured line contains the text.</summary>
    public static bool Contains(string text)
    {
        lock (Gate)
        {
            return Captured.Exists(l => l.Text.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Starts a fresh log file, keeping the previous start's file as the same name with
    /// <see cref="PreviousSuffix"/>; a file that cannot be opened leaves the console and capture working.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                // Only a regular file moves: a link to a device stays where it is.
                if (UnixSystem.KindOf(path) == FileKind.Regular)
                {
                    File.Move(path, path + PreviousSuffix, overwrite: true);
                }

                file = new StreamWriter(path, append: false) { AutoFlush = true };
                filePath = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Log file {path} could not be opened: {ex.Message}");
            }
        }
    }

    /// <summary>Forgets captured lines, closes the file and lets every level through again; called by a fresh host.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Level = LogLevel.All;
            LevelChosen = false;
            Captured.Clear();
            CloseFile();
        }
    }

    private static void Write(LogSeverity severity, string text)
    {
        if (!Passes(severity))
        {
            return;
        }

        Exception? fileError = null;
        string? failedPath = null;
        var recovered = false;
        lock (Gate)
        {
            if (Captured.Count >= CaptureLimit)
            {
                // A tenth at a time, so that a long run does not shift the list on every line.
                Captured.RemoveRange(0, CaptureLimit / 10);
            }

            Captured.Add(new LogLine(severity, text));
            var line = severity == LogSeverity.Info ? text : $"{severity}: {text}";
            if (ToConsole)
            {
                try
                {
                    Console.WriteLine(line);
                }
                catch (IOException)
                {
                    // Standard output closed under us: the file and the capture still take the line.
                }
            }

            try
            {
                file?.WriteLine(line);
                recovered = fileFailing && file is not null;
                fileFailing &= !recovered;
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or NotSupportedException)
            {
                fileError = ex;
                failedPath = filePath;
                fileFailing = true;
            }
        }

        // Outside the gate, as the report writes a line of its own.
        if (fileError is not null)
        {
            WriteTrouble.Failed(StoreKind.Log, failedPath ?? "the log file", fileError);
        }
        else if (recovered)
        {
            WriteTrouble.Succeeded(StoreKind.Log);
        }
    }

    private static void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered line could not reach a full disk; it is in the capture all the same.
        }

        file = null;
        filePath = null;
        fileFailing = false;
    }

    private static bool Passes(LogSeverity severity) => Level switch
    {
        LogLevel.All => true,
        LogLevel.Warnings => severity >= LogSeverity.Warning,
        LogLevel.Errors => severity == LogSeverity.Error,
        _ => false,
    };
}
