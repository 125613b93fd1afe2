/*
 * Walks a byte span forwards, decoding single bytes, little-endian integers and length-prefixed
 * strings. Each read checks the bytes left through Need before it touches the span and then
 * advances Position, so a truncated stream ends in an NrbfFormatException naming the byte offset.
 * Position lives in the struct itself: pass it by reference, since a copy advances alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace Longshot.Game.State.Nrbf;

// Reads the stream's primitives and never reads past its end: every length is checked first.
internal ref struct NrbfCursor(ReadOnlySpan<byte> bytes)
{
    /// <summary>
    /// The second argument makes invalid bytes throw instead of turning into replacement
    /// characters.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    private readonly ReadOnlySpan<byte> bytes = bytes;

    public int Position { get; private set; }

    private readonly int Remaining => bytes.Length - Position;

    public byte ReadByte()
    {
        Need(1, "a byte");
        return bytes[Position++];
    }

    public int ReadInt32()
    {
        Need(4, "a 32-bit integer");
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(Position, 4));
        Position += 4;
        return value;
    }

    public string ReadString()
    {
        var start = Position;
        var length = ReadLength();
        Need(length, $"a string of {length} bytes");
        try
        {
            var text = StrictUtf8.GetString(bytes.Slice(Position, length));
            Position += length;
            return text;
        }
        catch (DecoderFallbackException)
        {
            throw FailAt(start, "a string is not valid UTF-8");
        }
    }

    public readonly NrbfFormatException Fail(string what) => FailAt(Position, what);

    public readonly NrbfFormatException FailAt(int position, string what) => NrbfFormatException.At(position, what);

    // The length prefix is 7 bits per byte, low bits first, at most five bytes for a 31-bit value.
    private int ReadLength()
    {
        var start = Position;
        var length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var part = ReadByte();
            // The fifth byte has room for bits 28 to 30 only; more would reach the sign bit. Bytes
            // AC 02 give 0x2C + (2 << 7) = 300.
            if (shift == 28 && part > 0x07) break;
            length |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0) return length;
        }
        throw FailAt(start, "a string length is out of range");
    }

    private readonly void Need(int count, string what)
    {
        if (count > Remaining) throw Fail($"the stream ends where {what} should follow");
    }
}
