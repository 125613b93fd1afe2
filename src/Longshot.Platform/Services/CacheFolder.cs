namespace Longshot.Platform.Services;

/// <summary>
/// Where the game keeps what it can always make again (synthesised sound): the XDG cache home on
/// Linux ($XDG_CACHE_HOME/longshot, else ~/.cache/longshot), the platform's local application
/// data elsewhere; the LONGSHOT_CACHE_DIR variable overrides it. Nothing here is ever needed: a
/// missing, damaged or stale entry is made again.
/// </summary>
public static class CacheFolder
{
    /// <summary>The environment variable that overrides the cache folder.</summary>
    public const string EnvironmentVariable = "LONGSHOT_CACHE_DIR";

    /// <summary>The folder's path, not created.</summary>
    public static string Path
    {
        get
        {
            var variable = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(variable))
            {
                return variable;
            }

            if (OperatingSystem.IsLinux())
            {
                var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                return System.IO.Path.Combine(string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".cache") : xdg, "longshot");
            }

            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Longshot", "Cache");
        }
    }
}
