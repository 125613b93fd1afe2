using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>
/// The persistent data folder: saves, the log and analytics live here. The XDG data home on Linux
/// ($XDG_DATA_HOME/longshot, else ~/.local/share/longshot), the platform's application-data folder
/// elsewhere; the LONGSHOT_DATA_DIR variable or the --data-dir flag override it.
/// </summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "LONGSHOT_DATA_DIR";

    private static string? overridePath;
    private static string? reportedFailure;

    /// <summary>The folder's path, without creating it (for tools that only read).</summary>
    public static string Resolve()
    {
        // An empty variable (exported as "LONGSHOT_DATA_DIR=") asks for no override.
        var variable = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return overridePath ?? (string.IsNullOrWhiteSpace(variable) ? DefaultPath() : variable);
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

    /// <summary>The platform's usual place for the game's data.</summary>
    public static string DefaultPath()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var root = string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
            return System.IO.Path.Combine(root, "longshot");
        }

        return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Longshot");
    }
}
