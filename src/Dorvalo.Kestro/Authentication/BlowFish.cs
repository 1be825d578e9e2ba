/*
 * Enciphers and deciphers whole byte arrays for the session file. Crypt_ECB handles the trailing
 * pad count and leaves the blocks to Transform, which works on a copy and builds its own engine,
 * so calls share only the key.
 */
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Kestro.Auth;

/// <summary>
/// The session file's cipher: Blowfish in ECB mode with the two halves of each block swapped, padded with zeros and
/// followed by one byte that counts them.
/// </summary>
public sealed class BlowFish
{
    const int BlockSize = 8;

    readonly KeyParameter key;

    public BlowFish(byte[] key) =>
        this.key = key.Length <= 56 ? new(key) : throw new ArgumentException("Key too long. 56 bytes required.");

    public byte[] Crypt_ECB(byte[] text, bool decrypt)
    {
        if (!decrypt)
        {
            var blocks = Transform(text, encrypt: true);
            // Rounding up adds 0 to 7 bytes: 13 bytes become 16 and a count of 3, 17 in all. Empty
            // input gives the count alone.
            return [.. blocks, (byte)(blocks.Length - text.Length)];
        }

        return text is [.. var cipher, < BlockSize and var padding] && padding <= cipher.Length
            ? Transform(cipher, encrypt: false)[..^padding]
            : throw new InvalidDataException("The cipher text has no valid pad count.");
    }

    byte[] Transform(byte[] input, bool encrypt)
    {
        var engine = new BlowfishEngine();
        engine.Init(encrypt, key);

        var output = new byte[(input.Length + BlockSize - 1) / BlockSize * BlockSize];
        input.CopyTo(output, 0);
        for (var offset = 0; offset < output.Length; offset += BlockSize)
        {
            // Swapping is its own inverse, so the same swap, cipher, swap order serves both
            // directions.
            var block = output.AsSpan(offset, BlockSize);
            SwapHalves(block);
            engine.ProcessBlock(block, block);
            SwapHalves(block);
        }
        return output;
    }

    static void SwapHalves(Span<byte> block)
    {
        const int half = BlockSize / 2;
        for (var i = 0; i < half; i++)
            (block[i], block[i + half]) = (block[i + half], block[i]);
    }
}
