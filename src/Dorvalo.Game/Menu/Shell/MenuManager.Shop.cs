/*
 * Puts the shop on the menu's stack, where a shop that is already on top just changes its tab, and
 * flies bought gems to the shop's own counter.
 */
using Dorvalo.Game.Menu.FreeGems;
using Dorvalo.Game.Menu.Shop;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    public required Node shop;
    public required ShopManager shopManager;
    public required FreeGemMenu freeGemMenu;
    public required Node freeGemCurrencyItem;

    public void OpenShop(int tab)
    {
        PushMenu(shop);
        shopManager.SelectTab(tab);
    }

    public void GemSpinPurchase(int addedGem) => FlyIn(rewardSpring, shopManager.currencyItem, addedGem, null);
}
