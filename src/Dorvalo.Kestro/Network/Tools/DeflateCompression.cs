using System.IO.Compression;

namespace Kestro.NetworkAdapter.Tools;

/// <summary>One whole raw DEFLATE stream, without header or checksum.</summary>
public sealed class DeflateCompression : ICompression
{
    /// <summary>DEFLATE can expand a thousandfold, and the input comes from the network.</summary>
    public const int MaxInflatedBytes = 8 << 20;

    public byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        using (var deflater = new DeflateStream(output, CompressionMode.Compress))
            deflater.Write(data);
        return output.ToArray();
    }

    /// <exception cref="InvalidDataException">The stream is damaged, cut short or inflates beyond the limit.</exception>
    public byte[] Decompress(byte[] data)
    {
        if (data.Length == 0)
            return [];

        using var inflater = new DeflateStream(new WholeStream(data), CompressionMode.Decompress);
        using var output = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (int count; (count = inflater.Read(chunk)) > 0; output.Write(chunk[..count]))
            if (output.Length + count > MaxInflatedBytes)
                throw new InvalidDataException($"The message inflates beyond {MaxInflatedBytes} bytes.");
        return output.ToArray();
    }

    // The framework takes a stream that is cut short for a complete one, but only then does it read past the end.
    sealed class WholeStream(byte[] data) : MemoryStream(data)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length
                ? base.Read(buffer, offset, count)
                : throw new InvalidDataException("The message ends before its final block.");
    }
}
