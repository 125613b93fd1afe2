using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Window;

public sealed class WindowFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-displays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_display_on_which_no_window_can_be_made_exits_1_with_the_reason_instead_of_crashing()
    {
        using var display = new PrivateDisplay("-extension", "GLX");

        var run = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, "--frames", "5", "--data-dir", folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"Longshot: no display with OpenGL: the X server at DISPLAY={display.Name} offers no GLX", run.Errors);
        Assert.Contains("--headless", run.Errors);
    }

    // A server with no other client resets when the probe's connection closes; a window asked for
    // during the reset was refused, and the windowing library then crashed the process.
    [WindowFact]
    public void Starts_on_a_display_with_no_other_client_open_the_window_every_time()
    {
        using var display = new PrivateDisplay();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };

        var statuses = Enumerable.Range(0, 8).Select(_ => GameProcess.Run(environment, "--frames", "2", "--data-dir", folder, "--log-level", "errors")).ToArray();

        Assert.All(statuses, run => Assert.True(run.ExitCode == 0, $"status {run.ExitCode}: {run.Errors} {run.Output}"));
    }
}
