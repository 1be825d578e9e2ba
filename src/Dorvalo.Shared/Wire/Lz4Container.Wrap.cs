/*
 * Builds the container that Unwrap opens, compressing the text into a scratch buffer first and
 * then copying header and payload into one array.
 */
using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Dorvalo.Shared.Wire;

public static partial class Lz4Container
{
    public static byte[] Wrap(ReadOnlySpan<byte> text)
    {
        var block = new byte[LZ4Codec.MaximumOutputSize(text.Length)];
        var blockLength = LZ4Codec.Encode(text, block);
        // Strictly shorter, since Unwrap takes equal lengths to mean plain text; an empty text
        // becomes a bare header.
        var payload = blockLength < text.Length ? block.AsSpan(0, blockLength) : text;

        var container = new byte[HeaderLength + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(container, text.Length);
        BinaryPrimitives.WriteInt32LittleEndian(container.AsSpan(4), payload.Length);
        payload.CopyTo(container.AsSpan(HeaderLength));
        return container;
    }
}
