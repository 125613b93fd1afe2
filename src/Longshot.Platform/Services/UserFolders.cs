using Longshot.Platform.Files;

namespace Longshot.Platform.Services;

/// <summary>
/// The user's home and the XDG data and configuration homes on Linux, always absolute: a HOME that
/// is missing or relative gives way to the home the system's user database names, and a relative
/// XDG variable is ignored, as the XDG rules ask. Throws <see cref="DataFolderException"/> when no
/// absolute home can be found at all.
/// </summary>
public static class UserFolders
{
    /// <summary>The user's home folder.</summary>
    public static string Home()
    {
        var variable = Environment.GetEnvironmentVariable("HOME");
        if (IsAbsolute(variable))
        {
            return variable!;
        }

        var system = UnixSystem.HomeFromPasswordDatabase();
        if (IsAbsolute(system))
        {
            return system!;
        }

        var state = string.IsNullOrEmpty(variable) ? "not set" : $"relative ('{variable}')";
        throw new DataFolderException($"no home folder: HOME is {state} and the system names no home for this user; give the folder with --data-dir");
    }

    /// <summary>$XDG_DATA_HOME, else ~/.local/share.</summary>
    public static string DataHome() => XdgOr("XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>$XDG_CONFIG_HOME, else ~/.config.</summary>
    public static string ConfigHome() => XdgOr("XDG_CONFIG_HOME", ".config");

    private static string XdgOr(string variable, string underHome)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return IsAbsolute(value) ? value! : Path.Combine(Home(), underHome);
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}

/// <summary>A data or configuration folder that cannot be used; the message says why, for the command line.</summary>
public sealed class DataFolderException(string message) : Exception(message);
