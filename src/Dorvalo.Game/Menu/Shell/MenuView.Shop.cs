/*
 * Builds the home page's two ways into the shop; both go through ShopEntry, which reports the
 * click under its own name and then opens the shop at the tab given.
 */
using Dorvalo.Game.Menu.Shop;

namespace Dorvalo.Game.Menu.Shell;

static partial class MenuView
{
    static KitButton ShopButton() => ShopEntry("Art/Icons/shop", "فروشگاه", "shop", ShopManager.GemsTab);

    static KitButton FreeGemsButton() =>
        ShopEntry("Art/Rewards/gem-pile-1", "الماس رایگان", "free_gems", ShopManager.FreeGemsTab);

    static KitButton ShopEntry(string icon, string caption, string analyticsName, int tab) =>
        Kit.Medallion(
            icon,
            caption,
            () =>
            {
                Shell.TouchButton(analyticsName);
                Shell.OpenShop(tab);
            }
        );
}
