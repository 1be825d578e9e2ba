namespace Dorvalo.Shared.Collections;

/// <summary>A list that tells the screens of its changes. Changes made straight to <see cref="data"/> are silent.</summary>
public class ListModel<T>
{
    public List<T> data = [];

    public delegate void AddItem(ListModel<T> sender, T item);
    public delegate void RemoveItem(ListModel<T> sender, T item);
    public delegate void RefreshData(ListModel<T> sender);
    public delegate void CountChange(ListModel<T> sender, int count);

    public event AddItem? onAdd;
    public event RemoveItem? onRemove;
    public event RefreshData? onRefresh;
    public event CountChange? onCountChange;

    public int Count => data?.Count ?? 0;

    public T get(int index) => data[index];

    /// <summary>Adopts the list itself, not a copy.</summary>
    public void setData(List<T> items)
    {
        Log.Info("dataModel.setData ");
        data = items;
        Log.Info($"dataModel.setData {Count}");
        onCountChange?.Invoke(this, Count);
        onRefresh?.Invoke(this);
    }

    /// <summary>Appends the item unless an equal one is there.</summary>
    public void add(T item)
    {
        if (data.Contains(item))
            return;

        data.Add(item);
        onAdd?.Invoke(this, item);
        onCountChange?.Invoke(this, Count);
    }

    /// <summary>The count is announced even when the item was not there.</summary>
    public void remove(T item)
    {
        Log.Info("remove T ");
        if (data.Remove(item))
            onRemove?.Invoke(this, item);
        Log.Info("remove T 2");
        onCountChange?.Invoke(this, Count);
    }
}
