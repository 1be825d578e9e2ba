/*
 * Buys gem packs through the store dialog and checks that verification by the server credits each
 * purchase once, whatever is refused, lost or repeated. OpenPacks starts a server and opens the
 * gem page, Buy confirms a pack in the store, and the test then answers the result dialog. Rigging
 * IAPVerifyRequest decides how the server reacts, usually between opening the page and buying. A
 * purchase that was paid for but not consumed stays pending, which HasPending asks of the purchase
 * service, and several tests go on from that state.
 */
using Dorvalo.DI;
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shop;
using Dorvalo.Game.Services.Purchases;
using Dorvalo.MetaMessage;
using Kestro.IAP;

namespace Dorvalo.Game.Tests.Menu;

public class GemPackTests
{
    /// <summary>
    /// Price labels serve as click targets, so the leading space counts. This pack is the product
    /// gems_500 and pays 500 gems.
    /// </summary>
    const string SmallPack = " 10000 تومان";
    const string MediumPack = " 27000 تومان";
    const string Failed = "خرید ناموفق بود";

    /// <summary>
    /// Describes the small pack alone, so checks made with it say nothing about other products. The
    /// token is a recognisable text that one test searches for in the log.
    /// </summary>
    static readonly GetPendingPurchasesRequestModel pending = new()
    {
        LoginToken = "very-secret",
        CoinPackages = [new() { SKU = "gems_500" }],
    };

    [Fact]
    public void A_pack_is_verified_twice_credited_once_and_counted_when_it_lands() =>
        Scenario.Run(game =>
        {
            using var server = OpenPacks(game);
            game.Screenshot("shop-packs");
            foreach (var text in (string[])[" 4000 الماس", "+1000", "25%", " 30000 تومان "])
                Assert.Contains(text, game.Texts);
            // With a space at the end the text is that of a former price, like the 30000 above;
            // the small pack has none.
            Assert.DoesNotContain(" 10000 تومان ", game.Texts);

            List<IAPVerifyRequest> sent = [];
            // Records each verification and lets it through unchanged, so the requests can be
            // counted and inspected afterwards.
            server.Rig<IAPVerifyRequest>(
                (request, answer) =>
                {
                    sent.Add(request);
                    return answer();
                }
            );
            game.Click(" 60000 تومان");
            game.Answer("هیچ پولی", "تایید خرید", screenshot: "shop-store");
            game.Run(1.2);
            game.Screenshot("shop-fly-in");
            // The counter still shows the old balance while the gems are flying in.
            Assert.Equal(1000, game.GemsShown);

            game.Answer("6000 الماس گرفتید", screenshot: "shop-bought");
            game.AssertGems(server, 7000);
            // Two requests for one purchase, yet the balance rose by 6000 just once.
            Assert.Equal(2, sent.Count);
            Assert.Equal(("myket", "Success"), (sent[0].market, (string?)sent[0].metaData!["Item2"]));
            Assert.Equal("UserId: " + game.Me.id, (string?)sent[0].metaData!["Item1"]!["DeveloperPayload"]);
            Assert.False(HasPending(game));

            game.Run(2);
            game.TurnWheel(game.Menu.shopManager.ShopInside, -10);
            game.Run(1);
            game.Screenshot("shop-packs-end");
            game.AssertCanLeaveShop();
            // Repeated after a few more seconds, so that a second credit arriving late would be
            // caught.
            game.AssertGems(server, 7000);
        });

    [Fact]
    public void A_cancelled_refused_or_unsupported_purchase_gives_nothing() =>
        Scenario.Run(game =>
        {
            using var server = OpenPacks(game);
            game.Click(SmallPack);
            game.Answer("هیچ پولی", "انصراف");
            game.Answer(Failed);

            game.Click(SmallPack);
            game.Run(0.5);
            // The back key must count as a cancellation just like the button above, again with
            // nothing left pending.
            game.Press(Key.Escape);
            game.Answer(Failed);
            Assert.False(HasPending(game));

            // An empty response counts as a refusal.
            server.Rig<IAPVerifyRequest>((_, _) => new IAPVerifyResponse());
            Buy(game, SmallPack);
            game.Answer(Failed);
            game.AssertGems(server, 1000);
            // The store took the purchase and the server refused it, so it was not consumed and
            // remains to be finished.
            Assert.True(HasPending(game));

            LocalStore.Instance.Unbind();
            game.Click(MediumPack);
            game.Answer(Failed);
            // With the store unbound nothing is reported as pending, though the small pack was a
            // moment ago.
            Assert.False(HasPending(game));
            game.AssertGems(server, 1000);
            game.AssertCanLeaveShop();
        });

    [Fact]
    public void A_refusal_takes_nothing_from_a_balance_that_the_server_has_sent_meanwhile() =>
        Scenario.Run(game =>
        {
            using var server = OpenPacks(game);
            var userId = game.Me.id!;
            server.Server.Run(world =>
                world.Requests.Interference = (_, _) =>
                {
                    world.Players.AddGems(world.Players[userId], 10);
                    return new IAPVerifyResponse();
                }
            );
            Buy(game, SmallPack);
            game.Answer(Failed);
            game.AssertGems(server, 1020);
        });

