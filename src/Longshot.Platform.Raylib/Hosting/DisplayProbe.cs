using System.Runtime.InteropServices;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>
/// Tells whether a window can be opened before asking the windowing library, which crashes the
/// process when there is no display.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display is reachable, else a one-line reason.</summary>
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
                    _ = XCloseDisplay(handle);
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

    /// <summary>
    /// Opens a connection of its own to the X server and keeps it until disposed (null off Linux or
    /// when none opens). The window opens inside it: an X server resets itself when its last client
    /// leaves, and refuses connections while it does, so the probe's own goodbye could make the
    /// windowing library's first connection fail.
    /// </summary>
    public static IDisposable? HoldOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            for (var attempt = 0; attempt < 3; attempt++)
            {
                var handle = XOpenDisplay(null);
                if (handle != IntPtr.Zero)
                {
                    return new Held(handle);
                }

                Thread.Sleep(100);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Held(IntPtr handle) : IDisposable
    {
        private IntPtr open = handle;

        public void Dispose()
        {
            if (open != IntPtr.Zero)
            {
                _ = XCloseDisplay(open);
                open = IntPtr.Zero;
            }
        }
    }
}
