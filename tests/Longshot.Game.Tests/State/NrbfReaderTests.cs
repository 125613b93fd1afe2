/*
 * Feeds NrbfReader streams from NrbfWriter and hand-built ones from StreamBuilder, to fix which it
 * accepts and which it refuses. The accepted table covers layouts that the project's own writer
 * need not produce; the damaged table breaks one rule per row. Each refusal must be an
 * NrbfFormatException, so a caller can tell a damaged save from other errors. The last test covers
 * the later step, where keys and values are joined into a dictionary.
 */
using Longshot.Game.State;
using Longshot.Game.State.Nrbf;

namespace Longshot.Game.Tests.State;

public sealed class NrbfReaderTests
{
    [Fact]
    public void Reads_back_what_the_writer_wrote()
    {
        var data = SaveRecords.Defaults(-40);
        var read = NrbfReader.Read(NrbfWriter.ToBytes(data));
        Assert.Equal(data.Keys!.AsEnumerable(), read.Keys!.AsEnumerable());
        Assert.Equal(data.Values!.AsEnumerable(), read.Values!.AsEnumerable());
    }

    [Fact]
    public void Ignores_whatever_follows_the_message_end()
    {
        var longer = NrbfWriter.ToBytes(SaveRecords.Defaults(1500));
        var shorter = NrbfWriter.ToBytes(SaveRecords.Defaults(999));
        // "999" is shorter than "1500", so the copied stream ends early and the tail of the longer
        // one stays behind its message end, as after overwriting a file in place.
        shorter.CopyTo(longer, 0);
        Assert.Equal("999", NrbfReader.Read(longer).Dictionary["coins"]);
    }

