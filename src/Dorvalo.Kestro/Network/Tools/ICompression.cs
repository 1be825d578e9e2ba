/*
 * Turns a whole byte array into compressed form and back.
 */
namespace Kestro.NetworkAdapter.Tools;

public interface ICompression
{
    byte[] Compress(byte[] data);

    byte[] Decompress(byte[] data);
}
