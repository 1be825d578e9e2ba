using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>Keeps one row in a container for every item of a list, until it is disposed.</summary>
public sealed class RowList<TItem, TRow> : IDisposable
    where TItem : notnull
    where TRow : Behaviour
{
    readonly Dictionary<TItem, TRow> rows = [];
    readonly ListModel<TItem> model;
    readonly Node container;
    readonly Func<TItem, TRow> makeRow;

    public RowList(ListModel<TItem> model, Node container, Func<TItem, TRow> makeRow)
    {
        (this.model, this.container, this.makeRow) = (model, container, makeRow);

        // The count is announced after every kind of change.
        model.onCountChange += Follow;
        Follow(model, model.Count);
    }

    public event Action? Changed;

    public IReadOnlyCollection<TRow> Rows => rows.Values;

    public void Dispose() => model.onCountChange -= Follow;

    void Follow(ListModel<TItem> list, int count)
    {
        foreach (var item in rows.Keys.Except(list.data).ToList())
        {
            rows[item].Node.Destroy();
            rows.Remove(item);
        }
        foreach (var item in list.data.Where(item => !rows.ContainsKey(item)))
            rows[item] = container.Spawn(makeRow(item));
        Changed?.Invoke();
    }
}
