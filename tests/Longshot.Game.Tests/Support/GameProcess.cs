using System.Diagnostics;

namespace Longshot.Game.Tests.Support;

/// <summary>Runs the built game executable as a player would start it, and captures what it prints.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Longshot.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // Only a guard against a hung game: on a machine loaded by parallel builds the software
        // renderer draws a few frames a second, and a whole level can take minutes of wall time.
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Longshot {string.Join(' ', args)} did not finish");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
