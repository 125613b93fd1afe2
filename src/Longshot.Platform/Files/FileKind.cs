namespace Longshot.Platform.Files;

/// <summary>What a path names, links followed.</summary>
public enum FileKind
{
    /// <summary>Nothing there.</summary>
    Absent,

    /// <summary>A plain file with data.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Folder,

    /// <summary>A pipe, a device, a socket: nothing to read as a file.</summary>
    Other,

    /// <summary>The system could not tell (no permission to look, for one).</summary>
    Unknown,
}
