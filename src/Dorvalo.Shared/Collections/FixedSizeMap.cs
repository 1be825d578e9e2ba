using System.Diagnostics.CodeAnalysis;

namespace BaseDataStructure;

/// <summary>A map of limited size that drops its least recently written entry, and iterates from that one on.</summary>
public class FixedSizeMap<K, V>(int maxSize = 0) : SortedSet<FixedSizeMap<K, V>.Entry>(new BlahComparer())
    where K : notnull
    where V : notnull
{
    readonly Dictionary<V, HashSet<Entry>> revers = [];
    readonly Dictionary<K, Entry> map = [];

    public void addOrUpdate(K key, V value)
    {
        remove(key);
        Put(new(key, value, Clock.UtcNow));
        if (Count > maxSize)
            remove0(Min!);
    }

    public void remove(K key)
    {
        if (map.TryGetValue(key, out var entry))
            remove0(entry);
    }

    public void remove0(Entry entry)
    {
        Remove(entry);
        map.Remove(entry.key);
        revers.GetValueOrDefault(entry.value)?.Remove(entry);
    }

    public bool TryGet(K key, [MaybeNullWhen(false)] out V value)
    {
        value = map.TryGetValue(key, out var entry) ? entry.value : default;
        return entry != null;
    }

    /// <summary>Counts the key as written now, keeping its value; no other entry goes for it.</summary>
    public void UpdateExpiration(K key)
    {
        if (!map.TryGetValue(key, out var old))
            return;

        remove0(old);
        Put(old with { index = Clock.UtcNow });
    }

    void Put(Entry entry)
    {
        map[entry.key] = entry;
        Add(entry);
        if (!revers.TryGetValue(entry.value, out var holders))
            revers[entry.value] = holders = [];
        holders.Add(entry);
    }

    public void removeAllkeyToValue(V value)
    {
        if (!revers.Remove(value, out var holders))
            return;

        foreach (var entry in holders)
            remove0(entry);
    }

    /// <param name="index">The time of the last write.</param>
    public sealed record Entry(K key, V value, DateTime index);

    sealed class BlahComparer : IComparer<Entry>
    {
        public int Compare(Entry? x, Entry? y) => (x!.index, x.key).CompareTo((y!.index, y.key));
    }
}
