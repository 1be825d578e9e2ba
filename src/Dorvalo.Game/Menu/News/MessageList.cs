using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.News;

/// <summary>A tab's rows, the newest on top. From its first showing on it follows a list that outlives the menu.</summary>
public abstract class MessageList<T> : Behaviour
{
    protected NewsManagerUI newsmanagerUI => field ??= Node.FindAbove<NewsManagerUI>()!;

    protected abstract ListModel<T> Items { get; }

    protected abstract Node Container { get; }

    protected abstract string EmptyText { get; }

    public virtual void RefreshList(ListModel<T> list)
    {
        Container.DestroyChildren();
        foreach (var item in list.data)
            AddItem(list, item);
        EmptyItem(list.Count == 0);
    }

    public void AddItem(ListModel<T> list, T item)
    {
        var row = MakeRow(item);
        row.targetGem = newsmanagerUI.currencyItem;
        Container.MoveChild(Container.Spawn(row), 0);
        EmptyItem(list.Count == 0);
    }

    public void EmptyItem(bool show) =>
        (newsmanagerUI.EmptyItem.Active, newsmanagerUI.EmptyTxt.Text) = (show, EmptyText);

    protected abstract MessageRow MakeRow(T item);

    // Before the tab marks its items read, so that the first look at it shows which were new.
    protected override void OnCreate()
    {
        Items.onAdd += AddItem;
        Items.onRefresh += RefreshList;
        RefreshList(Items);
    }

    protected override void OnDestroy()
    {
        Items.onAdd -= AddItem;
        Items.onRefresh -= RefreshList;
    }
}
