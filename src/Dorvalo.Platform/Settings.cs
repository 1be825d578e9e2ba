/*
 * Forwards each call to the store that Machine.Current holds at that moment, so installing another
 * machine redirects later calls. Numbers are kept as culture-invariant text among the strings.
 * Setters leave the writing to Save, which covers both stores.
 */
using System.Globalization;

namespace Dorvalo.Platform;

/// <summary>The player's persistent settings: texts and whole numbers by key.</summary>
public static class Settings
{
    static IKeyValueStore Store => Machine.Current.Settings;

    /// <summary>The store for credentials, encrypted at rest.</summary>
    public static IKeyValueStore Protected => Machine.Current.Secrets;

    public static bool Has(string key) => Store.Get(key) != null;

    public static string GetString(string key, string fallback = "") => Store.Get(key) ?? fallback;

    public static void SetString(string key, string value) => Store.Set(key, value);

    /// <summary>
    /// A missing key and text that is no int, such as "1.5" or "3000000000", both give the
    /// fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => Store.Remove(key);

    /// <summary>Forgets everything, the credentials included.</summary>
    public static void Clear()
    {
        Store.Clear();
        Protected.Clear();
        // Saved at once, so that the credentials do not linger on disk.
        Save();
    }

    public static void Save()
    {
        Store.Save();
        Protected.Save();
    }
}
