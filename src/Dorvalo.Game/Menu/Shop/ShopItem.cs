/*
 * Fills one gem pack's cell from a catalog product and runs its purchase. Init must come before
 * buy, which reads the product, the sku and the purchase manager stored there, and only once the
 * cell stands in its row, whose children decide the offer badge. A purchase waits on the purchase
 * manager behind the loading page and ends in Celebrate or in a failure message. The player's data
 * object is shared with the gem counters, so its animationActive flag is off for just that wait.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Widgets;
using Kestro.IAP;

namespace Dorvalo.Game.Menu.Shop;

/// <summary>The cell of one gem pack.</summary>
public class ShopItem : Behaviour
{
    public required TextWidget realGemNum;
    public required TextWidget realPriceText;
    public required TextWidget oldPriceText;
    public required Node oldPriceContainer;

    /// <summary>By the product's pack type, as are <see cref="cardFaces"/>.</summary>
    public required Sprite[] gemPack;
    public required Sprite[] cardFaces;
    public required Picture itemImage;
    public required Picture card;

    /// <summary>The marks of a special offer: one for each place in a row.</summary>
    public required Node[] badges;
    public required Node badgeOff;
    public required TextWidget moreOffTxt;
    public required TextWidget moreTxt;
    public required ShineEffect shine;

    public string sku = "";
    public int badgeInd;

    Catalog.IAPProduct data = null!;
    IPurchaseManager _purchaseManager = null!;

    public void Init(Catalog.IAPProduct product, IPurchaseManager purchaseManager)
    {
        (data, _purchaseManager, sku) = (product, purchaseManager, product.id ?? "");
        realGemNum.Text = Fill(" # الماس", product.realGem);
        realPriceText.Text = Fill(" # تومان", product.realPrice);

        // A pack type out of range takes the nearest look: with five looks, 7 becomes 4 and -1
        // becomes 0. One index serves both arrays, so cardFaces must be at least as long as
        // gemPack, and an empty gemPack would make the clamp throw.
        var look = Math.Clamp((int)product.packtype, 0, gemPack.Length - 1);
        (itemImage.Sprite, card.Sprite) = (gemPack[look], cardFaces[look]);

        // A real price of 80 against 100 shows the old one; equal prices hide it.
        oldPriceContainer.Active = product.realPrice < product.price;
        oldPriceText.Text = Fill(" # تومان ", product.price);

        if (product.isSpecial)
        {
            // Counts the cells before this one in the row, so with two badges the first cell takes
            // badge 0 and the second badge 1.
            badgeInd = Node.Parent!.Children.TakeWhile(cell => cell != Node).Count() % badges.Length;
            badges[badgeInd].Active = true;
        }

        if (product.gem > 0 && product.gem < product.realGem)
            ShowBonus(product.gem, (int)(product.realGem - product.gem));

        shine.LoopDelay = Chance.Between(4, 7);
        shine.Play();
    }

    public async void buy()
    {
        if (!data.isAvailable)
        {
            ShopReplies.Tell("در حال حاضر این بسته غیر فعال است");
            return;
        }

        // Without a player there is nobody to credit. Leaving here, before the loading page and
        // the flag are touched, leaves nothing to undo.
        if (UserDataManager.getMyUserData() is not { } me)
            return;

        AudioManager.PlayClickOpen();
        ShopReplies.SetLoading(true);

        // The gems are credited while the purchase runs, and the counters are not to show them before they land.
        me.animationActive = false;
        var result = await _purchaseManager.Buy(new() { Sku = sku, UserId = me.id });
        ShopReplies.SetLoading(false);
        me.animationActive = true;

        if (result.IsSuccess)
        {
            Celebrate(me, (int)data.realGem);
            return;
        }

        // The balance may have changed all the same while the counters were not listening.
        me.triggerCoinChange();
        ShopReplies.Tell("خرید ناموفق بود");
    }

    static string Fill(string text, long number) => text.Replace("#", $"{number}");

    /// <summary>
    /// The product's realGem already contains the bonus: 1250 on a base of 1000 reads as 1000, +250
    /// and 25%. The percentage is cut, not rounded, and Init's test keeps the base above zero.
    /// </summary>
    void ShowBonus(long baseGems, int bonus)
    {
        realGemNum.Text = Fill(" # الماس", baseGems);
        moreOffTxt.Text = $"{(int)(bonus / (float)baseGems * 100)}%";
        moreTxt.Text = $"+{bonus}";
        badgeOff.Active = moreTxt.Active = true;
    }

    void Celebrate(MyClientUserData me, int gems)
    {
        Settings.SetInt(CurrencyItem.StoredGemsKey, (int)me.gem);
        AnalyticsHandler.SetResource(ResourceFlowType.Source, gems, "IAP", sku);
        AnalyticsHandler.EarnedGems(gems, AnalyticsHandler.GemEarnChannel.in_app_purchase);
        AnalyticsHandler.InAppPurchase(sku, data.realPrice);
        AnalyticsHandler.Purchase(sku, data.realPrice, gems);
        MenuManager.FlyGemsAndTell(Vector2.Zero, MenuManager.Instance?.shopManager.currencyItem, gems);
    }
}

/// <summary>A gem pack's cell with a place for its discount.</summary>
public sealed class SpecialOffer : ShopItem
{
    public required TextWidget offPercentage;
}
