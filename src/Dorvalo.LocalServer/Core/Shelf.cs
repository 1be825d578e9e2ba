namespace Dorvalo.LocalServer.Core;

/// <summary>What is on offer: the catalog, and the table of the items that it prices.</summary>
public sealed class Shelf
{
    public Catalog Catalog { get; } = DataFiles.Read<Catalog>("catalog");

    public List<BuyableItem> Items { get; } = DataFiles.Read<List<BuyableItem>>("items");

    /// <summary>By their picture numbers.</summary>
    public IEnumerable<int> FreeAvatars =>
        Items
            .Where(item => item.btype == BuyableItem.Type.Avatar && Find(item.id)?.Row.price == 0)
            .Select(item => item.pid);

    /// <summary>The item and its price, or null when it is not sold.</summary>
    public (BuyableItem Item, Catalog.BuyableItemR Row)? Find(int itemId) =>
        (Items.Find(item => item.id == itemId), Catalog.buyableItems.Find(row => row.itemId == itemId))
            is ({ } item, { } row)
            ? (item, row)
            : null;
}
