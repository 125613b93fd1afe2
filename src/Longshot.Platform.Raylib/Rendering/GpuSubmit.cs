using System.Runtime.InteropServices;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// Hands the draws issued so far to the GPU without waiting for them. A software renderer keeps a
/// frame's triangles until the frame ends and only then shades them on its worker threads, so its
/// loop thread and its workers take turns; handed over in parts, the workers shade the first part
/// while the loop thread is still transforming the next. Does nothing where the driver's library
/// cannot be found. Loop thread only.
/// </summary>
internal static unsafe class GpuSubmit
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Vertices between two hand-overs within a pass: fewer, and each costs more than it overlaps.</summary>
    public const int VerticesPerPart = 2500;

    /// <summary>Hands over what has been drawn so far.</summary>
    public static void Now()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
