/*
 * Checks that preferences survive a round trip through their file and that a damaged file is set
 * aside. Setters change values in memory, a host step writes them out, and Preferences.Open reads
 * the file again, so a step must come between a change and the reopening that checks it.
 */
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

public sealed class PreferencesTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    /// <summary>
    /// The host saves to this same path: the round-trip test reopens it after nothing more than a
    /// step.
    /// </summary>
    private string FilePath => Path.Combine(host.DataPath, Preferences.FileName);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Values_survive_a_save_and_a_re_open()
    {
        Preferences.SetInt("MusicVolume", -7);
        Preferences.SetInt("Max", int.MaxValue);
        Preferences.SetFloat("Sensitivity", 0.1f);
        // Has no fraction, so its stored text could pass for an integer; it must still come back
        // through GetFloat.
        Preferences.SetFloat("Whole", 2f);
        Preferences.SetString("Vibrate", "tr\"ue\n é");
        Preferences.SetString("Gone", "x");
        Preferences.DeleteKey("Gone");
        Assert.True(Preferences.HasKey("MusicVolume"));
        Assert.False(Preferences.HasKey("Gone"));

        host.Step();
        Assert.False(Preferences.IsDirty);
        Preferences.Open(FilePath);

        Assert.Equal(-7, Preferences.GetInt("MusicVolume"));
        Assert.Equal(int.MaxValue, Preferences.GetInt("Max"));
        Assert.Equal(0.1f, Preferences.GetFloat("Sensitivity"));
        Assert.Equal(2f, Preferences.GetFloat("Whole"));
        Assert.Equal("tr\"ue\n é", Preferences.GetString("Vibrate"));
        Assert.False(Preferences.HasKey("Gone"));
        Assert.Equal(5, Preferences.GetInt("Missing", 5));
        Assert.Equal("d", Preferences.GetString("Missing", "d"));
    }

    /// <summary>
    /// Damage includes valid JSON whose root is not an object, and an object that names a key
    /// twice: neither value of the repeated key is used.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"MusicVolume\": 1")]
    [InlineData("{\"MusicVolume\": 1, \"MusicVolume\": 2}")]
    [InlineData("\u0000\u00ff\u00fe")]
    public void A_damaged_file_leaves_the_defaults_and_is_moved_aside_never_deleted(string content)
    {
        File.WriteAllText(FilePath, content);
        Preferences.Open(FilePath);

        Assert.False(Preferences.HasKey("MusicVolume"));
        Assert.Equal(3, Preferences.GetInt("MusicVolume", 3));
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(host.DataPath, Preferences.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(host.LogLines, l => l.Severity == LogSeverity.Warning && l.Text.Contains(Preferences.FileName) && l.Text.Contains(aside));

        // The same damage a second time must get an aside name of its own and not replace the
        // first copy, hence the count of 2 below.
        File.WriteAllText(FilePath, content);
        Preferences.Open(FilePath);
        Preferences.SetInt("MusicVolume", 1);
        // The damaged file has been moved away, so this save writes a fresh one that the last Open
        // can read.
        host.Step();

        Assert.Equal(2, Directory.GetFiles(host.DataPath, Preferences.FileName + ".damaged-*").Length);
        Preferences.Open(FilePath);
        Assert.Equal(1, Preferences.GetInt("MusicVolume"));
    }
}
