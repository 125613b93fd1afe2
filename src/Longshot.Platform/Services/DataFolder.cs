using Longshot.Platform.Files;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>
/// The persistent data folder: saves, the log and analytics live here. The XDG data home on Linux
/// ($XDG_DATA_HOME/longshot, else ~/.local/share/longshot), the platform's application-data folder
/// elsewhere; the LONGSHOT_DATA_DIR variable (an absolute path) or the --data-dir flag override it.
/// </summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "LONGSHOT_DATA_DIR";

    private static string? overridePath;
    private static string? reportedFailure;

    /// <summary>
    /// The folder's path, absolute, without creating it (for tools that only read). Throws
    /// <see cref="DataFolderException"/> when the variable is relative or no home can be found.
    /// </summary>
    public static string Resolve()
    {
        if (overridePath is not null)
        {
            return overridePath;
        }

        // An empty variable (exported as "LONGSHOT_DATA_DIR=") asks for no override.
        var variable = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(variable))
        {
            return DefaultPath();
        }

        return System.IO.Path.IsPathFullyQualified(variable)
            ? variable
            : throw new DataFolderException($"{EnvironmentVariable} must name an absolute folder, not '{variable}'");
    }

    /// <summary>The folder's path; created on first use when missing.</summary>
    public static string Path
    {
        get
        {
            var path = Resolve();
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Once: every write into the folder reports its own failure after this.
                if (reportedFailure != path)
                {
                    reportedFailure = path;
                    Log.Error($"Data folder {path} could not be created: {ex.Message}");
                }
            }

            return path;
        }
    }

    /// <summary>Points the folder elsewhere (the --data-dir flag, tests); null returns to the default.</summary>
    public static void Override(string? path) => overridePath = path is null ? null : System.IO.Path.GetFullPath(path);

    /// <summary>
    /// For the start of a run: takes the --data-dir value (null: none given), checks the folder the
    /// run will use and, when <paramref name="create"/>, makes it. Throws <see cref="DataFolderException"/>
    /// with the reason when the flag is empty or no name, names a file, or an asked-for folder cannot be made.
    /// </summary>
    public static string Prepare(string? fromFlag, bool create = true)
    {
        Override(null);
        if (fromFlag is not null)
        {
            if (string.IsNullOrWhiteSpace(fromFlag))
            {
                throw new DataFolderException("--data-dir needs a folder, not an empty name");
            }

            try
            {
                Override(fromFlag);
            }
            catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
            {
                throw new DataFolderException($"--data-dir '{fromFlag}' is not a folder name: {ex.Message}");
            }
        }

        var path = Resolve();
        var asked = fromFlag is not null ? "--data-dir" : !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(EnvironmentVariable)) ? EnvironmentVariable : null;
        var named = asked ?? "The data folder";
        if (UnixSystem.KindOf(path) is FileKind.Regular or FileKind.Other)
        {
            throw new DataFolderException($"{named} {path} is a file, not a folder");
        }

        if (!create)
        {
            return path;
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The user's own folder that cannot be made still lets the game play, saving nothing.
            if (asked is not null)
            {
                throw new DataFolderException($"{named} {path} cannot be created: {WriteTrouble.Reason(ex)}");
            }

            Log.Error($"Data folder {path} could not be created: {ex.Message}");
        }

        return path;
    }

    /// <summary>The platform's usual place for the game's data; throws <see cref="DataFolderException"/> when Linux names no home.</summary>
    public static string DefaultPath() => OperatingSystem.IsLinux()
        ? System.IO.Path.Combine(UserFolders.DataHome(), "longshot")
        : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Longshot");
}
