/*
 * Builds the avatars tab: a recycling list whose handler gets AvatarRow as the factory for rows of
 * two avatar cells. The list is laid out AvatarZoom times larger than the canvas and scaled back
 * down, so a row multiplies its canvas measures by that factor and Cell enlarges each card to
 * match.
 */
namespace Dorvalo.Game.Menu.Shop;

static partial class ShopView
{
    const float AvatarRowHeight = 450;
    const float AvatarZoom = ScrollerHandler.RowHeight / AvatarRowHeight;

    static ScrollerHandler Avatars()
    {
        var list = Zoomed(new RecyclingList(), AvatarZoom);
        return new ScrollerHandler { scroller = list, cellViewPrefab = AvatarRow }.On(list);
    }

    static CellView AvatarRow()
    {
        // Cards 392 wide, centred 206 to either side, leave 20 between them; the first avatar
        // takes the positive side.
        AvatarShopItem[] cells = [Avatar(), Avatar()];
        return new CellView { AvatarShopItems = cells }.On(
            new Node()
                .Sized(Shelf.X * AvatarZoom, ScrollerHandler.RowHeight)
                .Holding(
                    cells[0].Node.At(CardOffset * AvatarZoom, -14),
                    cells[1].Node.At(-CardOffset * AvatarZoom, -14)
                )
        );
    }

    static AvatarShopItem Avatar()
    {
        var worn = AvatarButton(ButtonLook.Orange, "انتخاب شده");
        var select = AvatarButton(ButtonLook.Blue, "انتخاب");
        var buy = AvatarButton(ButtonLook.Green, "").WithIcon("Art/Rewards/gem");
        var locked = AvatarButton(ButtonLook.Grey, "قفل").Set(button => button.Interactable = false);
        var framed = Kit.Avatar(out var portrait, 262).At(0, 60);
        var gold = new Picture(Surfaces.GoldRow)
            .Stretched()
            .Holding(new Picture(Surfaces.Rays).Sized(370, 370).At(0, 40));

        // Status keeps the order of AvaterState: selected, selectable, purchasable, locked. The
        // first and last are layered with their mark, so that button and mark show and hide as
        // one.
        var cell = new AvatarShopItem
        {
            priceText = buy.Label,
            avatarImage = portrait,
            Status =
            [
                Kit.Layer(worn, Mark("Art/Icons/check-green")),
                select,
                buy,
                Kit.Layer(locked, Mark("Art/Icons/lock")),
            ],
            backFrame = gold,
        };
        // The handlers belong to the cell, which needs the buttons first. The locked button gets
        // none, as it takes no taps.
        worn.Clicked += cell.Shake;
        select.Clicked += cell.SelectAvatar;
        buy.Clicked += cell.OpenConfirmationDialog;
        return cell.On(Cell(Kit.Row(428, CardWidth).Holding([gold, framed, .. cell.Status]), AvatarZoom));
    }

    static KitButton AvatarButton(ButtonLook look, string text) =>
        Kit.Button(look, text, width: 310, height: 98).At(0, -136);

    static Picture Mark(string icon) => new Picture(icon, 96).At(104, -18);
}
