using System.Diagnostics;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Window;

public sealed class WindowFailureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-no-gl-").FullName;
    private readonly Process server;
    private readonly string display;

    public WindowFailureTests()
    {
        // A display of its own that answers but offers no OpenGL, on which no window can be made.
        var number = Enumerable.Range(150, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        display = $":{number}";
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { display, "-screen", "0", "640x480x24", "-nolisten", "tcp", "-extension", "GLX" })
        {
            info.ArgumentList.Add(a);
        }

        server = Process.Start(info)!;
        for (var i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
        {
            Thread.Sleep(50);
        }
    }

    [WindowFact]
    public void A_display_on_which_no_window_can_be_made_exits_1_with_the_reason_instead_of_crashing()
    {
        var run = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--frames", "5", "--data-dir", folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"Longshot: no display with OpenGL: the X server at DISPLAY={display} offers no GLX", run.Errors);
        Assert.Contains("--headless", run.Errors);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
