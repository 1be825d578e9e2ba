/*
 * Switches the shop between its three tabs and fills the gems tab with product cells. The purchase
 * manager must be injected before OnStart, which passes it to the cells it spawns. Enabling the
 * panel hides the menu's downLeaf and goes back to the gems tab, and disabling it shows downLeaf
 * again.
 */
using Dorvalo.Game.Menu.Shell;
using Kestro.IAP;

namespace Dorvalo.Game.Menu.Shop;

/// <summary>The shop's panel: its three tabs, and the list of gem packs on the first.</summary>
public sealed class ShopManager : Behaviour
{
    public const float heightShopItem = 650;
    public const int GemsTab = 0;
    public const int AvatarsTab = 1;
    public const int FreeGemsTab = 2;

    public required Func<ShopItem> shopItem;
    public required Func<Node> shopObjectPrefab;
    public required Node ShopItemsContainer;
    public required Node ShopInside;
    public required Node AvatarInside;
    public required Node FreeShopInside;
    public required ShopTab[] lbTAbs;

    /// <summary>The gem counter that bought gems fly to.</summary>
    public required Node currencyItem;
    public required ScrollerHandler scrollerAvatars;

    public ShopTab? currentTab;

    IPurchaseManager _purchaseManager = null!;

    public enum AvaterState
    {
        Selected = 0,
        Selectable = 1,
        Purchasable = 2,
        Locked = 3,
    }

    public void InjectDependencies(IPurchaseManager purchaseManager) => _purchaseManager = purchaseManager;

    public void SelectTab(int id)
    {
        // currentTab outlives a closing of the panel, so reopening a shop that was left on gems
        // stops here.
        if (currentTab?.id == id)
            return;

        // The id is also the index, so the tab at place n of lbTAbs must carry the id n.
        currentTab = lbTAbs[id];
        foreach (var tab in lbTAbs)
            tab.tabButton.IsOn = tab.id == id;
        ShopInside.Active = id == GemsTab;
        AvatarInside.Active = id == AvatarsTab;
        FreeShopInside.Active = id == FreeGemsTab;
    }

    public void BackShop() => MenuManager.Instance?.PopMenu(Node);

    protected override void OnEnable()
    {
        MenuManager.Instance?.downLeaf.Active = false;
        SelectTab(GemsTab);
    }

    protected override void OnStart()
    {
        ShopItemsContainer.DestroyChildren();
        // Five products give rows of 2, 2 and 1; a missing catalog or product list gives no rows.
        foreach (var pair in CatalogManager.GetCatalog()?.products?.Chunk(2) ?? [])
        {
            var row = ShopItemsContainer.Add(shopObjectPrefab());
            row.Height = heightShopItem;
            // Spawn has to come before Init, which finds the cell's place through its parent.
            foreach (var product in pair)
                row.Spawn(shopItem()).Init(product, _purchaseManager);
        }
    }

    protected override void OnDisable() => MenuManager.Instance?.downLeaf.Active = true;
}

public sealed record ShopTab(int id, KitTab tabButton);
