/*
 * Checks how DataFolder.Path is chosen and created: an override first, then the environment
 * variable, then the platform's default. Reading Path is what creates the folder, so the tests
 * read it before looking on disk. Overrides and environment variables are shared by the whole
 * process, so the variables are saved when a test is constructed and put back in Dispose.
 */
using Longshot.Platform.Hosting;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });
    private readonly string? savedVariable = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    private readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        // A saved null removes the variable again, restoring the unset state.
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, savedVariable);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        host.Dispose();
    }

    [Fact]
    public void The_override_wins_over_the_variable_and_both_folders_are_created_when_used()
    {
        var fromFlag = Path.Combine(host.DataPath, "flag", "deeper");
        var fromVariable = Path.Combine(host.DataPath, "variable");
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, fromVariable);

        DataFolder.Override(fromFlag);
        Assert.Equal(fromFlag, DataFolder.Path);
        Assert.True(Directory.Exists(fromFlag));
        // Nothing has resolved to this folder yet, so it must not have been created.
        Assert.False(Directory.Exists(fromVariable));

        DataFolder.Override(null);
        Assert.Equal(fromVariable, DataFolder.Path);
        Assert.True(Directory.Exists(fromVariable));
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        DataFolder.Override(Path.Combine("relative", "saves"));

        Assert.Equal(Path.GetFullPath(Path.Combine("relative", "saves")), DataFolder.Path);
        // Reading Path made the folder under the working directory, outside the host's folder, so
        // it is removed here. The delete throws if the folder was never made.
        Directory.Delete(Path.GetFullPath("relative"), recursive: true);
    }

    [Fact]
    public void Without_an_override_the_data_home_holds_the_folder()
    {
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", host.DataPath);
        DataFolder.Override(null);

        var expected = OperatingSystem.IsLinux() ? Path.Combine(host.DataPath, "longshot") : DataFolder.DefaultPath();
        Assert.Equal(expected, DataFolder.Path);
        Assert.True(Directory.Exists(expected));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_without_a_crash()
    {
        // A regular file in the parent's place makes creating a folder below it fail. Path must
        // still return the requested location.
        var blocker = Path.Combine(host.DataPath, "file");
        File.WriteAllText(blocker, "");
        DataFolder.Override(Path.Combine(blocker, "saves"));

        Assert.Equal(Path.Combine(blocker, "saves"), DataFolder.Path);
        Assert.True(host.Logged("could not be created"));
    }
}
