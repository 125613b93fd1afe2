namespace Longshot.Game.State.Nrbf;

/// <summary>
/// Reads the save record from a remoting binary stream written by <see cref="NrbfWriter"/> or by the
/// standard .NET binary serializer for a class of the same name and shape, from any library. Trusts
/// nothing in the stream and creates no types it names: anything else ends in <see cref="NrbfFormatException"/>.
/// Called by the save manager when it is created, and by the save printer.
/// </summary>
public static partial class NrbfReader
{
    /// <summary>The most bytes a save stream may take; later bytes are never read.</summary>
    public const int MaxStreamBytes = 1 << 20;

    // All arrays of one stream together; null runs make long arrays cheap to claim, so the claim is capped.
    private const int MaxElements = 1 << 16;

    /// <summary>Reads records up to the message end and returns the root record; bytes after it are ignored.</summary>
    public static LocalManager.SerializableData Read(ReadOnlySpan<byte> bytes)
    {
        var cursor = new NrbfCursor(bytes);
        var objects = new ObjectTable();
        var rootId = ReadHeader(ref cursor);
        while (true)
        {
            var start = cursor.Position;
            var type = (NrbfRecordType)cursor.ReadByte();
            switch (type)
            {
                case NrbfRecordType.BinaryLibrary:
                    objects.AddLibrary(start, cursor.ReadInt32());
                    cursor.ReadString();
                    break;
                case NrbfRecordType.ClassWithMembersAndTypes:
                    ReadClass(ref cursor, objects);
                    break;
                case NrbfRecordType.ArraySingleString:
                    ReadArray(ref cursor, objects);
                    break;
                case NrbfRecordType.BinaryObjectString:
                    ReadStringObject(ref cursor, objects);
                    break;
                case NrbfRecordType.MessageEnd:
                    return objects.Resolve(start, rootId);
                default:
                    throw cursor.FailAt(start, $"record type {(byte)type} has no place in a save stream");
            }
        }
    }

    private static int ReadHeader(ref NrbfCursor cursor)
    {
        if (cursor.ReadByte() != (byte)NrbfRecordType.SerializedStreamHeader)
            throw cursor.FailAt(0, "the stream does not start with a header record");
        var rootId = cursor.ReadInt32();
        cursor.ReadInt32();
        var major = cursor.ReadInt32();
        var minor = cursor.ReadInt32();
        if (major != 1 || minor != 0) throw cursor.Fail($"format version {major}.{minor} is not 1.0");
        return rootId;
    }

    private static void ReadClass(ref NrbfCursor cursor, ObjectTable objects)
    {
        var start = cursor.Position;
        var id = cursor.ReadInt32();
        var name = cursor.ReadString();
        if (name != NrbfNames.ClassName) throw cursor.FailAt(start, $"class \"{name}\" is not the save record");
        var count = cursor.ReadInt32();
        if (count != 2) throw cursor.FailAt(start, $"the save record has 2 members, not {count}");
        var first = cursor.ReadString();
        var second = cursor.ReadString();
        var keysFirst = first == NrbfNames.KeysMember && second == NrbfNames.ValuesMember;
        if (!keysFirst && !(first == NrbfNames.ValuesMember && second == NrbfNames.KeysMember))
            throw cursor.FailAt(start, $"members \"{first}\" and \"{second}\" are not Keys and Values");
        if (cursor.ReadByte() != NrbfNames.StringArrayType || cursor.ReadByte() != NrbfNames.StringArrayType)
            throw cursor.FailAt(start, "a member of the save record is not a string array");
        objects.CheckLibrary(start, cursor.ReadInt32());
        var firstValue = ReadMemberValue(ref cursor, objects);
        var secondValue = ReadMemberValue(ref cursor, objects);
        var record = keysFirst ? new ClassRecord(firstValue, secondValue) : new ClassRecord(secondValue, firstValue);
        objects.Add(start, id, record);
    }

    // A member holds a reference to a later array, null, or the array itself in line.
    private static int ReadMemberValue(ref NrbfCursor cursor, ObjectTable objects)
    {
        var start = cursor.Position;
        switch ((NrbfRecordType)cursor.ReadByte())
        {
            case NrbfRecordType.MemberReference:
                return cursor.ReadInt32();
            case NrbfRecordType.ObjectNull:
                return 0;
            case NrbfRecordType.ArraySingleString:
                return ReadArray(ref cursor, objects);
            default:
                throw cursor.FailAt(start, "a member of the save record is neither a string array nor null");
        }
    }

    private static int ReadArray(ref NrbfCursor cursor, ObjectTable objects)
    {
        var start = cursor.Position;
        var id = cursor.ReadInt32();
        var length = cursor.ReadInt32();
        objects.ClaimElements(start, length);
        var items = new string?[length];
        objects.Add(start, id, items);
        var index = 0;
        while (index < length)
        {
            var itemStart = cursor.Position;
            switch ((NrbfRecordType)cursor.ReadByte())
            {
                case NrbfRecordType.BinaryObjectString:
                    items[index++] = ReadStringObject(ref cursor, objects);
                    break;
                case NrbfRecordType.MemberReference:
                    objects.AddElementReference(items, index++, cursor.ReadInt32());
                    break;
                case NrbfRecordType.ObjectNull:
                    index++;
                    break;
                case NrbfRecordType.ObjectNullMultiple256:
                    index += NullRun(ref cursor, itemStart, cursor.ReadByte(), length - index);
                    break;
                case NrbfRecordType.ObjectNullMultiple:
                    index += NullRun(ref cursor, itemStart, cursor.ReadInt32(), length - index);
                    break;
                default:
                    throw cursor.FailAt(itemStart, $"element {index} of a string array is not a string or null");
            }
        }
        return id;
    }

    private static int NullRun(ref NrbfCursor cursor, int start, int count, int room)
    {
        if (count < 1 || count > room) throw cursor.FailAt(start, $"a run of {count} nulls does not fit the {room} places left");
        return count;
    }

    private static string ReadStringObject(ref NrbfCursor cursor, ObjectTable objects)
    {
        var start = cursor.Position;
        var id = cursor.ReadInt32();
        var text = cursor.ReadString();
        objects.Add(start, id, text);
        return text;
    }
}
