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

    /// <summary>The previous generation, kept by every save: the file as it was before the last save.</summary>
    public string PreviousPath => FilePath + PreviousSuffix;

    /// <summary>The suffix of the previous generation's name.</summary>
    public const string PreviousSuffix = ".previous";

    /// <summary>
    /// The saved record, or null when there is no file. A damaged file throws <see cref="NrbfFormatException"/>;
    /// anything but a regular file throws <see cref="FileRefusedException"/>; a file that cannot be opened
    /// throws the file system's error. Reads at most <see cref="NrbfReader.MaxStreamBytes"/> bytes: the
    /// record ends itself, so whatever lies beyond is not needed.
    /// </summary>
    public LocalManager.SerializableData? Read() => ReadFrom(FilePath);

    /// <summary>The previous generation's record, read like <see cref="Read"/>.</summary>
    public LocalManager.SerializableData? ReadPrevious() => ReadFrom(PreviousPath);

    /// <summary>
    /// Replaces the file with <paramref name="data"/>, keeping the file it replaces as the previous
    /// generation; on failure the old file stays and the error is thrown.
    /// </summary>
    public void Write(LocalManager.SerializableData data)
    {
        var bytes = NrbfWriter.ToBytes(data);
        AtomicFile.Write(FilePath, stream => stream.Write(bytes), PreviousPath);
    }

    private static LocalManager.SerializableData? ReadFrom(string path) =>
        StoredFile.ReadStart(path, NrbfReader.MaxStreamBytes) is { } bytes ? NrbfReader.Read(bytes) : null;
}
