/*
 * Wraps a forward-only, read-only stream and keeps a running total of the bytes it hands out; the
 * read that takes the total past the cap throws instead of returning.
 */
namespace Ashfront.Game.Replays;

/// <summary>Reads through another stream but stops with an error past a set number of bytes: a small file that inflates without end is refused.</summary>
internal sealed class CappedStream(Stream inner, long cap) : Stream
{
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        int n = inner.Read(buffer, offset, count);
        _read += n;
        // Checked after the read, so exactly the cap still passes: with a cap of 100, a total of
        // 100 returns and 101 throws. The overshoot is at most one caller's buffer.
        if (_read > cap) throw new InvalidDataException($"it inflates past {cap} bytes");
        return n;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // This wrapper owns the inner stream and closes it too.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
