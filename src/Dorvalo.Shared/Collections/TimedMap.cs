using System.Diagnostics.CodeAnalysis;

namespace BaseDataStructure;

/// <summary>Items that expire a fixed time after they were last touched. The owner calls <see cref="onTick"/>.</summary>
public class TimedMap<T>
{
    const int MaxExpiriesPerTick = 100;

    // Every touch gives the same lifetime, so moving a touched item to the end keeps this ordered by expiration.
    readonly LinkedList<TimedItem> tsList = new();
    readonly Dictionary<string, TimedItem> itemMap = [];
    readonly TimeSpan timeout;

    /// <param name="checkInterval">Not used: the map has no timer of its own.</param>
    public TimedMap(TimeSpan timeout, TimeSpan checkInterval) => this.timeout = timeout;

    /// <summary>Adds the item, first removing one that has the key.</summary>
    /// <param name="removeCallback">Told whether the item expired (true) or was removed (false).</param>
    public void Put(string key, T item, Action<bool>? removeCallback = null)
    {
        Remove(key);
        var entry = new TimedItem(key, item, removeCallback) { expiration = Clock.UtcNow + timeout };
        itemMap.Add(key, entry);
        tsList.AddLast(entry.node);
    }

    public bool UpdateExpiration(string key)
    {
        if (!itemMap.TryGetValue(key, out var entry))
            return false;

        tsList.Remove(entry.node);
        tsList.AddLast(entry.node);
        entry.expiration = Clock.UtcNow + timeout;
        return true;
    }

    public bool TryGet(string key, [MaybeNullWhen(false)] out T item)
    {
        item = itemMap.TryGetValue(key, out var entry) ? entry.item : default;
        return entry != null;
    }

    public bool Has(string key) => itemMap.ContainsKey(key);

    public int GetCount() => itemMap.Count;

    public IEnumerable<string> GetKeys() => itemMap.Keys;

    public IEnumerable<T> GetValues() => itemMap.Values.Select(entry => entry.item);

    public IEnumerable<KeyValuePair<string, T>> GetItems() =>
        itemMap.Values.Select(entry => KeyValuePair.Create(entry.key, entry.item));

    public bool Remove(string key) => remove(key, expired: false);

    public bool remove(string key, bool expired)
    {
        if (!itemMap.Remove(key, out var entry))
            return false;

        tsList.Remove(entry.node);
        try
        {
            entry.removeCallback?.Invoke(expired);
        }
        catch (Exception)
        {
            // One item's callback must not keep the others from expiring.
        }
        return true;
    }

    public void onTick()
    {
        var now = Clock.UtcNow;
        for (var i = 0; i < MaxExpiriesPerTick && tsList.First?.Value is { } oldest && oldest.expiration < now; i++)
            remove(oldest.key, expired: true);
    }

    sealed class TimedItem
    {
        public readonly string key;
        public readonly T item;
        public readonly Action<bool>? removeCallback;
        public readonly LinkedListNode<TimedItem> node;
        public DateTime expiration;

        public TimedItem(string key, T item, Action<bool>? removeCallback)
        {
            this.key = key;
            this.item = item;
            this.removeCallback = removeCallback;
            node = new(this);
        }
    }
}
