using System.Runtime.InteropServices;

namespace Longshot.Platform.Raylib.Hosting;

/// <summary>
/// Tells whether a window can be opened before asking the windowing library, which crashes the
/// process when there is no display. A display that answers is held open until
/// <see cref="Release"/>: an X server resets when its last client leaves and drops the connections
/// that arrive meanwhile, so letting go of the probe's connection just before the window's own
/// would have the window refused, and the process crash, now and then.
/// </summary>
public static partial class DisplayProbe
{
    private static readonly object Gate = new();
    private static IntPtr held;

    /// <summary>Null when a display is reachable (and then held), else a one-line reason.</summary>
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
                    if (!HasOpenGl(handle))
                    {
                        _ = XCloseDisplay(handle);
                        return $"no display with OpenGL: the X server at DISPLAY={display} offers no GLX";
                    }

                    Hold(handle);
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

    /// <summary>Lets go of the held connection; call it once the window holds its own.</summary>
    public static void Release()
    {
        lock (Gate)
        {
            if (held != IntPtr.Zero)
            {
                _ = XCloseDisplay(held);
                held = IntPtr.Zero;
            }
        }
    }

    private static void Hold(IntPtr handle)
    {
        lock (Gate)
        {
            if (held == IntPtr.Zero)
            {
                held = handle;
                return;
            }
        }

        _ = XCloseDisplay(handle);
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
