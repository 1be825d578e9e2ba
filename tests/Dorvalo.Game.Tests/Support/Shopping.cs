using Dorvalo.Game.Menu.Shop;

namespace Dorvalo.Game.Tests.Support;

public static class Shopping
{
    extension(TestHost game)
    {
        /// <summary>Clicks its way from the main panel to a tab of the shop.</summary>
        public void OpenShop(string tab)
        {
            game.Click("فروشگاه");
            game.Click(tab);
            game.Run(0.3);
        }

        /// <summary>Waits for a dialog that says this, and closes it with the button.</summary>
        public void Answer(string text, string button = "باشه", string? screenshot = null)
        {
            game.RunUntil(
                () => Stage.Root.FindAll<DialogTextBehaviour>().Any(shown => shown.textComponent.Source.Contains(text)),
                what: text
            );
            game.Run(0.4);
            if (screenshot != null)
                game.Screenshot(screenshot);
            game.Click(button);
            game.Run(0.4);
        }

        /// <summary>Asserts the player's gems on the screen, in the client's record and on the server.</summary>
        public void AssertGems(StandIn server, long expected)
        {
            var userId = game.Me.id!;
            var balance = server.Server.Run(world => world.Players[userId].gem);
            Assert.Equal((expected, expected, expected), (game.GemsShown, game.Me.gem, balance));
        }

        /// <summary>Asserts that nothing is left in the player's way: the back key leads from the shop to the main panel.</summary>
        public void AssertCanLeaveShop()
        {
            Assert.False(OverlayCanvas.instance.loadingPage.Active);
            game.Press(Key.Escape);
            game.Run(0.5);
            Assert.Null(Stage.Find<ShopManager>());
            Assert.True(game.Menu.downLeaf.Active);
        }
    }

    /// <summary>Has the server answer requests of this kind as the test says; null for silence.</summary>
    public static void Rig<TRequest>(this StandIn server, Func<TRequest, Func<RPCMsg>, RPCMsg?> reply) =>
        server.Server.Run(world =>
            world.Requests.Interference = (request, answer) =>
                request is TRequest rigged ? reply(rigged, answer) : answer()
        );
}
