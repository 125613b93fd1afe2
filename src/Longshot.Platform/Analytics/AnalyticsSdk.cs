using System.Text;
using System.Text.Json;
using Longshot.Platform.Files;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.Platform.Analytics;

/// <summary>The outcome of the start-up check of the analytics layer.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>The analytics application handle: which app the events belong to.</summary>
public sealed record AnalyticsApp(string Id);

/// <summary>
/// The analytics layer: named events with optional text parameters, each written as one JSON line
/// (time, name, parameters) to the events file in the data folder and to the developer log.
/// Events logged before start-up has finished are recorded as they come.
/// </summary>
public static class AnalyticsSdk
{
    private static AnalyticsSettings settings = new();
    private static readonly List<string> Recorded = [];

    /// <summary>Whether collection is on; events are recorded either way only once it is enabled or while start-up runs.</summary>
    public static bool CollectionEnabled { get; private set; } = true;

    /// <summary>The default application handle, available once start-up has finished.</summary>
    public static AnalyticsApp? DefaultApp { get; private set; }

    /// <summary>Every event name recorded since the last <see cref="Configure"/>, in order (tests read it).</summary>
    public static IReadOnlyList<string> Events => Recorded;

    /// <summary>Sets the configuration and forgets the recorded events; hosts call it at start-up.</summary>
    public static void Configure(AnalyticsSettings value)
    {
        settings = value.Checked();
        Recorded.Clear();
        CollectionEnabled = true;
        DefaultApp = null;
    }

    /// <summary>
    /// Checks what the layer needs (a writable data folder); the continuation runs on the calling
    /// (main) thread before this returns, with the result.
    /// </summary>
    public static void CheckAndFixDependencies(Action<DependencyStatus> continuation)
    {
        var status = Directory.Exists(DataFolder.Path) ? DependencyStatus.Available : DependencyStatus.Unavailable;
        DefaultApp = new AnalyticsApp(settings.AppId);
        continuation(status);
    }

    /// <summary>Turns collection on or off.</summary>
    public static void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    /// <summary>Records an event by name alone.</summary>
    public static void LogEvent(string name) => LogEvent(name, []);

    /// <summary>Records an event with text parameters (name, value); never throws, whatever the event or the disk.</summary>
    public static void LogEvent(string name, params (string Name, string Value)[] parameters)
    {
        if (!CollectionEnabled)
        {
            return;
        }

        Recorded.Add(name);
        string line;
        try
        {
            line = Format(name, parameters);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            Log.Warn($"Analytics event {name} could not be formed: {ex.Message}");
            return;
        }

        Log.Info($"Analytics: {line}");
        if (settings.WriteFile)
        {
            Append(line);
        }
    }

    private static void Append(string line)
    {
        var path = Path.Combine(DataFolder.Path, settings.EventsFile);
        try
        {
            // A pipe or a device in the file's place would hang or swallow the write.
            if (UnixSystem.KindOf(path) is not (FileKind.Absent or FileKind.Regular))
            {
                WriteTrouble.Failed(StoreKind.Analytics, path, "not a regular file");
                return;
            }

            File.AppendAllText(path, line + "\n");
            WriteTrouble.Succeeded(StoreKind.Analytics);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            WriteTrouble.Failed(StoreKind.Analytics, path, ex);
        }
    }

    private static string Format(string name, (string Name, string Value)[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DeviceClock.Now.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("app", settings.AppId);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
