/*
 * Puts something other than a regular file at a path, chosen by a phrase that also reads well as a
 * theory's test data.
 */
namespace Longshot.Platform.Tests.Services;

/// <summary>Makes the faults a file can have: something else in its place.</summary>
internal static class Faults
{
    public static void Make(string path, string fault)
    {
        switch (fault)
        {
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    // The pipe must exist before the caller opens the path.
                    mkfifo.WaitForExit();
                }

                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // A misspelt phrase fails the test instead of running it without a fault.
                throw new ArgumentOutOfRangeException(nameof(fault), fault, null);
        }
    }
}
