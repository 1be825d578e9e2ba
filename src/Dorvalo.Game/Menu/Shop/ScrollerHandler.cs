/*
 * Supplies the recycling list with rows of avatars. OnEnable builds the rows from the catalog and
 * the user's record, then makes itself the list's source, and the list calls back for the number,
 * size and content of cells. Later changes of state go into the rows through Restate and reach the
 * screen with a reload. Ownership goes by item id, but the worn avatar is recognised by its
 * picture id.
 */
using Dorvalo.Entity;
using static Dorvalo.Game.Menu.Shop.ShopManager;

namespace Dorvalo.Game.Menu.Shop;

/// <summary>Feeds the avatar list: two avatars a row, with their states worked out whenever the list is shown.</summary>
public sealed class ScrollerHandler : Behaviour, IRecyclingSource
{
    public const float RowHeight = 800;

    const float ScrollNudge = 0.01f;

    public required RecyclingList scroller;
    public required Func<CellView> cellViewPrefab;

    public List<Catalog.BuyableItemR> avatarsCatalog = [];

    /// <summary>The item id of the avatar that was worn when the rows were built.</summary>
    public int lastSelected;

    List<Data> _data = [];

    public int GetNumberOfCells() => _data.Count;

    public float GetCellViewSize(int index) => RowHeight;

    /// <summary>
    /// The cell may have shown another row before, so it is filled anew at each request.
    /// </summary>
    public Node GetCellView(RecyclingList list, int index)
    {
        var row = list.TakeCell(cellViewPrefab);
        row.SetData(_data[index]);
        return row;
    }

    public void Reload()
    {
        scroller.Reload();
        scroller.NormalizedPosition += ScrollNudge;
    }

    /// <summary>
    /// Takes an item id, not a picture id, and leaves the cells in sight as they are until Reload.
    /// </summary>
    public void ChangeDataState(int id, AvaterState state) => Restate((row, i) => row.id[i] == id, state);

    public void ResetState() => Restate((row, i) => row.avaterState[i] == AvaterState.Selected, AvaterState.Selectable);

    /// <param name="lastSelect">A picture id.</param>
    public void ChangeLastSelectedState(int lastSelect) =>
        Restate((row, i) => Array.IndexOf(row.pid, lastSelect) == i, AvaterState.Selectable);

    /// <summary>Changes only the cells in sight that show this picture id.</summary>
    public void SetLastState(int lastId)
    {
        foreach (var cell in scroller.FindAll<AvatarShopItem>().Where(cell => cell.pid == lastId))
            cell.SetState(AvaterState.Selectable);
    }

    /// <summary>
    /// Without user data the former rows stay. Otherwise the states are worked out afresh, so a new
    /// level or purchase shows once the list is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        if (UserDataManager.getMyUserData() is not { } me)
            return;

        me.ownedItems ??= [];
        avatarsCatalog = CatalogManager.GetCatalog()?.getAvatarList() ?? [];
        // Five avatars give three rows, the last with one entry, and CellView then hides the cell
        // that is left over. The four arrays of a row share one index.
        _data =
        [
            .. avatarsCatalog
                .Chunk(2)
                .Select(pair => new Data(
                    id: [.. pair.Select(entry => entry.itemId)],
                    pid: [.. pair.Select(entry => entry.item!.pid)],
                    price: [.. pair.Select(entry => entry.price)],
                    avaterState: [.. pair.Select(entry => StateOf(entry, me))]
                )),
        ];
        // Keeps the former value if no avatar in the catalog is worn.
        lastSelected =
            avatarsCatalog.FindLast(entry => StateOf(entry, me) == AvaterState.Selected)?.itemId ?? lastSelected;
        scroller.Source = this;
        Reload();
    }

    static AvaterState StateOf(Catalog.BuyableItemR entry, MyClientUserData me)
    {
        // Owning comes before level: an avatar that is owned or costs less than 1 can be worn even
        // below its minimum level. For others, a player at level 3 finds one with minimum level 5
        // locked, and one with minimum level 3 for sale.
        if (me.HasItem(entry.itemId) || entry.price < 1)
            return entry.item!.pid == me.avatarId ? AvaterState.Selected : AvaterState.Selectable;
        return me.level < entry.minLevel ? AvaterState.Locked : AvaterState.Purchasable;
    }

    /// <summary>
    /// Writes into the rows' own arrays, in place, for the entries that the test accepts. The test
    /// gets the row and the index within it, 0 or 1.
    /// </summary>
    void Restate(Func<Data, int, bool> applies, AvaterState state)
    {
        foreach (var row in _data)
            for (var i = 0; i < row.id.Length; i++)
                if (applies(row, i))
                    row.avaterState[i] = state;
    }
}
