/*
 * Pins the text form that values take in the save file and the way back from it. Stringify turns a
 * value into text, and the Parse methods read it again. Scalars are plain text, while arrays are
 * JSON objects with one "array" member. Floats depend on the current culture, so the constructor
 * sets a known one before each case.
 */
using System.Globalization;
using SavingHelpers;

namespace Longshot.Game.Tests.State;

public sealed class ExtensionMethodsTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so a culture set by the float test is replaced
    /// before the next case runs.
    /// </summary>
    public ExtensionMethodsTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public static TheoryData<object, string> Texts => new()
    {
        { 0, "0" },
        { -999, "-999" },
        { 1500, "1500" },
        { true, "True" },
        { false, "False" },
        { "plain \"text\"", "plain \"text\"" },
        { new DateTime(2026, 1, 2, 3, 4, 5), new DateTime(2026, 1, 2, 3, 4, 5).Ticks.ToString(CultureInfo.InvariantCulture) },
        { new[] { true, false, false }, "{\"array\":[true,false,false]}" },
        { new[] { 3, 0, 7 }, "{\"array\":[3,0,7]}" },
        { new[] { 1.5f }, "{\"array\":[1.5]}" },
        { new[] { "a\"b", "" }, "{\"array\":[\"a\\u0022b\",\"\"]}" },
        { Array.Empty<bool>(), "{\"array\":[]}" },
        { new[] { new[] { 1, 2 }, Array.Empty<int>() }, "{\"array\":[\"{\\u0022array\\u0022:[1,2]}\",\"{\\u0022array\\u0022:[]}\"]}" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Stringify_gives_the_saved_text(object value, string expected) => Assert.Equal(expected, value.Stringify());

    [Fact]
    public void Arrays_without_a_text_form_are_refused()
    {
        Assert.Throws<NotSupportedException>(() => new long[] { 1 }.Stringify());
        // The runtime lets a uint[] held as an object pass a type test for int[], so this case can
        // go wrong even where long[] is refused.
        Assert.Throws<NotSupportedException>(() => new uint[] { 1 }.Stringify());
    }

    [Fact]
    public void Arrays_and_jagged_arrays_read_back_as_written()
    {
        Assert.Equal([true, false, false], new[] { true, false, false }.Stringify().ParseArray<bool>());
        // A null element has to come back as null and not as an empty string, and the last text
        // holds a character outside the basic plane, stored as a surrogate pair.
        string?[] texts = ["x", null, "\u00e9\ud83d\ude00"];
        Assert.Equal(texts.AsEnumerable(), texts.Stringify().ParseArray<string?>().AsEnumerable());
        var rows = new[] { new[] { 1, 2 }, [], [-3] };
        Assert.Equal(rows, rows.Stringify().ParseMultiArray<int>());
    }

    [Theory]
    [InlineData("de-DE", 1.25f, "1,25")]
    [InlineData("en-US", 1.25f, "1.25")]
    [InlineData("fr-FR", -0.5f, "-0,5")]
    public void Floats_follow_the_current_culture_both_ways(string culture, float value, string text)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(text, value.Stringify());
        Assert.Equal(value, text.ParseFloat());
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData(null, 0)]
    public void ParseInt_reads_decimal_text(string? text, int expected) => Assert.Equal(expected, text.ParseInt());

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    [InlineData(null, false)]
    public void ParseBool_ignores_letter_case_and_white_space(string? text, bool expected) => Assert.Equal(expected, text.ParseBool());

    [Fact]
    public void Missing_texts_read_as_zero()
    {
        Assert.Equal(0f, ((string?)null).ParseFloat());
        Assert.Equal(0L, ((string?)null).ParseDateTime().Ticks);
        // The text carries ticks alone, with no time zone, so the kind comes back as unspecified.
        Assert.Equal(DateTimeKind.Unspecified, "638000000000000000".ParseDateTime().Kind);
    }

    /// <summary>
    /// A null text is zero or false for the scalar parsers but an error for arrays. Numbers out of
    /// range count as bad text too: 99999999999 is above the int limit of 2147483647, and -1 is no
    /// valid tick count. The member name is matched with its letter case, so "Array" is refused.
    /// </summary>
    public static TheoryData<Action> BadTexts => new()
    {
        () => "yes".ParseBool(),
        () => "1.5".ParseInt(),
        () => "12 34".ParseInt(),
        () => "99999999999".ParseInt(),
        () => "abc".ParseFloat(),
        () => "-1".ParseDateTime(),
        () => "999999999999999999999".ParseDateTime(),
        () => "[true]".ParseArray<bool>(),
        () => "{}".ParseArray<bool>(),
        () => "null".ParseArray<bool>(),
        () => "{\"array\":[1]}".ParseArray<bool>(),
        () => "{\"array\":[true,]}".ParseArray<bool>(),
        () => "{\"Array\":[true]}".ParseArray<bool>(),
        () => "{\"array\":[true]".ParseArray<bool>(),
        () => ((string?)null).ParseArray<int>(),
        () => "{\"array\":[\"{}\"]}".ParseMultiArray<int>(),
        () => "{\"array\":[null]}".ParseMultiArray<int>(),
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Texts_that_do_not_parse_raise_a_format_error(Action parse) => Assert.Throws<FormatException>(parse);
}
