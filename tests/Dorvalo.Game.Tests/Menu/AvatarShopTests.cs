/*
 * Tests the shop's avatar tab: buying, wearing, refused requests, odd catalog rows and missing
 * lists. Each test sets up the player or catalog, clicks cells as a player would, and compares
 * cell states with the client's and the server's data. Cells searches the stage anew on each use
 * and Cell picks from it, so the checks see the cells as they are at that moment.
 */
using Dorvalo.Game.Menu.Shop;
using Dorvalo.MetaMessage;
using static Dorvalo.Game.Menu.Shop.ShopManager;

namespace Dorvalo.Game.Tests.Menu;

public class AvatarShopTests
{
    /// <summary>
    /// Sorted by id, so that expected lists do not depend on the order of nodes on the stage.
    /// </summary>
    static IEnumerable<AvatarShopItem> Cells => Stage.Root.FindAll<AvatarShopItem>().OrderBy(cell => cell.id);

    [Fact]
    public void An_avatar_is_bought_with_the_last_gem_and_worn_and_a_free_one_takes_its_place() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Exactly the price of avatar 104, so the purchase must succeed and leave 0.
            game.OpenMenu(server, player => (player.gem, player.avatarId) = (200, 1));
            game.Click("Profile");
            game.Run(0.5);
            game.Screenshot("shop-profile");
            game.Click("ChangeAvatar");
            game.Run(0.5);
            game.Screenshot("shop-avatars");

            game.Click(Cell(104).priceText);
            game.Answer("با مصرف 200 الماس", "بله", screenshot: "shop-avatar-question");
            game.AssertGems(server, 0);
            AssertWorn(104);
            // The avatar worn before stays owned: it can be selected again and is not for sale.
            Assert.Equal(AvaterState.Selectable, Cell(101).state);

            // Status is indexed by the state's number, so this clicks the part of the cell that
            // belongs to Selectable. No question follows, as nothing is paid.
            game.Click(Cell(102).Status[(int)AvaterState.Selectable]);
            game.Run(0.3);
            AssertWorn(102);
            Assert.Equal(AvaterState.Selectable, Cell(104).state);

            // With 0 gems left the dialog names the full 200 as missing, and accepting it leads
            // into the gem shop instead of buying.
            game.Click(Cell(105).priceText);
            game.Answer("شما به 200 الماس دیگر", "بله");
            Assert.True(game.Menu.shopManager.ShopInside.Active);
            game.Click("آواتار");
            game.Step();
            // The failed purchase and the visit to the other tab must not change what is worn.
            AssertWorn(102);
            game.TurnWheel(game.Menu.shopManager.AvatarInside, -100);
            game.Run(1);
            game.Screenshot("shop-avatars-end");

            void AssertWorn(int id)
            {
                // A cell's id and its picture id are different numbers: the click and the cell
                // state go by the first, the player's avatarId by the second.
                var (userId, picture) = (game.Me.id!, Cell(id).pid);
                // Single also fails if two cells are selected at once or none is.
                Assert.Equal(id, Assert.Single(Cells, cell => cell.state == AvaterState.Selected).id);
                Assert.Equal(picture, server.Server.Run(world => world.Players[userId].avatarId));
                Assert.Same(ResourceManager.LoadAvatar(picture), game.Menu.menuProfile.avatar.Sprite);
            }
        });

    [Fact]
    public void A_refusal_an_error_and_silence_each_end_in_a_dialog_and_change_nothing() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => player.avatarId = 1);
            game.OpenShop("آواتار");
            // Three ways for a purchase to fail: a response with a message, an error, and null for
            // no answer. Each must end in a dialog with its own text.
            foreach (
                var (reply, text) in ((RPCMsg?, string)[])
                    [
                        (new BuyItemResponse { msg = "نمی‌شود" }, "نمی‌شود"),
                        (new RPCError { message = "خراب شد" }, "خراب شد"),
                        (null, Localize.Get("No response from server")),
                    ]
            )
            {
                server.Rig<BuyItemRequest>((_, _) => reply);
                // The same cell is clicked in each round, which works only if the failure before
                // it left the avatar for sale.
                game.Click(Cell(104).priceText);
                game.Answer("با مصرف", "بله");
                game.Answer(text);
            }

            // Wearing an owned avatar is a separate request, so its refusal is tried separately.
            server.Rig<UseItemRequest>((_, _) => new UseItemResponse { msg = "ندارید" });
            game.Click(Cell(102).Status[(int)AvaterState.Selectable]);
            game.Answer("ندارید");

            Assert.Equal((1, AvaterState.Purchasable), (game.Me.avatarId, Cell(104).state));
            game.AssertGems(server, 1000);
            game.AssertCanLeaveShop();
        });

    [Fact]
    public void A_row_without_its_item_is_skipped_and_a_high_level_locks_only_what_is_not_owned() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Changed before the menu opens, so that the client starts with these rows.
            server.Server.Run(world =>
                world.Shelf.Catalog.buyableItems = [
                    new() { itemId = 100 },
                    new() { itemId = 999 },
                    new() { itemId = 202, price = 5 },
                    new()
                    {
                        itemId = 110,
                        price = 5,
                        minLevel = 9,
                    },
                    new()
                    {
                        itemId = 111,
                        price = 5,
                        minLevel = 9,
                    },
                ]
            );
            game.OpenMenu(server, player => (player.avatarId, player.ownedItems) = (0, [111]));
            game.OpenShop("آواتار");
            game.Screenshot("shop-avatars-odd");
            // Rows 999 and 202 give no cell here. Rows 110 and 111 ask for the same level, but the
            // player owns 111, so only 110 is locked.
            Assert.Equal(
                [(100, AvaterState.Selected), (110, AvaterState.Locked), (111, AvaterState.Selectable)],
                Cells.Select(cell => (cell.id, cell.state))
            );
        });

    [Fact]
    public void A_catalog_without_its_lists_leaves_the_tabs_empty() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            // Replaces the client's catalog once the menu is open and before the shop is, so the
            // tabs are built from null lists.
            CatalogManager.set(new() { products = null!, buyableItems = null! });
            game.OpenShop("الماس");
            game.Screenshot("shop-packs-empty");
            game.Click("آواتار");
            Assert.Empty(Cells);
            game.Click("رایگان");
            game.Run(0.3);
            game.Screenshot("shop-free-empty");
            // The gift code needs no catalog list and stays, while the invitation and the chest
            // are not shown.
            Assert.Equal((true, false, false), (game.Shows("کد هدیه"), game.Shows("دعوت از"), game.Shows("یک صندوق")));
            game.AssertCanLeaveShop();
        });

    /// <summary>
    /// Single throws when the id is missing or appears twice, which ends the test at that point.
    /// </summary>
    static AvatarShopItem Cell(int id) => Cells.Single(cell => cell.id == id);
}
