using System.Text;

namespace Longshot.Game.State.Nrbf;

/// <summary>
/// Writes the save record as a remoting binary stream, record for record as the standard .NET binary
/// serializer writes a class of this name and shape. Called by the save manager on every save.
/// </summary>
public static class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>The library record's text: the game library's name with a neutral display name.</summary>
    public static string LibraryName { get; } =
        $"{typeof(LocalManager).Assembly.GetName().Name}, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The whole stream for <paramref name="data"/>, from the header to the message end.</summary>
    public static byte[] ToBytes(LocalManager.SerializableData data)
    {
        using var buffer = new MemoryStream(1024);
        Write(buffer, data);
        return buffer.ToArray();
    }

    /// <summary>Writes the whole stream for <paramref name="data"/> at the stream's position.</summary>
    public static void Write(Stream stream, LocalManager.SerializableData data)
    {
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);

        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write((byte)NrbfRecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        writer.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(NrbfNames.ClassName);
        writer.Write(2);
        writer.Write(NrbfNames.KeysMember);
        writer.Write(NrbfNames.ValuesMember);
        writer.Write(NrbfNames.StringArrayType);
        writer.Write(NrbfNames.StringArrayType);
        writer.Write(LibraryId);

        // Ids follow the order in which the serializer meets the objects: members first, then their strings.
        var nextId = LibraryId + 1;
        var keysId = data.Keys is null ? 0 : nextId++;
        var valuesId = data.Values is null ? 0 : nextId++;
        WriteMember(writer, keysId);
        WriteMember(writer, valuesId);
        if (data.Keys is not null) WriteArray(writer, keysId, data.Keys, ref nextId);
        if (data.Values is not null) WriteArray(writer, valuesId, data.Values, ref nextId);

        writer.Write((byte)NrbfRecordType.MessageEnd);
    }

    private static void WriteMember(BinaryWriter writer, int id)
    {
        if (id == 0)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
            return;
        }
        writer.Write((byte)NrbfRecordType.MemberReference);
        writer.Write(id);
    }

    private static void WriteArray(BinaryWriter writer, int id, string?[] items, ref int nextId)
    {
        writer.Write((byte)NrbfRecordType.ArraySingleString);
        writer.Write(id);
        writer.Write(items.Length);
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(writer, nulls);
            nulls = 0;
            writer.Write((byte)NrbfRecordType.BinaryObjectString);
            writer.Write(nextId++);
            writer.Write(item);
        }
        WriteNulls(writer, nulls);
    }

    // A run of nulls is one record: single, short (count in a byte) or long.
    private static void WriteNulls(BinaryWriter writer, int count)
    {
        if (count == 0) return;
        if (count == 1)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
        }
        else if (count < 256)
        {
            writer.Write((byte)NrbfRecordType.ObjectNullMultiple256);
            writer.Write((byte)count);
        }
        else
        {
            writer.Write((byte)NrbfRecordType.ObjectNullMultiple);
            writer.Write(count);
        }
    }
}
