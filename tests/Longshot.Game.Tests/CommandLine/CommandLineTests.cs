/*
 * Calls Launcher.Run in-process with argument lists and checks the exit code, 0 for a run that
 * ends normally and 2 for bad arguments. Runs expected to succeed write to a temporary data folder
 * that is deleted afterwards.
 */
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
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
    [InlineData("--render-scale", "0.1")]
    [InlineData("--render-scale", "2")]
    [InlineData("--render-scale", "half")]
    [InlineData("--scene", "Nowhere", "--headless", "--frames", "1")]
    public void Bad_flags_print_the_usage_and_exit_2(params string[] args)
    {
        var errors = new StringWriter();
        var previous = Console.Error;
        // The usage goes to the error stream, so it is captured here; the stream is process-wide
        // and has to be restored even when the assertion throws.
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

    // The menu's device set-up runs where the game starts and quietens the developer log, unless
    // the command line chose a level.
    [Theory]
    [InlineData(null, LogLevel.Errors)]
    [InlineData("all", LogLevel.All)]
    [InlineData("warnings", LogLevel.Warnings)]
    [InlineData("off", LogLevel.Off)]
    public void A_log_level_from_the_command_line_outlasts_the_device_set_up(string? level, LogLevel expected)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-cli-").FullName;
        try
        {
            string[] args = ["--headless", "--frames", "5", "--data-dir", folder];
            // 5 is none of the levels accepted below, so finding 0, 2 or 3 afterwards proves that
            // the device set-up did run and the log level survived it.
            Device.QualityLevel = 5;
            // Null stands for no flag, where the set-up's own choice, errors only, must show.
            Assert.Equal(0, Launcher.Run(level is null ? args : [.. args, "--log-level", level]));
            Assert.Equal(expected, Log.Level);
            Assert.Contains(Device.QualityLevel, new[] { 0, 2, 3 });
        }
        finally
        {
            // The log level is static and would otherwise carry over into later tests.
            Log.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Headless_run_of_a_fixed_number_of_frames_exits_0()
    {
        var folder = Directory.CreateTempSubdirectory("longshot-cli-").FullName;
        try
        {
            Assert.Equal(0, Launcher.Run(["--headless", "--frames", "120", "--data-dir", folder, "--log-level", "off"]));
            // The log file is expected even with logging off.
            Assert.True(File.Exists(Path.Combine(folder, Launcher.LogFileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
