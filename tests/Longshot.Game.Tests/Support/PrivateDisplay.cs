using System.Diagnostics;

namespace Longshot.Game.Tests.Support;

/// <summary>A virtual X server of a test's own, on a free display number, stopped afterwards.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;
    private readonly int number;

    public PrivateDisplay(params string[] extraArgs)
    {
        number = Enumerable.Range(150, 100).First(IsFree);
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
        // A killed server leaves its lock and socket behind, and left there they use the numbers up.
        Forget(number);
    }

    // Free when no running server holds the number: a lock whose server is gone is cleared away.
    private static bool IsFree(int display)
    {
        var lockFile = LockFile(display);
        if (File.Exists(lockFile))
        {
            if (!int.TryParse(ReadLock(lockFile), out var pid) || IsRunning(pid)) return false;
            Forget(display);
        }

        return !File.Exists(Socket(display));
    }

    private static string? ReadLock(string lockFile)
    {
        try
        {
            return File.ReadAllText(lockFile).Trim();
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void Forget(int display)
    {
        try
        {
            File.Delete(LockFile(display));
            File.Delete(Socket(display));
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static string LockFile(int display) => $"/tmp/.X{display}-lock";

    private static string Socket(int display) => $"/tmp/.X11-unix/X{display}";
}
