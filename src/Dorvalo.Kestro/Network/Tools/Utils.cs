using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Kestro.NetworkAdapter.Tools;

/// <summary>Small tools of the network layer.</summary>
public static partial class Utils
{
    static readonly HttpClient httpClient = new();

    /// <summary>Null, with a line in the log, when the image cannot be had.</summary>
    public static async Task<Sprite?> LoadRemoteImageAsync(string url)
    {
        try
        {
            var image =
                SKImage.FromEncodedData(await httpClient.GetByteArrayAsync(url))
                ?? throw new InvalidDataException("The download is not an image.");
            return new((canvas, area) => canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear)));
        }
        catch (Exception e)
        {
            Log.Error(e);
            return null;
        }
    }

    /// <summary>Copies each public property that the target has under the same name and type.</summary>
    public static void CopyProperties(object source, object target)
    {
        var targets = target.GetType().GetProperties();
        foreach (var from in source.GetType().GetProperties())
            if (
                Array.Find(targets, to => to.Name == from.Name && to.PropertyType == from.PropertyType) is
                { CanWrite: true } match
            )
                match.SetValue(target, from.GetValue(source));
    }

    /// <summary>Copies each public field that the target has under the same name and type.</summary>
    public static void CopyFields(object source, object target)
    {
        var targets = target.GetType().GetFields();
        foreach (var from in source.GetType().GetFields())
            if (
                Array.Find(targets, to => to.Name == from.Name && to.FieldType == from.FieldType) is
                { IsLiteral: false } match
            )
                match.SetValue(target, from.GetValue(source));
    }

    /// <summary>The digest as Base64.</summary>
    public static string HashSHA256(string text) => Convert.ToBase64String(SHA256.HashData(GetUTF8Bytes(text)));

    public static byte[] GetUTF8Bytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string GetUTF8String(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static Dictionary<TKey, TValue> GetSnapshot<TKey, TValue>(ConcurrentDictionary<TKey, TValue> dictionary)
        where TKey : notnull => new(dictionary.ToArray());

    /// <summary>Removes the key only while it maps to this value, in one atomic step.</summary>
    public static bool TryRemove<TKey, TValue>(ConcurrentDictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        return dictionary.TryRemove(KeyValuePair.Create(key, value));
    }
}
