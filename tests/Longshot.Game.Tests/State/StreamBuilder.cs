/*
 * Assembles a binary stream in memory through chained calls, each returning the same builder. The
 * record methods put a tag byte first and then any fields, by way of Byte, Int and Text, which
 * write to one BinaryWriter over one buffer. Nothing checks ids, counts or order, so the caller
 * decides whether the stream is well formed. Take the bytes with ToArray before Dispose, which
 * closes the writer and its buffer.
 */
using System.Text;

namespace Longshot.Game.Tests.State;

// Writes remoting binary records one by one, so tests can build streams the game's writer never makes.
internal sealed class StreamBuilder : IDisposable
{
    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter writer;

    public StreamBuilder() => writer = new BinaryWriter(buffer, new UTF8Encoding(false));

    public void Dispose() => writer.Dispose();

    // The usual opening: header, a library, the record with both members referring to arrays 3 and 4.
    public static StreamBuilder Opening(string library = "Some.Other.Game, Version=3.1.0.0, Culture=neutral, PublicKeyToken=null") =>
        new StreamBuilder().Header().Library(2, library).Class(1, 2).Ref(3).Ref(4);

    public StreamBuilder Header(int rootId = 1, int major = 1, int minor = 0) => Byte(0).Int(rootId).Int(-1).Int(major).Int(minor);

    public StreamBuilder Library(int id, string name) => Byte(12).Int(id).Text(name);

    /// <summary>
    /// Two member names and types are written whatever count says, so a test can declare a count
    /// that disagrees with them.
    /// </summary>
    public StreamBuilder Class(
        int id, int libraryId, string name = "LocalManager+SerializableData",
        string first = "Keys", string second = "Values", byte firstType = 6, byte secondType = 6, int count = 2) =>
        Byte(5).Int(id).Text(name).Int(count).Text(first).Text(second).Byte(firstType).Byte(secondType).Int(libraryId);

    public StreamBuilder Ref(int id) => Byte(9).Int(id);

    public StreamBuilder Null() => Byte(10);

    public StreamBuilder Nulls256(byte count) => Byte(13).Byte(count);

    public StreamBuilder Nulls(int count) => Byte(14).Int(count);

    public StreamBuilder Array(int id, int length) => Byte(17).Int(id).Int(length);

    public StreamBuilder String(int id, string text) => Byte(6).Int(id).Text(text);

    /// <summary>
    /// Ids run upwards from firstId: Strings(5, "a", "b") writes ids 5 and 6. With no texts it
    /// writes nothing.
    /// </summary>
    public StreamBuilder Strings(int firstId, params string[] texts)
    {
        for (var i = 0; i < texts.Length; i++) String(firstId + i, texts[i]);
        return this;
    }

    public StreamBuilder End() => Byte(11);

    public StreamBuilder Byte(byte value)
    {
        writer.Write(value);
        return this;
    }

    public StreamBuilder Int(int value)
    {
        writer.Write(value);
        return this;
    }

    /// <summary>
    /// BinaryWriter puts the UTF-8 byte length before the text, so "Keys" becomes a 4 and then four
    /// bytes.
    /// </summary>
    public StreamBuilder Text(string value)
    {
        writer.Write(value);
        return this;
    }

    public byte[] ToArray()
    {
        writer.Flush();
        return buffer.ToArray();
    }
}
