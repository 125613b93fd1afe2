using System.Text.Json;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Adverts;

/// <summary>
/// The advert provider's settings: the application key it starts with, how long an advert takes to
/// load and how long one stays on screen before it can be closed. Read from "adverts.settings.json"
/// beside the executable; a missing or damaged file, or a value out of range, leaves the defaults and is logged.
/// </summary>
public sealed record AdvertSettings
{
    /// <summary>The settings file's name.</summary>
    public const string FileName = "adverts.settings.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The application key the provider starts with.</summary>
    public string AppKey { get; init; } = "longshot-house";

    /// <summary>Seconds between a load request and the advert being ready.</summary>
    public float LoadDelaySeconds { get; init; } = 1.5f;

    /// <summary>Seconds a rewarded video plays before it can be closed.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Seconds an interstitial stays before it can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>Reads the settings file from a folder, falling back to the defaults.</summary>
    public static AdvertSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return new AdvertSettings();
        }

        try
        {
            var read = JsonSerializer.Deserialize<AdvertSettings>(File.ReadAllText(path), Json) ?? new AdvertSettings();
            if (read.Valid)
            {
                return read;
            }

            Log.Warn($"Advert settings {path} hold a negative time or no key; using the defaults.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Advert settings {path} could not be read ({ex.Message}); using the defaults.");
        }

        return new AdvertSettings();
    }

    private bool Valid =>
        !string.IsNullOrWhiteSpace(AppKey) && LoadDelaySeconds >= 0f && RewardedSeconds >= 0f && InterstitialSeconds >= 0f
        && float.IsFinite(LoadDelaySeconds) && float.IsFinite(RewardedSeconds) && float.IsFinite(InterstitialSeconds);
}
