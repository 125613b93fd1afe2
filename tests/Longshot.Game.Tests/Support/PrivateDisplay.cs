using System.Diagnostics;

namespace Longshot.Game.Tests.Support;

/// <summary>A virtual X server of a test's own, on a free display number, stopped afterwards.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    public PrivateDisplay(params string[] extraArgs)
    {
        var number = Enumerable.Range(150, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        Name = $":{number}";
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { Name, "-screen", "0", "1280x720x24", "-nolisten", "tcp" }.Concat(extraArgs))
        {
            info.ArgumentList.Add(a);
        }

        server = Process.Start(info)!;
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        for (var i = 0; i < 200 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
        {
            Thread.Sleep(50);
        }
    }

    /// <summary>The display's name, as DISPLAY takes it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