    /// <summary>
    /// In the first row, Ref(9) in array 3 points forward to a string that only appears in array 4.
    /// That array's nine slots are filled by 3 nulls, "b", 2 nulls, "a", a null and "b" again. In
    /// the second row Values comes before Keys, so the reader has to go by member name and not by
    /// position. The third row keeps a null array apart from an empty one.
    /// </summary>
    public static TheoryData<string, byte[], string?[], string?[]> Accepted => new()
    {
        {
            "references to strings met before and after, and every null record",
            StreamBuilder.Opening().Array(3, 4).String(5, "a").Ref(5).Ref(9).Null()
                .Array(4, 9).Nulls256(3).String(9, "b").Nulls(2).Ref(5).Null().Ref(9).End().ToArray(),
            ["a", "a", "b", null],
            [null, null, null, "b", null, null, "a", null, "b"]
        },
        {
            "members in the other order, an array written in line, a second library",
            new StreamBuilder().Header().Library(7, "x").Library(2, "y").Class(1, 7, first: "Values", second: "Keys")
                .Array(3, 1).String(4, "v").Ref(5).Array(5, 1).String(6, "k").End().ToArray(),
            ["k"],
            ["v"]
        },
        {
            "a null member and empty arrays",
            new StreamBuilder().Header().Library(2, "").Class(1, 2).Null().Ref(3).Array(3, 0).End().ToArray(),
            null!,
            []
        },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts_what_other_writers_of_the_format_may_write(string what, byte[] stream, string?[]? keys, string?[] values)
    {
        _ = what; // names the row in the test list
        var read = NrbfReader.Read(stream);
        // The null-conditional calls let a null array stay null, so a reader that returned an
        // empty array instead would fail the third row.
        Assert.Equal(keys?.AsEnumerable(), read.Keys?.AsEnumerable());
        Assert.Equal(values.AsEnumerable(), read.Values!.AsEnumerable());
    }

    /// <summary>
    /// Cutting 17 bytes removes the header record: one type byte and four 32-bit numbers. The huge
    /// array length comes with a null run of the same size, so a few bytes claim 2147483647
    /// elements and the reader cannot count on the stream running out. The two arrays of 40000 do
    /// the same with 80000 in all. String lengths hold seven bits per byte, so FF FF 7F means
    /// 2097151, far more than is left. C3 opens a two-byte UTF-8 character, which 28 cannot
    /// complete.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "no header", StreamBuilder.Opening().ToArray()[17..] },
        { "wrong version", new StreamBuilder().Header(major: 2).End().ToArray() },
        { "no message end", StreamBuilder.Opening().Array(3, 0).Array(4, 0).ToArray() },
        { "unknown record type", StreamBuilder.Opening().Byte(99).End().ToArray() },
        { "record of another kind", StreamBuilder.Opening().Byte(7).End().ToArray() },
        { "other class name", new StreamBuilder().Header().Library(2, "l").Class(1, 2, name: "System.Object").ToArray() },
        { "other member", new StreamBuilder().Header().Library(2, "l").Class(1, 2, second: "Other").ToArray() },
        { "member not a string array", new StreamBuilder().Header().Library(2, "l").Class(1, 2, secondType: 5).ToArray() },
        { "three members", new StreamBuilder().Header().Library(2, "l").Class(1, 2, count: 3).ToArray() },
        { "undeclared library", new StreamBuilder().Header().Class(1, 2).Null().Null().End().ToArray() },
        { "library declared twice", new StreamBuilder().Header().Library(2, "a").Library(2, "b").ToArray() },
        { "root is an array", new StreamBuilder().Header(rootId: 3).Library(2, "l").Class(1, 2).Ref(3).Ref(3).Array(3, 0).End().ToArray() },
        { "root missing", new StreamBuilder().Header(rootId: 8).Library(2, "l").Class(1, 2).Null().Null().End().ToArray() },
        { "dangling member", StreamBuilder.Opening().Array(3, 0).End().ToArray() },
        { "member refers to a string", StreamBuilder.Opening().String(3, "s").Array(4, 0).End().ToArray() },
        { "dangling element", StreamBuilder.Opening().Array(3, 1).Ref(40).Array(4, 0).End().ToArray() },
        { "element refers to an array", StreamBuilder.Opening().Array(3, 1).Ref(4).Array(4, 0).End().ToArray() },
        { "duplicate id", StreamBuilder.Opening().Array(3, 1).String(3, "x").Array(4, 0).End().ToArray() },
        { "id zero", StreamBuilder.Opening().Array(3, 1).String(0, "x").Array(4, 0).End().ToArray() },
        { "absurd array length", StreamBuilder.Opening().Array(3, int.MaxValue).Nulls(int.MaxValue).End().ToArray() },
        { "negative array length", StreamBuilder.Opening().Array(3, -1).End().ToArray() },
        { "too many elements in all", StreamBuilder.Opening().Array(3, 40000).Nulls(40000).Array(4, 40000).Nulls(40000).End().ToArray() },
        { "null run past the end", StreamBuilder.Opening().Array(3, 2).Nulls256(3).End().ToArray() },
        { "empty null run", StreamBuilder.Opening().Array(3, 2).Nulls(0).End().ToArray() },
        { "element of a wrong kind", StreamBuilder.Opening().Array(3, 1).Byte(5).End().ToArray() },
        { "string longer than the stream", StreamBuilder.Opening().Array(3, 1).Byte(6).Int(5).Byte(0xFF).Byte(0xFF).Byte(0x7F).End().ToArray() },
        { "string length of six bytes", StreamBuilder.Opening().Array(3, 1).Byte(6).Int(5).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(0xFF).Byte(1).End().ToArray() },
        { "string not UTF-8", StreamBuilder.Opening().Array(3, 1).Byte(6).Int(5).Byte(2).Byte(0xC3).Byte(0x28).End().ToArray() },
        { "member is a null run", new StreamBuilder().Header().Library(2, "l").Class(1, 2).Nulls256(2).End().ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Anything_else_is_a_format_error(string what, byte[] stream)
    {
        _ = what; // names the row in the test list
        var error = Assert.Throws<NrbfFormatException>(() => NrbfReader.Read(stream));
        // The message has to begin with the byte position, whichever rule was broken.
        Assert.StartsWith("Save stream damaged at byte ", error.Message);
    }

    [Fact]
    public void Every_truncation_of_a_save_is_a_format_error()
    {
        var bytes = NrbfWriter.ToBytes(SaveRecords.Defaults(1500));
        // Runs from the empty stream to one byte short of the full one. The message end is the
        // last thing written, so even the longest cut has to fail.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<NrbfFormatException>(() => NrbfReader.Read(bytes.AsSpan(0, length)));
    }

    [Fact]
    public void Values_missing_for_some_keys_or_a_null_key_fail_when_turned_into_a_dictionary()
    {
        // The error comes from reading the Dictionary property; building the data with uneven
        // arrays or a null key raises nothing. Two null arrays are no error and give an empty
        // dictionary.
        Assert.Throws<FormatException>(() => new LocalManager.SerializableData { Keys = ["a", "b"], Values = ["1"] }.Dictionary);
        Assert.Throws<FormatException>(() => new LocalManager.SerializableData { Keys = ["a", null], Values = ["1", "2"] }.Dictionary);
        Assert.Empty(new LocalManager.SerializableData { Keys = null, Values = null }.Dictionary);
    }
}
