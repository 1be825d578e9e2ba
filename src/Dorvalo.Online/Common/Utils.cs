using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Qel.Common;

/// <summary>The realtime library's HTTP request, hashing and text functions.</summary>
public static partial class Utils
{
    /// <summary>The digest in Base64.</summary>
    public static string HashSHA256(string text) => Convert.ToBase64String(SHA256.HashData(GetUTF8Bytes(text)));

    public static byte[] GetUTF8Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string GetUTF8String(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>Plain JSON, without type tags.</summary>
    public static string ToJson(object? value) => JsonConvert.SerializeObject(value);

    // "$" also matches before a final line break, which is not part of an address.
    public static bool IsEmailValid(string text) => emailRe.IsMatch(text) && !text.EndsWith('\n');

    [GeneratedRegex(@"^[a-zA-Z0-9_.+-]+@[a-zA-Z0-9-]+\.[a-zA-Z0-9-.]+$")]
    private static partial Regex emailRe { get; }
}
