using System.Globalization;
using System.Text.Json;

namespace SavingHelpers;

public static partial class ExtensionMethods
{
    /// <summary>Reads a decimal integer in the current culture; null gives 0. Bad or out-of-range text: <see cref="FormatException"/>.</summary>
    public static int ParseInt(this string? text)
    {
        if (text is null) return 0;
        try
        {
            return int.Parse(text, NumberStyles.Integer, CultureInfo.CurrentCulture);
        }
        catch (OverflowException e)
        {
            throw new FormatException($"\"{text}\" is outside the range of a 32-bit integer.", e);
        }
    }

    /// <summary>Reads a number in the current culture as a double, narrowed to float; null gives 0.</summary>
    public static float ParseFloat(this string? text) =>
        text is null ? 0f : (float)double.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

    /// <summary>Reads "True"/"False" in any letter case, white space allowed; null gives false.</summary>
    public static bool ParseBool(this string? text) => text is not null && bool.Parse(text);

    /// <summary>Reads a tick count as a date-time of unspecified kind; null gives tick 0.</summary>
    public static DateTime ParseDateTime(this string? text)
    {
        if (text is null) return new DateTime(0L, DateTimeKind.Unspecified);
        try
        {
            return new DateTime(long.Parse(text, NumberStyles.Integer, CultureInfo.CurrentCulture), DateTimeKind.Unspecified);
        }
        catch (Exception e) when (e is OverflowException or ArgumentOutOfRangeException)
        {
            throw new FormatException($"\"{text}\" is not a valid tick count.", e);
        }
    }

    /// <summary>Reads the JSON form {"array":[...]} back into its elements.</summary>
    public static T[] ParseArray<T>(this string? text)
    {
        if (text is null) throw new FormatException("An array text is missing.");
        ArrayHelper<T>? helper;
        try
        {
            helper = JsonSerializer.Deserialize(text, HelperInfo<T>());
        }
        catch (JsonException e)
        {
            throw new FormatException($"Not the JSON form of an array of {typeof(T).Name}: {e.Message}", e);
        }
        return helper?.array ?? throw new FormatException($"The JSON text holds no \"array\" member: {text}");
    }

    /// <summary>Reads a jagged array: a string array whose texts are each the JSON form of one row.</summary>
    public static T[][] ParseMultiArray<T>(this string? text) =>
        Array.ConvertAll(text.ParseArray<string>(), row => row.ParseArray<T>());
}
