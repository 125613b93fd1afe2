/*
 * Checks that the home, data and settings folders come out absolute when the environment variables
 * behind them are missing or relative. The expected home is read from the system's user database
 * through getent, independently of HOME, which the tests change. The variables belong to the whole
 * process, so they are saved before each test and restored in Dispose.
 */
using System.Diagnostics;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

public sealed class UserFoldersTests : IDisposable
{
    private static readonly string[] Variables = ["HOME", "XDG_DATA_HOME", "XDG_CONFIG_HOME", DataFolder.EnvironmentVariable];
    private readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    /// <summary>
    /// An override left in this static state would outrank the variables under test.
    /// </summary>
    public UserFoldersTests() => DataFolder.Override(null);

    public void Dispose()
    {
        foreach (var (name, value) in saved)
        {
            Environment.SetEnvironmentVariable(name, value);
        }
    }

    // The home the system's user database gives, asked of the system's own tool.
    private static string SystemHome()
    {
        var info = new ProcessStartInfo("getent") { RedirectStandardOutput = true };
        info.ArgumentList.Add("passwd");
        info.ArgumentList.Add(Environment.UserName);
        using var process = Process.Start(info)!;
        // Output is read to its end before waiting for exit; the other order can deadlock if the
        // tool fills the pipe.
        var entry = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        // A passwd entry is name:password:uid:gid:comment:home:shell, so index 5 is the home
        // folder.
        return entry.Split(':')[5];
    }

    [Theory]
    [InlineData(null, null, null)]
    [InlineData("", "", "")]
    [InlineData("relative/home", "relative/data", "relative/config")]
    [InlineData(".", "data", "config")]
    public void A_missing_or_relative_home_or_xdg_variable_gives_absolute_folders_under_the_systems_home(string? home, string? data, string? config)
    {
        Environment.SetEnvironmentVariable("HOME", home);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
        // Cleared so that Resolve falls through to the XDG and home rules.
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);

        var system = SystemHome();
        Assert.Equal(system, UserFolders.Home());
        Assert.Equal(Path.Combine(system, ".local", "share", "longshot"), DataFolder.Resolve());
        Assert.Equal(Path.Combine(system, ".config", "longshot", Preferences.FileName), Preferences.DefaultPath());
    }

    /// <summary>
    /// DataFolder.Override makes a relative path absolute, but the variable is refused, even when
    /// it starts with a dot, and the message must quote the value.
    /// </summary>
    [Theory]
    [InlineData("saves")]
    [InlineData("./saves")]
    [InlineData("../saves")]
    public void A_relative_data_folder_variable_is_refused_with_the_reason(string variable)
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, variable);

        var refused = Assert.Throws<DataFolderException>(DataFolder.Resolve);
        Assert.Contains($"{DataFolder.EnvironmentVariable} must name an absolute folder, not '{variable}'", refused.Message);
    }
}
