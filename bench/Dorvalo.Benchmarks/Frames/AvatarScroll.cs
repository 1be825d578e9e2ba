using Dorvalo.Engine;
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Shop;
using Dorvalo.Game.Startup;
using Dorvalo.Game.Ui;
using Dorvalo.Online;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>The shop's avatar list in motion: a frame must cost the same however long the list is.</summary>
static class AvatarScroll
{
    const int Few = 20;
    const int Many = 1000;
    const int Rounds = 7;
    const int FramesARound = 180;

    /// <summary>In the list's units a frame: a new row every eight frames.</summary>
    const float Speed = ScrollerHandler.RowHeight / 8;

    public static IEnumerable<Row> Rows()
    {
        var (few, many) = OwnProcess.Run(Measure);
        return [new($"scrolling {Many} avatars: median frame, to {Few} avatars", many, "ms", few, Limit: 1.2)];
    }

    static Result Measure()
    {
        using var game = new LiveGame();
        game.PlayUntil(() => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED);
        Scenes.Load(SceneNames.Menu);
        game.PlayUntil(() => MenuManager.Instance?.stack.Count > 0);

        // The two lists take turns, so that a change in the machine's load meets both.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => new Result(Scroll(game, Few), Scroll(game, Many)))
            .ToList();
        return rounds.OrderBy(round => round.Many / round.Few).ElementAt(Rounds / 2);
    }

    /// <summary>The median frame while the list runs from its middle, turning round at its ends.</summary>
    static double Scroll(LiveGame game, int avatars)
    {
        Stock(avatars);
        var menu = MenuManager.Instance!;
        menu.OpenShop(ShopManager.GemsTab);
        menu.shopManager.SelectTab(ShopManager.AvatarsTab);

        var list = menu.shopManager.scrollerAvatars.scroller;
        list.NormalizedPosition = 0.5f;
        var step = Speed;
        return game.Measure(FramesARound, Move).Median;

        void Move()
        {
            list.Offset += step;
            if (list.NormalizedPosition is 0 or 1)
                step = -step;
        }
    }

    /// <summary>Both lists repeat the same pictures, so that only their length differs.</summary>
    static void Stock(int avatars)
    {
        BuyableItem.Manager.data = Enumerable
            .Range(0, avatars)
            .ToDictionary(
                id => id,
                id => new BuyableItem
                {
                    id = id,
                    pid = id % Few,
                    btype = BuyableItem.Type.Avatar,
                }
            );
        CatalogManager.GetCatalog()!.buyableItems =
        [
            .. BuyableItem.Manager.data.Values.Select(item => new Catalog.BuyableItemR
            {
                itemId = item.id,
                price = 100 + item.pid,
            }),
        ];
    }

    sealed record Result(double Few, double Many);
}
