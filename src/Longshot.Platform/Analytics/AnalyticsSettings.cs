using System.Text.Json;
using Longshot.Platform.Logging;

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

    /// <summary>Reads the settings file from a folder, falling back to the defaults.</summary>
    public static AnalyticsSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return new AnalyticsSettings();
        }

        try
        {
            return JsonSerializer.Deserialize<AnalyticsSettings>(File.ReadAllText(path), Json) ?? new AnalyticsSettings();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics settings {path} could not be read ({ex.Message}); using the defaults.");
            return new AnalyticsSettings();
        }
    }
}
