/*
 * Checks the unwrapping of a container made of an eight-byte header and a payload. The header
 * holds the decoded length and then the payload length, both as little-endian 32-bit integers.
 * Container builds one by hand, so that a test can state a decoded length that its payload does
 * not bear out, while Wrap supplies a really compressed one.
 */
using System.Buffers.Binary;
using System.Text;
using Dorvalo.Shared.Wire;

namespace Dorvalo.Shared.Tests.Wire;

public class Lz4ContainerTests
{
    /// <summary>
    /// In the second case the header states 2 bytes but the payload has 4; as it is no shorter than
    /// the stated text, all 4 bytes are the text.
    /// </summary>
    [Theory]
    [InlineData(3, "abc", "abc")]
    [InlineData(2, "abcd", "abcd")]
    [InlineData(0, "", "")]
    public void A_payload_no_shorter_than_the_text_is_the_text(int decodedLength, string payload, string text) =>
        Assert.Equal(text, Encoding.UTF8.GetString(Lz4Container.Unwrap(Container(decodedLength, payload))));

    [Fact]
    public void A_block_decodes_to_the_text_and_trailing_bytes_are_ignored()
    {
        var text = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"msg\":\"سلام\"}", 200)));
        var container = Lz4Container.Wrap(text);
        Assert.True(container.Length < text.Length / 4);
        Assert.Equal(text, Lz4Container.Unwrap([.. container, 9, 9]));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(8, 20)]
    [InlineData(30, 3)]
    [InlineData(1 << 30, 3)]
    [InlineData(int.MaxValue, 3)]
    public void A_container_that_cannot_hold_its_text_is_refused_before_anything_is_made_for_it(
        int decodedLength,
        int payloadLength
    )
    {
        // A length of 7 selects an array one byte short of a full header. The payload of 20 is cut
        // so that 12 bytes remain: the header and 4 of the 20 bytes it promises.
        var container = decodedLength == 7 ? new byte[7] : Container(decodedLength, new string('x', payloadLength));
        if (payloadLength == 20)
            container = container[..12];

        // The counter covers this thread alone. A buffer for the stated 1 << 30 bytes would far
        // exceed the 1 MiB allowed below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Lz4Container.Unwrap(container));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    static byte[] Container(int decodedLength, string payload)
    {
        var bytes = Encoding.UTF8.GetBytes(payload);
        var container = new byte[8 + bytes.Length];
        BinaryPrimitives.WriteInt32LittleEndian(container, decodedLength);
        BinaryPrimitives.WriteInt32LittleEndian(container.AsSpan(4), bytes.Length);
        bytes.CopyTo(container, 8);
        return container;
    }
}
