using System.Text.Json;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Analytics;

/// <summary>
/// Where and whether events are recorded. Read from "analytics.settings.json" beside the
/// executable; a missing or damaged file leaves these defaults and is logged.
/// </summary>
public sealed record AnalyticsSettings
{
    /// <summary>The settings file's name.</summary>
    public const string FileName = "analytics.settings.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The application identifier written with every event.</summary>
    public string AppId { get; init; } = "longshot-desktop";

    /// <summary>The events file's name inside the data folder.</summary>
    public string EventsFile { get; init; } = "analytics.jsonl";

    /// <summary>When false, events only reach the developer log.</summary>
    public bool WriteFile { get; init; } = true;

    /// <summary>The largest settings file read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Reads the settings file from a folder, falling back to the defaults.</summary>
    public static AnalyticsSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return StoredFile.Read(path, MaxFileBytes) is { } bytes
                ? (JsonSerializer.Deserialize<AnalyticsSettings>(bytes, Json) ?? new AnalyticsSettings()).Checked()
                : new AnalyticsSettings();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics settings {path} could not be read ({ex.Message}); using the defaults.");
            return new AnalyticsSettings();
        }
    }

    /// <summary>
    /// These settings with the events file confined to the data folder: a plain name ending in
    /// ".jsonl" (no folder, no "..", no hidden or control characters), so that events can never be
    /// written into the game's own files or elsewhere; anything else is refused with a warning and the
    /// default name is used.
    /// </summary>
    public AnalyticsSettings Checked()
    {
        var checkedSettings = AppId is null ? this with { AppId = new AnalyticsSettings().AppId } : this;
        if (IsPlainEventsName(EventsFile))
        {
            return checkedSettings;
        }

        var shown = EventsFile is null ? "null" : JsonSerializer.Serialize(EventsFile);
        var fallback = new AnalyticsSettings().EventsFile;
        Log.Warn($"Analytics settings: eventsFile {shown} is not a plain .jsonl file name in the data folder; \"{fallback}\" is used.");
        return checkedSettings with { EventsFile = fallback };
    }

    private static bool IsPlainEventsName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Length <= 255
        && name == Path.GetFileName(name)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.StartsWith('.')
        && !name.Any(char.IsControl)
        && name.EndsWith(".jsonl", StringComparison.Ordinal)
        && name.Length > ".jsonl".Length;
}
