/*
 * Forwards reads to the inner stream and passes the bytes of each one through Note, which sets
 * HasContent. The flag starts false and never goes back once set, so false is conclusive only
 * after the inner stream has been read to its end. Disposing this wrapper leaves the inner stream
 * open.
 */
namespace Brix.Server.Hosting;

/// <summary>A read-only pass-through that notes whether anything but JSON white space went by, to tell an empty body from a broken one.</summary>
internal sealed class ContentSeenStream : Stream
{
    private readonly Stream _inner;

    public ContentSeenStream(Stream inner) => _inner = inner;

    public bool HasContent { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// The inner read runs before the span is made, so only fresh bytes are inspected: offset 10
    /// with 3 bytes read covers indexes 10 to 12.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => Note(buffer.AsSpan(offset, _inner.Read(buffer, offset, count)));

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        var read = await _inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        return Note(buffer.Span[..read]);
    }

    /// <summary>
    /// Without this override the base class would serve this overload through the synchronous Read.
    /// </summary>
    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>
    /// Returns the length unchanged, so a read of 0 still signals the end and leaves the flag
    /// alone. For a space, a line feed and "{", the third byte sets it; later reads skip the scan.
    /// </summary>
    private int Note(ReadOnlySpan<byte> read)
    {
        if (!HasContent)
        {
            foreach (var b in read)
            {
                if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                {
                    HasContent = true;
                    break;
                }
            }
        }

        return read.Length;
    }
}
