namespace SavingHelpers;

// Only an absent key yields the fallback; a present text that does not parse throws to the caller.
public static partial class ExtensionMethods
{
    /// <summary>The parsed integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    public static int TryGetInt(this IReadOnlyDictionary<string, string?> dictionary, string key, int defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text.ParseInt() : defaultValue;

    /// <summary>The parsed float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    public static float TryGetFloat(this IReadOnlyDictionary<string, string?> dictionary, string key, float defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text.ParseFloat() : defaultValue;

    /// <summary>The parsed boolean under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    public static bool TryGetBool(this IReadOnlyDictionary<string, string?> dictionary, string key, bool defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text.ParseBool() : defaultValue;

    /// <summary>The parsed date-time under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    public static DateTime TryGetDateTime(this IReadOnlyDictionary<string, string?> dictionary, string key, DateTime defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text.ParseDateTime() : defaultValue;

    /// <summary>The stored text under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    public static string? TryGetString(this IReadOnlyDictionary<string, string?> dictionary, string key, string? defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text : defaultValue;

    /// <summary>The stored array with whatever length it holds, or the default array itself when absent.</summary>
    public static T[] TryGetArray<T>(this IReadOnlyDictionary<string, string?> dictionary, string key, T[] defaultValue) =>
        dictionary.TryGetValue(key, out var text) ? text.ParseArray<T>() : defaultValue;

    /// <summary>
    /// Like the plain form, brought to exactly <paramref name="length"/> elements: cut, or padded with
    /// <paramref name="defaultElement"/>; an array of the right length is returned as it is.
    /// </summary>
    public static T[] TryGetArray<T>(
        this IReadOnlyDictionary<string, string?> dictionary, string key, T[] defaultValue, int length, T defaultElement)
    {
        var found = dictionary.TryGetArray(key, defaultValue);
        if (found.Length == length) return found;
        var sized = new T[length];
        var kept = Math.Min(length, found.Length);
        Array.Copy(found, sized, kept);
        Array.Fill(sized, defaultElement, kept, length - kept);
        return sized;
    }

    /// <summary>
    /// The stored array of arrays when it has at least as many rows as the default; otherwise the stored
    /// elements are copied into the default, which is returned. A stored row longer than the default's
    /// row throws <see cref="FormatException"/> once the copy reaches past the default row's end.
    /// </summary>
    public static T[][] TryGetMultiArray<T>(this IReadOnlyDictionary<string, string?> dictionary, string key, T[][] defaultValue)
    {
        if (!dictionary.TryGetValue(key, out var text)) return defaultValue;
        var stored = text.ParseMultiArray<T>();
        if (stored.Length >= defaultValue.Length) return stored;
        for (var i = 0; i < stored.Length; i++)
        {
            for (var j = 0; j < stored[i].Length; j++)
            {
                if (j >= defaultValue[i].Length)
                    throw new FormatException($"Row {i} of \"{key}\" holds more than {defaultValue[i].Length} elements.");
                defaultValue[i][j] = stored[i][j];
            }
        }
        return defaultValue;
    }
}
