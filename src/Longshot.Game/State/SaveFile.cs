using Longshot.Game.State.Nrbf;
using Longshot.Platform.Services;

namespace Longshot.Game.State;

/// <summary>
/// The save file "data.dat" of one data folder. A save goes to a temporary file beside it, reaches the
/// disk, and only then replaces the old file, so a save cut short leaves the previous file as it was.
/// Used on the main thread by the save manager (load at creation, write on every save) and by the save printer.
/// </summary>
public sealed class SaveFile(string folder)
{
    /// <summary>The file's name with its leading slash, joined to the folder as it stands.</summary>
    public const string FileName = "/data.dat";

    /// <summary>The data folder.</summary>
    public string Folder { get; } = folder;

    /// <summary>The folder and <see cref="FileName"/> joined.</summary>
    public string FilePath => Folder + FileName;

    /// <summary>Whether there is a file to load.</summary>
    public bool Exists => File.Exists(FilePath);

    /// <summary>
    /// The saved record, or null when there is no file. A damaged file throws <see cref="NrbfFormatException"/>;
    /// a file that cannot be opened throws the file system's error. Reads at most
    /// <see cref="NrbfReader.MaxStreamBytes"/> bytes.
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
        AtomicFile.Write(FilePath, stream => stream.Write(bytes));
    }
}
