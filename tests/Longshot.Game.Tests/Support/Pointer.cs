using System.Diagnostics;
using System.Numerics;

namespace Longshot.Game.Tests.Support;

/// <summary>Real pointer clicks into the game's window through xdotool, held long enough for a frame to see them.</summary>
public sealed class Pointer
{
    private readonly string window;

    private Pointer(string window) => this.window = window;

    /// <summary>Waits for the game's window to show and returns a pointer over it.</summary>
    public static Pointer FindWindow(string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var found = Xdotool("search", "--onlyvisible", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                return new Pointer(found[0].Trim());
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException($"no window named {title}");
    }

    /// <summary>Moves to a point of the window and clicks the left button there.</summary>
    public void Click(Vector2 point)
    {
        Xdotool("mousemove", "--window", window, ((int)point.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)point.Y).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(150);
        Xdotool("mousedown", "1");
        Thread.Sleep(100);
        Xdotool("mouseup", "1");
        Thread.Sleep(250);
    }

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
