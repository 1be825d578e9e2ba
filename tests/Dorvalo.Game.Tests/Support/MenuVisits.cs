using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Widgets;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Tests.Support;

public static class MenuVisits
{
    extension(TestHost game)
    {
        public MenuManager Menu => MenuManager.Instance!;

        /// <summary>What the topmost gem counter on the screen says.</summary>
        public long GemsShown => long.Parse(Stage.Root.FindAll<CurrencyItem>().Last().currencyTxt.Text);

        /// <summary>Signs in a player who has the tutorial and a match behind them, and waits for the main panel.</summary>
        /// <param name="prepare">Changes the server's record of the player before the game loads it.</param>
        /// <param name="through">The address that the game is given, when it is not the server's own.</param>
        public void OpenMenu(StandIn server, Action<MyClientUserData>? prepare = null, string? through = null) =>
            game.OpenMenu(through ?? server.Url, id => server.Welcome(id, prepare));

        /// <param name="welcome">
        /// Readies the server's record of the player, whose id it is given. One made outside the scenario reaches it
        /// inside a list, and then runs beside the scenario, on the server's side.
        /// </param>
        public void OpenMenu(string serverUrl, Action<string> welcome)
        {
            game.Launch(serverUrl);
            game.RunUntil(() => WoxAuthentication.cachedUserId != null);
            welcome(WoxAuthentication.cachedUserId!);
            game.CloseNotices();
            game.WaitForMenu();
        }

        public void WaitForMenu()
        {
            game.RunUntil(() => MenuManager.Instance?.stack.Count > 0);
            game.Run(0.5);
        }
    }

    extension(StandIn server)
    {
        /// <summary>Makes the player one who has the tutorial and a match behind them.</summary>
        public void Welcome(string id, Action<MyClientUserData>? prepare = null) =>
            server.Server.Run(world =>
            {
                var player = world.Players[id];
                (player.tutorialState, player.lose, player.nextDailytime) = (1, 1, world.Now.AddHours(4));

                // Such a player took the welcome gift long ago; a new claim would set off a celebration.
                world.Inboxes.Greet(player.id!);
                world.Inboxes.Of(player.id!).claims.Clear();
                prepare?.Invoke(player);
            });
    }
}
