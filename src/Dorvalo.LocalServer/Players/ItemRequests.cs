/*
 * Handles the requests to buy an item and to wear an avatar, both looked up on the world's shelf
 * by target id. Buy checks ownership, level and balance before it changes anything, and a refusal
 * carries the unchanged balance. Both paths change the player's record first and then have
 * PlayerBook send it to the client.
 */
namespace Dorvalo.LocalServer.Players;

/// <summary>Buying chat packs and avatars with gems, and wearing an avatar.</summary>
sealed class ItemRequests(World world)
{
    public static void Register(World world)
    {
        var requests = new ItemRequests(world);
        world.Requests.On<BuyItemRequest>(requests.Buy);
        world.Requests.On<UseItemRequest>(requests.Wear);
    }

    BuyItemResponse Buy(MyClientUserData me, BuyItemRequest request)
    {
        if (world.Shelf.Find(request.targetId) is not var (item, row))
            return Refuse("این مورد در فروشگاه نیست");
        if (Owns(me, row))
            return Refuse("این مورد را از قبل دارید");
        if (me.level < row.minLevel)
            return Refuse("هنوز بازیکن حرفه ای نشده اید");
        if (me.gem < row.price)
            return Refuse(PlayerBook.TooFewGems);

        me.ownedItems.Add(item.id);
        // The shop shows a bought avatar as worn without asking again.
        if (item.btype == BuyableItem.Type.Avatar)
            me.avatarId = item.pid;
        // Comes after the item and avatar are set, because AddGems publishes the record. The reply
        // below then reads the reduced balance.
        world.Players.AddGems(me, -row.price);
        return new()
        {
            res = true,
            targetId = item.id,
            addedGem = -row.price,
            currentGem = me.gem,
        };

        BuyItemResponse Refuse(string reason) => new() { msg = reason, currentGem = me.gem };
    }

    UseItemResponse Wear(MyClientUserData me, UseItemRequest request)
    {
        // An unknown id, an item that is not an avatar and an avatar the player lacks all get the
        // same refusal.
        if (
            world.Shelf.Find(request.targetId) is not ({ btype: BuyableItem.Type.Avatar } item, var row)
            || !Owns(me, row)
        )
            return new() { msg = "این آواتار را ندارید" };

        me.avatarId = item.pid;
        world.Players.Publish(me);
        return new() { res = true, targetId = item.id };
    }

    /// <summary>
    /// A price below 1 makes the item everyone's: it can be worn without buying, and Buy refuses it
    /// as already owned.
    /// </summary>
    static bool Owns(MyClientUserData player, Catalog.BuyableItemR row) => row.price < 1 || player.HasItem(row.itemId);
}
