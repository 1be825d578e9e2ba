/*
 * Holds the texts in a concurrent dictionary, so calls from several threads need no lock; a
 * default Machine has one for settings and another for secrets.
 */
using System.Collections.Concurrent;

namespace Dorvalo.Platform;

/// <summary>A store that ends with the process.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    readonly ConcurrentDictionary<string, string> values = new();

    public string? Get(string key) => values.GetValueOrDefault(key);

    public void Set(string key, string value) => values[key] = value;

    public void Remove(string key) => values.TryRemove(key, out _);

    public void Clear() => values.Clear();

    public void Save() { }
}
