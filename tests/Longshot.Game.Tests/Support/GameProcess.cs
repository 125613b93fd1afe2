using System.Diagnostics;

namespace Longshot.Game.Tests.Support;

/// <summary>Runs the built game executable as a player would start it, and captures what it prints.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs with these environment variables changed (null removes one).</summary>
    public static Result Run(IReadOnlyDictionary<string, string?> environment, params string[] args) => Run([], environment, args);

    /// <summary>Runs as the unprivileged user "nobody" (the tests must run as root), with its own home.</summary>
    public static Result RunAsNobody(params string[] args) =>
        Run(["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"], new Dictionary<string, string?> { ["HOME"] = "/tmp", ["DOTNET_CLI_HOME"] = "/tmp" }, args);

    private static Result Run(string[] prefix, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        // A busy X server can refuse the window's connection, and the window library then ends the
        // process at once; that says nothing about the game, so it is started again a few times.
        for (var attempt = 1; ; attempt++)
        {
            var result = RunOnce(prefix, environment, args);
            if (attempt == 5 || !result.Errors.Contains("Failed to open display", StringComparison.Ordinal))
            {
                return result;
            }

            Thread.Sleep(1000);
        }
    }

    private static Result RunOnce(string[] prefix, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Longshot.dll");
        var info = new ProcessStartInfo(prefix.Length > 0 ? prefix[0] : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var p in prefix.Skip(1).Append(prefix.Length > 0 ? "dotnet" : null).OfType<string>())
        {
            info.ArgumentList.Add(p);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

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

    /// <summary>Starts the game and returns at once; what it prints goes into <paramref name="output"/>.</summary>
    public static Process Start(System.Text.StringBuilder output, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Longshot.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var process = Process.Start(info)!;
        ArgumentNullException.ThrowIfNull(output);
        process.OutputDataReceived += (_, e) => Keep(output, e.Data);
        process.ErrorDataReceived += (_, e) => Keep(output, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void Keep(System.Text.StringBuilder output, string? line)
    {
        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
