using Dorvalo.Game.Menu.Widgets;

namespace Dorvalo.Game.Tests.Support;

/// <summary>For tests in which gems are claimed.</summary>
public static class Rewarding
{
    extension(TestHost game)
    {
        /// <summary>Lets the gems land, then checks that the server and every counter on the screen have this many.</summary>
        public void ExpectGems(StandIn server, long gems)
        {
            game.Run(4);
            var userId = game.Me.id!;
            Assert.Equal(gems, server.Server.Run(world => world.Players[userId].gem));
            Assert.All(Stage.Root.FindAll<CurrencyItem>(), item => Assert.Equal($"{gems}", item.currencyTxt.Text));
            Assert.True(game.Me.animationActive);
        }

        /// <summary>Two clicks within one frame, faster than any reply.</summary>
        public void DoubleClick(Node node)
        {
            game.RunUntil(() => game.CanClick(node));
            game.Run(0.6);
            var pixel = Stage.ToPixel(node.WorldCentre);
            InputEvent[] click = [new PointerMoved(pixel), new PointerPressed(pixel), new PointerReleased(pixel)];
            game.Send([.. click, .. click]);
        }

        /// <summary>Waits for a dialog with this text, and closes it.</summary>
        public void Acknowledge(string text)
        {
            game.RunUntil(() => Dialog.StackCount > 0 && game.Shows(text), seconds: 60, what: text);
            game.Click(Localize.Get("OK"));
            game.RunUntil(() => Dialog.StackCount == 0);
        }
    }

    extension(StandIn server)
    {
        /// <summary>Answers one kind of request with this from now on; with null it is never answered.</summary>
        public void Answer<TRequest>(RPCMsg? reply) =>
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) => request is TRequest ? reply : answer()
            );

        public void AnswerProperly() =>
            server.Server.Run(world => world.Requests.Interference = (_, answer) => answer());
    }
}
