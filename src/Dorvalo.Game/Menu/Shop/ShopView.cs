using Dorvalo.DI;
using Dorvalo.Game.Menu.FreeGems;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Widgets;

namespace Dorvalo.Game.Menu.Shop;

static partial class ShopView
{
    const float CardWidth = 392;

    /// <summary>From the middle of a row to the middle of either card.</summary>
    const float CardOffset = 206;

    public static ShopManager Build(out FreeGemMenu freeGems)
    {
        var page = Kit.Page("فروشگاه", onBack: null).Sliding();
        var counter = CurrencyItem.Create().Node.At(Anchor.Left, 190, 4);
        var packs = Zoomed(Kit.List(spacing: 0), PackZoom);
        var avatars = Avatars();
        freeGems = FreeGemView.Build();
        KitTab[] tabs = [Kit.Tab("الماس", width: 256), Kit.Tab("آواتار", width: 256), Kit.Tab("رایگان", width: 256)];

        var shop = new ShopManager
        {
            shopItem = Pack,
            shopObjectPrefab = () => Kit.Across((2 * CardOffset - CardWidth) * PackZoom),
            ShopItemsContainer = packs.Content,
            ShopInside = packs,
            AvatarInside = avatars.Node.Hidden(),
            FreeShopInside = freeGems.Node.Hidden(),
            lbTAbs = [.. tabs.Select((tab, id) => new ShopTab(id, tab))],
            currencyItem = counter,
            scrollerAvatars = avatars,
        };
        shop.InjectDependencies(ProjectInstaller.Purchases);
        page.Back.Clicked += shop.BackShop;
        foreach (var tab in shop.lbTAbs)
            tab.tabButton.Clicked += () => shop.SelectTab(tab.id);

        page.Header.Holding(counter);
        page.Body.Holding(
            new Node().Sized(Shelf.X, Shelf.Y).Dock(Anchor.Bottom).Holding(packs, avatars, freeGems),
            Kit.TabBar(Kit.RowWidth + 14, tabs).Dock(Anchor.Top, 0, -14)
        );
        return shop.On(page.Holding(freeGems.refGiftWindow));
    }

    /// <summary>The room under the tabs.</summary>
    static Vector2 Shelf => new(844, 1282);

    /// <summary>Fits a list whose rows are measured in finer units than the canvas's, so many to one.</summary>
    static T Zoomed<T>(T list, float zoom)
        where T : Node => list.Dock(Anchor.Centre).Sized(Shelf.X * zoom, Shelf.Y * zoom).Scaled(1 / zoom);

    /// <summary>Carries a card, drawn in canvas units, in such a list.</summary>
    static Node Cell(Node card, float zoom) =>
        new Node().Sized(card.Width * zoom, card.Height * zoom).Holding(card.Scaled(zoom));
}
