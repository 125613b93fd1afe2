/*
 * Tests how StartupProfile picks a profile file name for a kind of start and clears out stale
 * ones. Prepare works on a real temporary folder that each test gets for itself and Dispose
 * removes, while KindOf is tested on parsed arguments alone.
 */
using Longshot.Running;

namespace Longshot.Game.Tests.Running;

/// <summary>The start-up profiles keep one file per kind of start, of this build only.</summary>
public sealed class StartupProfileTests : IDisposable
{
    /// <summary>
    /// The "jit" subfolder is named but not created, so a test can start with a missing folder.
    /// Dispose therefore deletes its parent, the directory that really was created.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("longshot-jit-").FullName, "jit");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public void Another_builds_profile_of_the_same_kind_goes_and_every_other_file_stays()
    {
        Directory.CreateDirectory(folder);
        // Each survivor differs from the stale file in one respect: another kind, another
        // extension, or the current build.
        string[] kept = ["level-0123456789abcdef.jitprofile", "menu-notes.txt", $"menu-{StartupProfile.Build}{StartupProfile.Extension}"];
        foreach (var name in kept.Append("menu-0123456789abcdef.jitprofile"))
        {
            File.WriteAllText(Path.Combine(folder, name), "x");
        }

        var chosen = StartupProfile.Prepare(folder, "menu");

        Assert.Equal($"menu-{StartupProfile.Build}{StartupProfile.Extension}", chosen);
        // Both sides are sorted because the file system promises no order of enumeration.
        Assert.Equal(kept.Order(), Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_missing_folder_is_made_and_each_kind_of_start_has_its_own_profile()
    {
        var menu = StartupProfile.Prepare(folder, "menu");
        var level = StartupProfile.Prepare(folder, "level");

        Assert.True(Directory.Exists(folder));
        Assert.NotEqual(menu, level);
        Assert.Matches("^[0-9a-f]{16}$", StartupProfile.Build);
    }

    [Theory]
    [InlineData(new[] { "--level", "0:2" }, "level")]
    [InlineData(new string[0], "menu")]
    [InlineData(new[] { "--scene", "Desert Env" }, "scene")]
    public void The_kind_of_start_follows_the_command_line(string[] args, string kind) =>
        Assert.Equal(kind, StartupProfile.KindOf(Longshot.CommandLine.OptionParser.Parse(args)));
}