    [Fact]
    public void A_late_reply_settles_its_own_purchase_and_not_the_next() =>
        Scenario.Run(game =>
        {
            using var server = OpenPacks(game);
            // No reply at all: the player is told of a failure, but the request remains queued.
            server.Rig<IAPVerifyRequest>((_, _) => null);
            Buy(game, SmallPack);
            game.Answer(Failed);

            // The first purchase's queued send now gets through while the second still waits for its refusal.
            server.Rig<IAPVerifyRequest>((request, answer) => request.sku == "gems_500" ? answer() : null);
            game.Run(8);
            Buy(game, MediumPack);
            // The log line marks the moment at which the first purchase is credited.
            game.RunUntil(() => game.Log.Any(line => line.Contains("IAP add done")));
            game.Run(1);
            // The page must still be waiting: the reply just received belonged to the other
            // purchase.
            Assert.True(OverlayCanvas.instance.loadingPage.Active);

            server.Rig<IAPVerifyRequest>((_, _) => new IAPVerifyResponse());
            game.Answer(Failed);
            // Leaves time for queued sends to go out again, so that a repeated credit would show
            // in the total of 1000 + 500.
            game.Run(25);
            game.AssertGems(server, 1500);
            game.AssertCanLeaveShop();
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unconsumed_purchase_outlives_a_restart_and_pays_once(bool serverHadPaid)
    {
        // The options and the folder are shared by both runs: they carry the state of the client
        // and of the server across the restart.
        var options = new ScenarioOptions();
        using var folder = new TempFolder();
        var state = folder.FullPath;
        Scenario.Run(
            options,
            game =>
            {
                using var server = new StandIn(game.Clock, settings => settings with { Folder = state });
                game.OpenMenu(server);
                game.OpenShop("الماس");
                server.Rig<IAPVerifyRequest>(
                    (_, answer) =>
                    {
                        // Either way the client sees an error. With true, the server has credited
                        // the 500 gems and just the reply is lost; with false, nothing was paid.
                        if (serverHadPaid)
                            answer();
                        return new RPCError();
                    }
                );
                Buy(game, SmallPack);
                game.Answer(Failed);
            }
        );

        Scenario.Run(
            options,
            game =>
            {
                using var server = new StandIn(game.Clock, settings => settings with { Folder = state });
                game.OpenMenu(server);
                // A request without packages finishes nothing and leaves the purchase for the next
                // call.
                Assert.Empty(Finish(pending with { CoinPackages = [] }));
                // The model reports the gems added now: 0 if the server had paid before the
                // restart, else 500. The balance comes to 1500 in both cases.
                Assert.Equal([new(true, serverHadPaid ? 0 : 500)], Finish(pending));
                game.Run(1);
                game.AssertGems(server, 1500);
                Assert.False(HasPending(game));
                // The token was passed in with the request and must not turn up in the log.
                Assert.DoesNotContain(game.Log, line => line.Contains(pending.LoginToken!));

                List<PurchaseFinishModel> Finish(GetPendingPurchasesRequestModel request) =>
                    game.Await(ProjectInstaller.Purchases.ConsumePendingPurchases(request, isForce: false));
            }
        );
    }

    [Fact]
    public void Buying_a_pack_whose_purchase_is_unfinished_finishes_that_one() =>
        Scenario.Run(game =>
        {
            using var server = OpenPacks(game);
            server.Rig<IAPVerifyRequest>((_, _) => new IAPVerifyResponse());
            Buy(game, SmallPack);
            game.Answer(Failed);

            server.Rig<IAPVerifyRequest>((_, answer) => answer());
            game.Click(SmallPack);
            // The store offers the purchase left over from the refusal instead of a new one, so
            // one payment of 500 results and nothing stays pending.
            game.Answer("خرید ناتمام", "تایید خرید");
            game.Answer("500 الماس گرفتید");
            game.AssertGems(server, 1500);
            Assert.False(HasPending(game));
        });

    [Fact]
    public void Odd_products_get_cells_and_one_that_is_off_is_not_sold() =>
        Scenario.Run(game =>
        {
            using var server = OpenPacks(
                game,
                [
                    new()
                    {
                        id = "off",
                        realGem = 70,
                        realPrice = 7,
                    },
                    new()
                    {
                        id = "odd",
                        packtype = (Catalog.IAPProduct.packageType)9,
                        gem = 90,
                        realGem = 80,
                    },
                    new()
                    {
                        id = "huge",
                        gem = 1_000_000,
                        realGem = 12_000_000,
                        price = 99_000_000,
                        realPrice = 88_000_000,
                        isSpecial = true,
                    },
                ]
            );
            game.Screenshot("shop-packs-odd");
            var rows = game.Menu.shopManager.ShopItemsContainer.Children;
            // The three products fill a row of two and a row of one; an unknown package type such
            // as 9 still gets its cell.
            Assert.Equal([2, 1], rows.Select(row => row.FindAll<ShopItem>().Count()));
            // The bonus label is realGem minus gem: 12,000,000 - 1,000,000 gives +11000000. The
            // odd pack would come to 80 - 90, below zero, and has no label, nor has the one
            // without a gem value.
            Assert.Equal(["+11000000"], game.Texts.Where(text => text.StartsWith('+')));

            game.Click(" 7 تومان");
            game.Answer("غیر فعال است");
            game.AssertCanLeaveShop();
        });

    static StandIn OpenPacks(TestHost game, List<Catalog.IAPProduct>? products = null)
    {
        var server = new StandIn(game.Clock);
        // Replaced before the menu opens, so the shop is built from these products. Null keeps the
        // server's own shelf, while an empty list would clear it.
        if (products != null)
            server.Server.Run(world => world.Shelf.Catalog.products = products);
        game.OpenMenu(server);
        game.OpenShop("الماس");
        return server;
    }

    /// <summary>
    /// Ends with the confirmation in the store; the result dialog is still to come and is left to
    /// the caller.
    /// </summary>
    static void Buy(TestHost game, string price)
    {
        game.Click(price);
        game.Answer("هیچ پولی", "تایید خرید");
    }

    static bool HasPending(TestHost game) =>
        game.Await(ProjectInstaller.Purchases.HasPendingPurchases(pending, isForce: false));
}
