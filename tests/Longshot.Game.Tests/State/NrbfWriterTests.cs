/*
 * Compares the bytes of NrbfWriter with a sequence built record by record, and has the
 * System.Formats.Nrbf decoder read them as a second opinion. The decoder matters because a mistake
 * shared by the project's writer and reader would not show when one reads the other.
 */
using System.Formats.Nrbf;
using Longshot.Game.State;
using Longshot.Game.State.Nrbf;

namespace Longshot.Game.Tests.State;

public sealed class NrbfWriterTests
{
    [Fact]
    public void A_full_save_is_the_record_sequence_of_the_standard_serializer()
    {
        var data = SaveRecords.Defaults(1500);
        // Object ids run on without gaps: class 1, library 2, arrays 3 and 4, then the 11 keys
        // from 5 to 15 and the 11 values from 16 to 26. A writer that numbered in another order
        // would give different bytes.
        var expected = new StreamBuilder().Header().Library(2, NrbfWriter.LibraryName).Class(1, 2).Ref(3).Ref(4)
            .Array(3, 11).Strings(5, data.Keys!.Cast<string>().ToArray())
            .Array(4, 11).Strings(16, data.Values!.Cast<string>().ToArray())
            .End().ToArray();
        Assert.Equal(expected, NrbfWriter.ToBytes(data));
        Assert.Equal("Longshot.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", NrbfWriter.LibraryName);
    }

    [Fact]
    public void An_independent_reader_sees_the_record_with_its_arrays()
    {
        var data = SaveRecords.Defaults(999);
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(NrbfWriter.ToBytes(data)));
        Assert.Equal("LocalManager+SerializableData", root.TypeName.FullName);
        Assert.Equal("Longshot.Game", root.TypeName.AssemblyName?.Name);
        Assert.Equal(["Keys", "Values"], root.MemberNames);
        Assert.Equal(data.Keys!.AsEnumerable(), ((SZArrayRecord<string?>)root.GetArrayRecord("Keys")!).GetArray().AsEnumerable());
        Assert.Equal(data.Values!.AsEnumerable(), ((SZArrayRecord<string?>)root.GetArrayRecord("Values")!).GetArray().AsEnumerable());
    }

    [Fact]
    public void Nulls_and_null_members_are_written_as_null_records_an_independent_reader_accepts()
    {
        // The 300 nulls join the two before them in a run of 302, more than the 255 that a null
        // record with a one-byte count can hold. Single nulls stand at the start and at the end.
        string?[] values = [null, "a", null, null, .. new string?[300], "\u00e9\ud83d\ude00", null];
        var data = new LocalManager.SerializableData { Keys = null, Values = values };
        var bytes = NrbfWriter.ToBytes(data);

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Null(root.GetArrayRecord("Keys"));
        Assert.Equal(values.AsEnumerable(), ((SZArrayRecord<string?>)root.GetArrayRecord("Values")!).GetArray().AsEnumerable());

        var read = NrbfReader.Read(bytes);
        Assert.Null(read.Keys);
        Assert.Equal(values.AsEnumerable(), read.Values!.AsEnumerable());
    }
}
