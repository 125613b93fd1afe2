using System.Globalization;
using System.Text;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>
/// One game per data folder: an advisory lock on "longshot.lock" in the folder, held while the game
/// runs. The system lets it go when the process ends in any way, a crash included, so a lock file
/// left behind never blocks the next start. The file holds the process number, for people.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "longshot.lock";

    // The error numbers of a lock someone else holds: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int HeldOnLinux = 11;
    private const int HeldOnWindows = unchecked((int)0x80070020);

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock; null when another process holds it. A folder where no lock file can
    /// be made (read-only, full) gives a lock that holds nothing: the game then plays, warned.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // On Linux the runtime takes an exclusive flock for a file shared with nobody.
            // Unbuffered: a full disk refuses the number at once, not again when the lock is let go.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            try
            {
                stream.SetLength(0);
                stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
                stream.Flush();
            }
            catch (IOException)
            {
                // A full disk keeps the number out of the file; the lock holds all the same.
            }

            return new DataFolderLock(stream);
        }
        catch (IOException ex) when (ex.HResult is HeldOnLinux or HeldOnWindows)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The lock {path} could not be taken ({WriteTrouble.Reason(ex)}); a second copy of the game on this folder would not be noticed.");
            return new DataFolderLock(null);
        }
    }

    /// <summary>Lets the lock go (the file stays, so that no other process can lose a race on it).</summary>
    public void Dispose()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Nothing of the lock's is left to write; closing lets it go all the same.
        }
    }
}
