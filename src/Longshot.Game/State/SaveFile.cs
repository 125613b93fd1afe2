using System.Globalization;
using Longshot.Game.State.Nrbf;

namespace Longshot.Game.State;

/// <summary>
/// The save file "data.dat" of one data folder. A save goes to a temporary file beside it, reaches the
/// disk, and only then replaces the old file, so a save cut short leaves the previous file as it was.
/// Used on the main thread by the save manager (load at creation, write on every save) and by the save printer.
/// </summary>
public sealed class SaveFile
{
    /// <summary>The file's name with its leading slash, joined to the folder as it stands.</summary>
    public const string FileName = "/data.dat";

    private readonly Func<string, Stream> openTemp;

    /// <summary>The save file of <paramref name="folder"/>; touches nothing until asked.</summary>
    public SaveFile(string folder)
        : this(folder, path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
    {
    }

    // Tests hand in a stream that fails part-way to stand for a crash or a full disk.
    internal SaveFile(string folder, Func<string, Stream> openTemp)
    {
        Folder = folder;
        this.openTemp = openTemp;
    }

    /// <summary>The data folder.</summary>
    public string Folder { get; }

    /// <summary>The folder and <see cref="FileName"/> joined.</summary>
    public string FilePath => Folder + FileName;

    /// <summary>Where a save is written before it replaces the file.</summary>
    public string TempPath => FilePath + ".tmp";

    /// <summary>Whether there is a file to load.</summary>
    public bool Exists => File.Exists(FilePath);

    /// <summary>
    /// The saved record, or null when there is no file. A damaged file throws <see cref="NrbfFormatException"/>;
    /// a file that cannot be opened throws the file system's error.
    /// </summary>
    public LocalManager.SerializableData? Read()
    {
        if (!Exists) return null;
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[(int)Math.Min(stream.Length, NrbfReader.MaxStreamBytes)];
        stream.ReadExactly(bytes);
        return NrbfReader.Read(bytes);
    }

    /// <summary>Replaces the file with <paramref name="data"/>; on failure the old file stays and the error is thrown.</summary>
    public void Write(LocalManager.SerializableData data)
    {
        var bytes = NrbfWriter.ToBytes(data);
        Directory.CreateDirectory(Folder);
        try
        {
            using (var stream = openTemp(TempPath))
            {
                stream.Write(bytes);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch
        {
            DeleteTemp();
            throw;
        }
    }

    /// <summary>
    /// Renames an unreadable file so that the next save cannot overwrite it; the new name carries
    /// <paramref name="now"/>. Returns the new path.
    /// </summary>
    public string MoveAside(DateTime now)
    {
        var stem = FilePath + ".unreadable-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; File.Exists(target); n++) target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(FilePath, target);
        return target;
    }

    private void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (IOException)
        {
            // The next save truncates the temporary file anyway.
        }
        catch (UnauthorizedAccessException)
        {
            // As above: a stale temporary file is harmless.
        }
    }
}
