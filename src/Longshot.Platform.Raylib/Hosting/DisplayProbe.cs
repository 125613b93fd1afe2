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
                    // The windowing library crashes the process on a server without OpenGL, too.
                    var hasGl = HasOpenGl(handle);
                    _ = XCloseDisplay(handle);
                    return hasGl ? null : $"no display with OpenGL: the X server at DISPLAY={display} offers no GLX";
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

    private static bool HasOpenGl(IntPtr display)
    {
        try
        {
            return glXQueryExtension(display, out _, out _) != 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the OpenGL library the windowing library says so itself, without crashing.
            return true;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
