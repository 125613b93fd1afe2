using System.Runtime.InteropServices;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>
/// Tells whether a window can be opened before asking the windowing library, which crashes the
/// process when there is no display.
/// </summary>
public static partial class DisplayProbe
{
    // An X server left with no client resets itself and refuses connections while it does: the
    // probe's own connection stays open until the window has opened its own.
    private static IntPtr held;

    /// <summary>
    /// Null when a display is reachable, else a one-line reason. A reachable display stays connected
    /// until <see cref="Release"/>.
    /// </summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display: DISPLAY is not set";
        }

        try
        {
            // A server that is starting, or busy taking other clients, can refuse one connection:
            // ask a few times before calling it absent.
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var handle = XOpenDisplay(null);
                if (handle != IntPtr.Zero)
                {
                    Release();
                    held = handle;
                    return null;
                }

                Thread.Sleep(100);
            }

            return $"no display: the X server at DISPLAY={display} does not answer";
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display: the X11 client library (libX11.so.6) is not installed";
        }
    }

    /// <summary>Closes the probe's connection, once the window has its own.</summary>
    public static void Release()
    {
        if (held != IntPtr.Zero)
        {
            _ = XCloseDisplay(held);
            held = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
