using System.Security.Cryptography;
using System.Text;
using Dorvalo.Platform.Storage;

namespace Kestro.Auth;

/// <summary>
/// A key and a text enciphered with it, each after its 32-bit length. As the key is inside, what protects the text is
/// that only the user can read the file.
/// </summary>
static class SessionFile
{
    const int KeyLength = 32;

    public static string Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var cipher = new BlowFish(ReadSection(reader));
        return Encoding.UTF8.GetString(cipher.Crypt_ECB(ReadSection(reader), decrypt: true));
    }

    public static void Write(string path, string text)
    {
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content);
        foreach (
            var section in new[] { key, new BlowFish(key).Crypt_ECB(Encoding.UTF8.GetBytes(text), decrypt: false) }
        )
        {
            writer.Write(section.Length);
            writer.Write(section);
        }
        AtomicFile.WriteAllBytes(path, content.ToArray());
    }

    static byte[] ReadSection(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? reader.ReadBytes(length)
            : throw new InvalidDataException($"A length of {length} does not fit the file.");
    }
}
