using Newtonsoft.Json;

namespace Qel.Common;

/// <summary>The server's two addresses, and settings of any type, stored as plain JSON and saved at every change.</summary>
public static class Config
{
    public const string keyPrefix = "QEL.";

    /// <summary>The HTTP root of the game server; empty until it has been discovered.</summary>
    public static string apiUrl = "";

    /// <summary>The socket root of the game server; empty until it has been discovered.</summary>
    public static string wsUrl = "";

    public static void Init(string rootUrl, bool ssl)
    {
        Log.Info($"Config.Init with rootUrl {rootUrl} and ssl {ssl}");
        var rest = (ssl ? "s://" : "://") + rootUrl;
        apiUrl = "http" + rest;
        wsUrl = "ws" + rest;
    }

    public static bool HasPref(string key) => StoredText(key) != null;

    public static void SetPref(string key, object? value)
    {
        var json = JsonConvert.SerializeObject(value);
        if (IsCredential(key))
        {
            Log.Info($"Setting {key}");
            Settings.Protected.Set(keyPrefix + key, json);
            // On disk before the plain copy goes, so that a crash in between cannot lose the account.
            Settings.Protected.Save();
            Settings.Remove(keyPrefix + key);
        }
        else
        {
            Log.Info($"Setting {key} to {json}");
            Settings.SetString(keyPrefix + key, json);
        }
        Settings.Save();
    }

    /// <summary>The stored value; the fallback when there is none or it cannot be read. A stored null stays null.</summary>
    public static T? GetPref<T>(string key, T? fallback = default) =>
        StoredJson.Read(StoredText(key), fallback, secret: IsCredential(key));

    public static void RemovePref(string key)
    {
        Settings.Protected.Remove(keyPrefix + key);
        Settings.Remove(keyPrefix + key);
        Settings.Save();
    }

    static bool IsCredential(string key) => key is "WOX.Auth.userId" or "WOX.Auth.loginToken" or "WOX.Auth.jwt";

    // A credential that was once stored in plain form is still read.
    static string? StoredText(string key) =>
        (IsCredential(key) ? Settings.Protected.Get(keyPrefix + key) : null)
        ?? (Settings.Has(keyPrefix + key) ? Settings.GetString(keyPrefix + key) : null);
}
