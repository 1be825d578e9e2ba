using System.Collections;

namespace BaseDataStructure;

/// <summary>Values in the order of their insertion, found and removed by key in constant time.</summary>
public class FastList<K, V> : IEnumerable<V>
    where K : notnull
{
    readonly LinkedList<DData> keys = new();
    readonly Dictionary<K, DData> index = [];

    public int Count => index.Count;

    /// <summary>The oldest value.</summary>
    public V Peek() => (keys.First ?? throw new InvalidOperationException("The list is empty.")).Value.data;

    public V? get(K key) => index.TryGetValue(key, out var entry) ? entry.data : default;

    public bool ContainsKey(K key) => index.ContainsKey(key);

    /// <exception cref="ArgumentException">The key is already there.</exception>
    public void Add(K key, V value)
    {
        var entry = new DData(value);
        index.Add(key, entry);
        keys.AddLast(entry.ln);
    }

    public void remove(K key)
    {
        if (index.Remove(key, out var entry))
            keys.Remove(entry.ln);
    }

    /// <summary>The list may change meanwhile, but removing the current entry ends the enumeration.</summary>
    public IEnumerator<V> GetEnumerator() => new PeopleEnum(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    sealed class DData
    {
        public readonly V data;
        public readonly LinkedListNode<DData> ln;

        public DData(V data)
        {
            this.data = data;
            ln = new(this);
        }
    }

    sealed class PeopleEnum(FastList<K, V> list) : IEnumerator<V>
    {
        FastList<K, V>? _people = list;
        LinkedListNode<DData>? cur;

        public V Current => (cur ?? throw new InvalidOperationException("There is no current entry.")).Value.data;

        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            cur = cur == null ? _people?.keys.First : cur.Next;
            return cur != null;
        }

        /// <summary>Stands on the first entry, so the next step gives the second.</summary>
        public void Reset() => cur = _people?.keys.First;

        public void Dispose() => (_people, cur) = (null, null);
    }
}
