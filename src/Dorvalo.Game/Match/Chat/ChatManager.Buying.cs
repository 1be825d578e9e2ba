/*
 * Sells a locked pack from within the chat list. LockPack covers the items and points the buy
 * button at OfferPack, which checks the player's level and gems and asks for consent. BuyItem then
 * sends the purchase, and only a successful reply reaches Unlock, which uncovers the items and
 * reports the spending.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Match.Controls;

namespace Dorvalo.Game.Match.Chat;

using DorvaloAPI;

public sealed partial class ChatManager
{
    /// <summary>The lock panel, which covers the items of a pack that is for sale.</summary>
    public required Node unavailable;
    public required TextWidget pricePack;
    public required TextWidget tittleLock;
    public required Button buyButton;

    /// <summary>Of the pack on the lock panel.</summary>
    public int price;

    public void LockPack(Catalog.BuyableItemR item)
    {
        unavailable.Active = true;
        price = item.price;
        (pricePack.Text, tittleLock.Text) = ($"{price}", chatTitles[item]);
        // Without user data the comparison with null is false, so the price keeps its normal
        // colour. That branch also clears the red a dearer pack may have left.
        pricePack.Color = UserDataManager.getMyUserData()?.gem < price ? Color.Red : pricePack.Style.Color;
        // All packs share this button. Without the clearing, one click would also offer the packs
        // locked before this one.
        buyButton.RemoveAllListeners();
        buyButton.Clicked += () => OfferPack(item);
    }

    public void BuyItem(Catalog.BuyableItemR item)
    {
        OverlayCanvas.setLoading(true);
        DorvaloAPI.Instance.buyItem(
            item.itemId,
            (error, reply) =>
            {
                OverlayCanvas.setLoading(false);
                if (reply is { res: true })
                    Unlock(item);
                else
                    Dialog.OpenDefault(error?.message ?? reply?.msg);
            }
        );
    }

    void OfferPack(Catalog.BuyableItemR item)
    {
        if (UserDataManager.getMyUserData() is not { } me)
            return;

        // Level comes first, so a player short of both hears about the level. Gems equal to the
        // price are enough: 50 gems buy a pack of 50.
        if (me.level < item.minLevel)
            Dialog.OpenDefault("هنوز بازیکن حرفه ای نشده اید", Localize.Get("Close"));
        else if (me.gem < item.price)
            Dialog.OpenDefault("الماس کافی ندارید!", Localize.Get("Close"));
        else
            Dialog.OpenDefaultYesNo(
                "آیا مایلید با مصرف count الماس بسته چت انتخابی را تهیه کنید؟".Replace("count", $"{item.price}"),
                () => BuyItem(item)
            );
    }

    void Unlock(Catalog.BuyableItemR item)
    {
        // Fill has already built the items under the panel, so hiding it is enough to make them
        // usable.
        unavailable.Active = false;
        chattabs[item].ChangeLockState(isLock: false);

        // Or the end panel would count up to gems that are spent.
        GameSceneManager.Instance?.currentGem -= item.price;
        AudioManager.PlayChestOpen();
        AnalyticsHandler.SetResource(ResourceFlowType.Sink, item.price, "ChatPack", $"{item.itemId}");
        AnalyticsHandler.BuyChatPack(item.itemId);
        AnalyticsHandler.SpentGems(item.price, AnalyticsHandler.SpentGemsChannel.chat_pack);
    }
}
