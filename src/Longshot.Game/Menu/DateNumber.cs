using System.Globalization;

namespace Longshot.Game.Menu;

/// <summary>
/// The daily reward's date numbers: month, day and four-digit year written one after the other and
/// read as a decimal (12-18-2023 is 12182023, 01-02-2024 is 1022024). As plain integers they do not
/// sort by date across a new year, so they are compared as the dates they stand for.
/// </summary>
public static class DateNumber
{
    /// <summary>The number of a "MM-dd-yyyy" text; 0 for a text that is not one.</summary>
    public static int Of(string date)
    {
        var parts = date.Split('-');
        if (parts.Length != 3 || !int.TryParse(string.Concat(parts), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return 0;
        }

        return number;
    }

    /// <summary>The date a number stands for, or null for one that is no date (0, or a stored value gone bad).</summary>
    public static DateOnly? ToDate(int number)
    {
        if (number <= 0)
        {
            return null;
        }

        var year = number % 10000;
        var monthDay = number / 10000;
        var (month, day) = (monthDay / 100, monthDay % 100);
        return year >= 1 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateOnly(year, month, day)
            : null;
    }

    /// <summary>
    /// Below zero when <paramref name="today"/> is before <paramref name="stored"/>, zero on the same
    /// date, above zero after it. A stored number that is no date counts as long ago.
    /// </summary>
    public static int Compare(int today, int stored)
    {
        var now = ToDate(today);
        var then = ToDate(stored);
        if (then is null)
        {
            return 1;
        }

        return now is null ? 0 : now.Value.CompareTo(then.Value);
    }
}
