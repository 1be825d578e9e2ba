/*
 * Encrypts and decrypts whole files in memory for FileStore, with one key read or made at
 * construction. Encrypt lays out the parts that Decrypt slices apart, so both depend on the same
 * header sizes. Under a replaced key, earlier files fail to decrypt, and FileStore sets them
 * aside.
 */
using System.Security.Cryptography;

namespace Dorvalo.Platform.Storage;

/// <summary>AES-GCM under a random key that only the user can read. A file is nonce, tag and cipher text.</summary>
public sealed class FileCipher(string keyPath)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    readonly byte[] key = ReadOrMakeKey(keyPath);

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        var file = new byte[HeaderSize + plain.Length];
        var nonce = file.AsSpan(..NonceSize);
        // Fresh for each call, since GCM loses its protection when a nonce repeats under one key.
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, file.AsSpan(HeaderSize..), file.AsSpan(NonceSize..HeaderSize));
        return file;
    }

    /// <exception cref="CryptographicException">The file was altered, or written under another key.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> file)
    {
        // Exactly 28 bytes is a valid empty text; a shorter file would give a negative array size
        // below.
        if (file.Length < HeaderSize)
            throw new CryptographicException("The file is cut short.");

        var plain = new byte[file.Length - HeaderSize];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(file[..NonceSize], file[HeaderSize..], file[NonceSize..HeaderSize], plain);
        return plain;
    }

    static byte[] ReadOrMakeKey(string path)
    {
        if (File.Exists(path))
        {
            if (File.ReadAllBytes(path) is { Length: KeySize } stored)
                return stored;
            AtomicFile.SetAside(path);
        }

        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.WriteAllBytes(path, key);
        return key;
    }
}
