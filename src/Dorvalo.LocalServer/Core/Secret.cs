using System.Security.Cryptography;
using System.Text;

namespace Dorvalo.LocalServer.Core;

/// <summary>Passwords, tokens and codes. The state file holds only their digests.</summary>
static class Secret
{
    public const int Length = 32;

    public static string New() => RandomNumberGenerator.GetHexString(Length, lowercase: true);

    /// <summary>Short enough to be typed.</summary>
    public static string NewCode() => RandomNumberGenerator.GetString("0123456789", 6);

    public static string Digest(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Matches(string? secret, string? digest) => secret is not null && Digest(secret) == digest;
}
