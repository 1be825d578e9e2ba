using Newtonsoft.Json;

namespace Qel.Common;

/// <summary>
/// Values kept in memory as JSON, so that every read gives a new object. They are swept at most once a minute and
/// may outlive their time by that much. Main thread only.
/// </summary>
public static class LocalCache
{
    static readonly TimeSpan DefaultLifetime = TimeSpan.FromMinutes(5);
    static readonly TimeSpan SweepInterval = TimeSpan.FromMinutes(1);

    static readonly Dictionary<string, CacheItem> cache = [];
    static DateTime lastEvict = DateTime.MinValue;

    public static void Put(string key, object? value) => Put(key, value, DefaultLifetime);

    public static void Put(string key, object? value, TimeSpan timeToLive) =>
        cache[key] = new(Clock.UtcNow + timeToLive, JsonConvert.SerializeObject(value));

    public static T? Get<T>(string key, T? fallback = default) =>
        Has(key) ? StoredJson.Read(cache[key].val, fallback) : fallback;

    public static bool Has(string key)
    {
        Sweep();
        return cache.ContainsKey(key);
    }

    public static void Delete(string key) => cache.Remove(key);

    static void Sweep()
    {
        var now = Clock.UtcNow;
        if (lastEvict + SweepInterval >= now)
            return;

        foreach (var (key, item) in cache)
        {
            if (item.expiration < now)
                cache.Remove(key);
        }
        lastEvict = now;
    }

    sealed record CacheItem(DateTime expiration, string val);
}
