using System.Buffers.Binary;
using K4os.Compression.LZ4;

namespace Dorvalo.Shared.Wire;

/// <summary>
/// The wrapping of every frame that the server sends: the decoded and the stored length (32 bits each, little-endian),
/// then the payload, which is one LZ4 block when that is shorter than the text and the text itself otherwise.
/// </summary>
public static partial class Lz4Container
{
    public const int HeaderLength = 8;

    /// <summary>In bytes; far above the largest real message, the catalog.</summary>
    public const int MaxDecodedLength = 8 << 20;

    // One more byte of an LZ4 block lengthens a match by 255 at most.
    const long MaxExpansion = 255;

    /// <exception cref="InvalidDataException">The bytes are not a sound container.</exception>
    public static byte[] Unwrap(ReadOnlySpan<byte> container)
    {
        if (container.Length < HeaderLength)
            throw new InvalidDataException($"A container of {container.Length} bytes has no header.");

        var decodedLength = BinaryPrimitives.ReadUInt32LittleEndian(container);
        var storedLength = BinaryPrimitives.ReadUInt32LittleEndian(container[4..]);
        if (storedLength > container.Length - HeaderLength)
            throw new InvalidDataException($"The container is too short for a payload of {storedLength} bytes.");

        var payload = container.Slice(HeaderLength, (int)storedLength);
        if (storedLength >= decodedLength)
            return payload.ToArray();

        // The length is the peer's claim, so it is checked before anything is allocated for it.
        if (decodedLength > Math.Min(MaxDecodedLength, storedLength * MaxExpansion))
            throw new InvalidDataException($"Refused to decode {storedLength} bytes into {decodedLength}.");

        var decoded = new byte[decodedLength];
        return LZ4Codec.Decode(payload, decoded) == decoded.Length
            ? decoded
            : throw new InvalidDataException($"The block does not decode to {decodedLength} bytes.");
    }
}
