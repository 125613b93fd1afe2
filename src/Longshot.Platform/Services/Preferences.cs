using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>
/// The key-value preference store for small settings: ints, floats and strings. Kept in
/// "preferences.json" in the user's configuration folder (beside the saves when the data folder
/// is overridden), written atomically at the end of a frame in which something changed.
/// A damaged file leaves the defaults, is moved aside and logged, never deleted.
/// </summary>
public static class Preferences
{
    /// <summary>The file's name inside its folder.</summary>
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, JsonValue> Values = new(StringComparer.Ordinal);
    /// <summary>The largest preference file read; a larger one is kept aside like a damaged one.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static string? path;
    private static bool dirty;

    // Set when the file is there but could not be read: it is not replaced in this run.
    private static string? writeRefusal;

    /// <summary>The file the store reads and writes.</summary>
    public static string FilePath => path ??= DefaultPath();

    /// <summary>True when a change has not reached the file yet.</summary>
    public static bool IsDirty => dirty;

    /// <summary>
    /// Reads the store from a file (null: the default place); called by the host at start-up. A file
    /// that is there but cannot be read (no permission, not a regular file) leaves the defaults and
    /// is not written over this run; a damaged or oversized one is kept aside.
    /// </summary>
    public static void Open(string? file = null)
    {
        Values.Clear();
        dirty = false;
        writeRefusal = null;
        path = file ?? DefaultPath();
        byte[]? bytes;
        try
        {
            bytes = StoredFile.Read(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is UnauthorizedAccessException || (ex is IOException && ex is not FileRefusedException { KeepAside: true }))
        {
            var why = ex is UnauthorizedAccessException ? "no permission to read it" : ex.Message;
            writeRefusal = $"{FileName} cannot be read ({why})";
            Log.Error($"Preferences {path} cannot be read ({why}): the defaults apply and nothing is saved over the file this run.");
            return;
        }
        catch (FileRefusedException ex)
        {
            AtomicFile.KeepAside(path, ex.Message);
            return;
        }

        if (bytes is null)
        {
            return;
        }

        try
        {
            var root = JsonNode.Parse(bytes) as JsonObject
                ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
            {
                if (node is JsonValue value && value.GetValueKind() is JsonValueKind.Number or JsonValueKind.String)
                {
                    Values[key] = value.DeepClone().AsValue();
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            // ArgumentException: a key written twice, which the object model refuses.
            Values.Clear();
            AtomicFile.KeepAside(path, ex.Message);
        }
    }

    /// <summary>True when the key holds a value.</summary>
    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => dirty |= Values.Remove(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        dirty |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>The int under the key, or the fallback when absent or not an int.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v.TryGetValue(out int i) ? i : fallback;

    /// <summary>The float under the key, or the fallback when absent or not a number.</summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var v) && v.TryGetValue(out double d) ? (float)d : fallback;

    /// <summary>The string under the key, or the fallback when absent or not a string.</summary>
    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v.TryGetValue(out string? s) ? s : fallback;

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) =>
        Set(key, JsonValue.Create(double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture)));

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    /// <summary>
    /// Writes the store to its file if something changed; a failure is reported (once, then at most
    /// once a minute) and retried at the next save.
    /// </summary>
    public static void Save()
    {
        if (!dirty)
        {
            return;
        }

        if (writeRefusal is not null)
        {
            WriteTrouble.Failed(StoreKind.Preferences, FilePath, writeRefusal);
            dirty = false;
            return;
        }

        var root = new JsonObject();
        foreach (var (key, value) in Values)
        {
            root[key] = value.DeepClone();
        }

        try
        {
            var text = root.ToJsonString(Indented);
            AtomicFile.Write(FilePath, s => s.Write(System.Text.Encoding.UTF8.GetBytes(text)));
            dirty = false;
            WriteTrouble.Succeeded(StoreKind.Preferences);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            WriteTrouble.Failed(StoreKind.Preferences, FilePath, ex);
        }
    }

    /// <summary>
    /// The configuration folder's file: $XDG_CONFIG_HOME/longshot (or ~/.config/longshot) on Linux;
    /// throws <see cref="DataFolderException"/> when no home can be found.
    /// </summary>
    public static string DefaultPath()
    {
        var folder = OperatingSystem.IsLinux()
            ? System.IO.Path.Combine(UserFolders.ConfigHome(), "longshot")
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Longshot");
        return System.IO.Path.Combine(folder, FileName);
    }

    private static void Set(string key, JsonValue value)
    {
        Values[key] = value;
        dirty = true;
    }
}
