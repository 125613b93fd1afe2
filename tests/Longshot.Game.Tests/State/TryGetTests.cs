/*
 * Pins down how the TryGet extensions turn stored text into values. The tests read one shared
 * dictionary, Stored, and differ in key and fallback. An absent key yields the fallback, whereas a
 * present one is parsed, and a failed parse throws instead of falling back. The array reads add
 * rules on length, and the multi-array read can write into the fallback it is given, so those
 * tests build their own.
 */
using System.Globalization;
using SavingHelpers;

namespace Longshot.Game.Tests.State;

public sealed class TryGetTests
{
    /// <summary>
    /// The array texts nest: the element of "rows" and of "wide" is a string holding JSON of its
    /// own. The blanks in " 12 " must be accepted by the int read, and "time" is a tick count.
    /// </summary>
    private static readonly Dictionary<string, string?> Stored = new()
    {
        ["int"] = " 12 ",
        ["bool"] = "true",
        ["float"] = "2.5",
        ["time"] = "5",
        ["text"] = "stored",
        ["null"] = null,
        ["bad"] = "yes",
        ["five"] = "{\"array\":[true,true,true,true,true]}",
        ["rows"] = "{\"array\":[\"{\\\"array\\\":[1,2]}\"]}",
        ["wide"] = "{\"array\":[\"{\\\"array\\\":[1,2,3]}\"]}",
    };

    /// <summary>
    /// xUnit builds a new instance for each test, so the culture is set before each one and the
    /// machine's own setting cannot alter a parse such as "2.5".
    /// </summary>
    public TryGetTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    // Each row: what is read, and what comes back. An absent key gives the fallback, a present one its parse.
    public static TheoryData<string, Func<IReadOnlyDictionary<string, string?>, object?>, object?> Rules => new()
    {
        { "int present", d => d.TryGetInt("int", 9), 12 },
        { "int absent", d => d.TryGetInt("none", 9), 9 },
        { "int null text", d => d.TryGetInt("null", 9), 0 },
        { "bool lower case", d => d.TryGetBool("bool", false), true },
        { "bool absent", d => d.TryGetBool("none", true), true },
        { "bool null text", d => d.TryGetBool("null", true), false },
        { "float present", d => d.TryGetFloat("float", 1f), 2.5f },
        { "float absent", d => d.TryGetFloat("none", 1f), 1f },
        { "time present", d => d.TryGetDateTime("time", DateTime.MaxValue), new DateTime(5L) },
        { "time absent", d => d.TryGetDateTime("none", DateTime.MaxValue), DateTime.MaxValue },
        { "string present", d => d.TryGetString("text", "fallback"), "stored" },
        { "string null text", d => d.TryGetString("null", "fallback"), null },
        { "string absent", d => d.TryGetString("none", "fallback"), "fallback" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Absent_keys_fall_back_and_present_ones_parse(
        string rule, Func<IReadOnlyDictionary<string, string?>, object?> read, object? expected)
    {
        _ = rule; // names the row in the test list
        Assert.Equal(expected, read(Stored));
    }

    [Fact]
    public void A_present_text_that_does_not_parse_is_not_replaced_by_the_fallback()
    {
        Assert.Throws<FormatException>(() => Stored.TryGetBool("bad", true));
        Assert.Throws<FormatException>(() => Stored.TryGetInt("bad", 1));
        Assert.Throws<FormatException>(() => Stored.TryGetArray("bad", new[] { true }));
        // A null text reads as 0 for an int and false for a bool, yet fails as an array.
        Assert.Throws<FormatException>(() => Stored.TryGetArray("null", new[] { true }, 1, false));
    }

    [Fact]
    public void The_plain_array_read_keeps_the_stored_length_and_an_absent_key_gives_the_default_itself()
    {
        var fallback = new bool[10];
        Assert.Equal(5, Stored.TryGetArray("five", fallback).Length);
        Assert.Same(fallback, Stored.TryGetArray("none", fallback));
    }

    /// <summary>
    /// Five stored flags read as ten gain five false, read as three lose two, and read as five stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { true, true, true, true, true, false, false, false, false, false })]
    [InlineData(3, new[] { true, true, true })]
    [InlineData(5, new[] { true, true, true, true, true })]
    public void The_sized_array_read_cuts_or_pads_with_the_default_element(int length, bool[] expected) =>
        Assert.Equal(expected, Stored.TryGetArray("five", new bool[10], length, false));

    [Fact]
    public void The_sized_array_read_keeps_an_array_of_the_right_length_as_it_is()
    {
        var fallback = new bool[4];
        Assert.Same(fallback, Stored.TryGetArray("none", fallback, 4, true));
        // The length rule reaches the fallback too: four false read as six gain two of the given
        // filler, true.
        Assert.Equal([false, false, false, false, true, true], Stored.TryGetArray("none", fallback, 6, true));
    }

    [Fact]
    public void The_multi_array_read_fills_a_default_with_more_rows()
    {
        // The fallback has two rows and the store one, so the stored 1 and 2 go over the first two
        // cells, while the 9 and the second row stay.
        var fallback = new[] { new[] { 0, 0, 9 }, [0, 0] };
        var read = Stored.TryGetMultiArray("rows", fallback);
        Assert.Same(fallback, read);
        Assert.Equal([[1, 2, 9], [0, 0]], read);
    }

    [Fact]
    public void The_multi_array_read_returns_the_stored_rows_when_they_are_as_many_or_absent_gives_the_default()
    {
        var oneRow = new[] { new[] { 7 } };
        // The row counts match here, one and one, so the stored row comes back with its own length
        // of two and the fallback keeps its 7.
        Assert.Equal([[1, 2]], Stored.TryGetMultiArray("rows", oneRow));
        Assert.Equal([7], oneRow[0]);
        Assert.Same(oneRow, Stored.TryGetMultiArray("none", oneRow));
    }

    [Fact]
    public void A_stored_row_longer_than_the_default_row_fails_after_copying_what_fits()
    {
        var fallback = new[] { new[] { 0, 0 }, [0] };
        // Three stored numbers meet a row of two: 1 and 2 are copied, the third has no place and
        // the read throws, leaving the fallback already changed.
        Assert.Throws<FormatException>(() => Stored.TryGetMultiArray("wide", fallback));
        Assert.Equal([1, 2], fallback[0]);
    }
}
