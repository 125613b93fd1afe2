/*
 * Wraps a stream and lets a set number of bytes through before writes begin to throw; it can also
 * fail on flush. Both Write overloads draw on the same remaining count, so the limit holds for the
 * whole life of the stream and not per call.
 */
namespace Longshot.Game.Tests.State;

// Stands for a crash, a full disk or a killed process: passes on the first bytes, then fails.
internal sealed class FailingStream(Stream inner, int bytesBeforeFailure, bool failOnFlush) : Stream
{
    private int left = bytesBeforeFailure;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With 10 bytes left, a write of 16 stores 10 and then throws, leaving a torn write
        // behind. A write that fits exactly does not throw.
        var passed = Math.Min(left, buffer.Length);
        inner.Write(buffer[..passed]);
        left -= passed;
        if (passed < buffer.Length) throw new IOException("No space left on device");
    }

    public override void Flush()
    {
        // The inner stream is flushed first, so the bytes have arrived even though the caller sees
        // an error.
        inner.Flush();
        if (failOnFlush) throw new IOException("Input/output error");
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The wrapper owns the inner stream and closes it.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
