using System.Diagnostics;

namespace Longshot.Game.Tests.Support;

/// <summary>
/// A small memory disk mounted for one test (root only, as CI runs): full when asked, or read-only,
/// so that writes fail as they do on a real machine.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public SmallDisk(bool readOnly = false)
    {
        Directory.CreateDirectory(Path);
        Run("mount", "-t", "tmpfs", "-o", readOnly ? "size=256k,ro" : "size=256k", "tmpfs", Path);
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "longshot-disk-" + Guid.NewGuid().ToString("N"));

    // Writes until the disk refuses a byte more.
    public SmallDisk Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }

        return this;
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static void Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} {string.Join(' ', args)}: {errors}");
    }
}

/// <summary>A case that mounts a small disk: skipped unless the tests run as root.</summary>
public sealed class DiskTheoryAttribute : TheoryAttribute
{
    public DiskTheoryAttribute()
    {
        if (!Environment.IsPrivilegedProcess)
        {
            Skip = "needs root to mount a small disk";
        }
    }
}
