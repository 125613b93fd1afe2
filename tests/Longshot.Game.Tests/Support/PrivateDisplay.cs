using System.Diagnostics;

namespace Longshot.Game.Tests.Support;

/// <summary>A virtual X server of a test's own, on a free display number, stopped afterwards.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    public PrivateDisplay(params string[] extraArgs)
    {
        var number = Enumerable.Range(150, 100).First(Free);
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

    // Stopped politely, the server takes its socket and lock file with it; killed, it leaves both
    // behind and the numbers run out over many runs.
    public void Dispose()
    {
        using (var stop = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            stop.WaitForExit();
        }

        if (!server.WaitForExit(5000))
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }

    // A number is free when no lock names it, or its lock names a server that is gone: the X server
    // itself takes over a stale lock and socket.
    private static bool Free(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return true;
        }

        try
        {
            return int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && !Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return false;
        }
    }
}
