using Longshot.Running;

namespace Longshot.Game.Tests.CommandLine;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--log-level", "loud")]
    [InlineData("--headless=yes")]
    [InlineData("--scene", "Nowhere", "--headless", "--frames", "1")]
    public void Bad_flags_print_the_usage_and_exit_2(params string[] args)
    {
        var errors = new StringWriter();
        var previous = Console.Error;
        Console.SetError(errors);
        try
        {
            Assert.Equal(2, Launcher.Run(args));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains("Usage: Longshot", errors.ToString());
    }

    [Fact]
    public void Headless_run_of_a_fixed_number_of_frames_exits_0()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-cli-").FullName;
        try
        {
            Assert.Equal(0, Launcher.Run(["--headless", "--frames", "120", "--data-dir", folder, "--log-level", "off"]));
            Assert.True(File.Exists(Path.Combine(folder, Launcher.LogFileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
