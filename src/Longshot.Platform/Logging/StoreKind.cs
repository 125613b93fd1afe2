namespace Longshot.Platform.Logging;

/// <summary>The kinds of file the game writes; a failing write is reported once per kind.</summary>
public enum StoreKind
{
    /// <summary>The save file with the progress.</summary>
    Save,

    /// <summary>The preference store with the settings.</summary>
    Preferences,

    /// <summary>The developer log's file.</summary>
    Log,

    /// <summary>The analytics events file.</summary>
    Analytics,
}
