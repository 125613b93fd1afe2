/*
 * Runs the game for 30 frames in its own process and checks the picture it saves. Besides exit
 * code 0, the screenshot must exist, measure 1280 by 720 and hold more than 8 distinct colours, so
 * a blank window fails even when the process ends normally.
 */
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Window;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-window-").FullName;

    [WindowFact]
    public void Window_opens_draws_frames_and_writes_a_varied_screenshot()
    {
        var shot = Path.Combine(folder, "menu.png");

        var run = GameProcess.Run("--frames", "30", "--screenshot", shot, "--data-dir", folder, "--log-level", "errors");

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(File.Exists(shot), "no screenshot written");
        var colours = Screenshot.DistinctColours(shot, out var width, out var height);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(colours > 8, $"the picture has only {colours} colours");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
