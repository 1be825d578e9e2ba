namespace Kestro.NetworkAdapter.Brokers;

/// <summary>
/// Lies under a client WebSocket and relabels incoming text frames as binary. A server may put compressed bytes into a
/// text frame, and the framework aborts a connection on a text frame that is not UTF-8.
/// </summary>
public sealed class BinaryFrameStream(Stream inner) : Stream
{
    const uint BlankLine = 0x0D0A0D0A;
    const int OpcodeBits = 0x0F;
    const int TextOpcode = 1;
    const int BinaryOpcode = 2;

    Section section = Section.Handshake;

    /// <summary>For a handler's plain-text filter. The tunnel through a proxy passes there too, and its bytes are not frames.</summary>
    public static ValueTask<Stream> Under(SocketsHttpPlaintextStreamFilterContext context, CancellationToken _) =>
        ValueTask.FromResult(
            context.InitialRequestMessage.Method == HttpMethod.Connect
                ? context.PlaintextStream
                : new BinaryFrameStream(context.PlaintextStream)
        );

    uint lastHandshakeBytes;
    int lengthBytesLeft;
    ulong payloadLeft;

    enum Section
    {
        Handshake,
        Opcode,
        Length,
        ExtendedLength,
        Payload,
    }

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = inner.Read(buffer, offset, count);
        Relabel(buffer.AsSpan(offset, read));
        return read;
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
    {
        var read = await inner.ReadAsync(buffer, cancellation).ConfigureAwait(false);
        Relabel(buffer.Span[..read]);
        return read;
    }

    public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellation = default) =>
        inner.WriteAsync(buffer, cancellation);

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellation) => inner.FlushAsync(cancellation);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    // A read can end anywhere, even inside a frame's header, so the position in the framing is kept between reads.
    void Relabel(Span<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            if (section == Section.Payload)
            {
                var skipped = (int)Math.Min(payloadLeft, (ulong)bytes.Length);
                payloadLeft -= (ulong)skipped;
                section = PayloadOrNextFrame();
                bytes = bytes[skipped..];
            }
            else
            {
                section = TakeHeaderByte(ref bytes[0]);
                bytes = bytes[1..];
            }
        }
    }

    Section TakeHeaderByte(ref byte value)
    {
        switch (section)
        {
            case Section.Handshake:
                lastHandshakeBytes = lastHandshakeBytes << 8 | value;
                return lastHandshakeBytes == BlankLine ? Section.Opcode : Section.Handshake;

            case Section.Opcode:
                if ((value & OpcodeBits) == TextOpcode)
                    value = (byte)(value & ~OpcodeBits | BinaryOpcode);
                return Section.Length;

            // 126 and 127 announce a 16-bit and a 64-bit length. A server never masks, so no key follows.
            case Section.Length when value is 126 or 127:
                lengthBytesLeft = value == 126 ? 2 : 8;
                return Section.ExtendedLength;

            case Section.Length:
                payloadLeft = value;
                return PayloadOrNextFrame();

            default:
                payloadLeft = payloadLeft << 8 | value;
                return --lengthBytesLeft > 0 ? Section.ExtendedLength : PayloadOrNextFrame();
        }
    }

    Section PayloadOrNextFrame() => payloadLeft > 0 ? Section.Payload : Section.Opcode;
}
