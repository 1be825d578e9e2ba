/*
 * Pairs a sorted set, which gives the order, with a dictionary that finds a value's entry, so both
 * must change together.
 */
using System.Diagnostics.CodeAnalysis;

namespace BaseDataStructure;

/// <summary>A set of values in the order of an index that each one carries.</summary>
public class IndexerMap<V, A>() : SortedSet<IndexerMap<V, A>.Entry>(new BlahComparer())
    where V : notnull
{
    readonly Dictionary<V, Entry> map = [];

    public void addOrUpdate(V value, A index)
    {
        // The set would otherwise keep the old entry beside the new one when the index differs.
        remove(value);
        Add(map[value] = new(value, index));
    }

    public void remove(V value)
    {
        if (TryGet(value, out var entry))
            remove0(entry);
    }

    public void remove0(Entry entry)
    {
        Remove(entry);
        map.Remove(entry.v);
    }

    public bool TryGet(V value, [NotNullWhen(true)] out Entry? entry) => map.TryGetValue(value, out entry);

    public sealed record Entry(V v, A index);

    sealed class BlahComparer : IComparer<Entry>
    {
        /// <summary>
        /// The value breaks ties, because the set refuses an entry that compares equal to another.
        /// </summary>
        public int Compare(Entry? x, Entry? y) => (x!.index, x.v).CompareTo((y!.index, y.v));
    }
}
