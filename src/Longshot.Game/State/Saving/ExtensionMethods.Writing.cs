using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SavingHelpers;

/// <summary>
/// Turns typed values into the texts of the save dictionary and back. Pure functions; called on the
/// main thread by the save manager while it saves or loads, and by any component that keeps a value as text.
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>
    /// The text form of a value: numbers in the device's current culture, booleans as "True"/"False",
    /// date-times as their tick count, arrays (also jagged ones) of int, bool, float or string as JSON.
    /// Throws <see cref="NotSupportedException"/> for arrays of any other element type.
    /// </summary>
    public static string Stringify<T>(this T value)
        where T : notnull => value switch
        {
            int number => number.ToString(CultureInfo.CurrentCulture),
            bool flag => flag ? "True" : "False",
            float number => number.ToString(CultureInfo.CurrentCulture),
            DateTime time => time.Ticks.ToString(CultureInfo.InvariantCulture),
            string text => text,
            Array array => StringifyArray(array),
            _ => Convert.ToString(value, CultureInfo.CurrentCulture) ?? string.Empty,
        };

    private static string StringifyArray(Array array)
    {
        // Exact type tests: the runtime lets a uint[] pass as an int[], which would print wrong numbers.
        var type = array.GetType();
        if (type == typeof(int[])) return ToJson((int[])array);
        if (type == typeof(bool[])) return ToJson((bool[])array);
        if (type == typeof(float[])) return ToJson((float[])array);
        if (type == typeof(string[])) return ToJson((string[])array);
        if (type == typeof(int[][])) return ToJson(Rows((int[][])array));
        if (type == typeof(bool[][])) return ToJson(Rows((bool[][])array));
        if (type == typeof(float[][])) return ToJson(Rows((float[][])array));
        if (type == typeof(string[][])) return ToJson(Rows((string[][])array));
        throw new NotSupportedException($"Arrays of {type.GetElementType()} have no saved text form.");
    }

    private static string[] Rows<T>(T[][] rows) => Array.ConvertAll(rows, ToJson);

    private static string ToJson<T>(T[] elements) =>
        JsonSerializer.Serialize(new ArrayHelper<T> { array = elements }, HelperInfo<T>());

    private static JsonTypeInfo<ArrayHelper<T>> HelperInfo<T>() =>
        ArrayHelperJsonContext.Default.GetTypeInfo(typeof(ArrayHelper<T>)) as JsonTypeInfo<ArrayHelper<T>>
        ?? throw new NotSupportedException($"Arrays of {typeof(T)} have no saved text form.");
}
