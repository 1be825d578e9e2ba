using System.Reflection;
using Dorvalo.Game.Match.Board;
using Dorvalo.Game.Menu.Offline;
using Dorvalo.Game.Tests.Support;
using SkiaSharp;

namespace Dorvalo.Game.Tests.Match;

/// <summary>
/// The board under the snakes and the still parts of the cards are drawn from kept pictures, and must look as they did
/// drawn piece by piece.
/// </summary>
public class BoardPictureTests
{
    [Fact]
    public void TheBoardAndTheCardsLookTheSameFromTheirPicturesAndWithTheLaddersAmongTheSnakes() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var board = StartOffline(game, server);
            Assert.NotEmpty(board.laddersUnderSnakes.Children);

            // A picture is kept once the board has stood still for a while, and then again for as long at its place.
            for (var i = 0; i < 3; i++)
            {
                game.Run(0.6);
                game.Capture();
            }
            using var kept = game.Capture().Copy();
            Assert.True(IsDrawnFromLayer(board.laddersUnderSnakes.Parent!));

            // The own card's clock runs, and what keeps still around it is kept apart.
            Assert.True(board.currentPlayerInfo.clockContainer.Active);
            Assert.True(IsDrawnFromLayer(board.currentPlayerInfo.Node.Children[0]));

            // Blending the pieces in another order rounds differently: by a step of the last bit for each kept picture
            // that a pixel is blended through, and a card's pieces lie in up to three.
            Stage.KeepsLayers = false;
            using var direct = game.Capture().Copy();
            Assert.InRange(Pixels.WorstDifference(kept, direct), 0, 3);

            // Where they were spawned, by key, before some were moved under the snakes.
            foreach (var ladder in board.laddersUnderSnakes.Children.ToList())
            {
                var before = board.teleporterContainer.Children.Count(sibling => sibling.Order < ladder.Order);
                board.teleporterContainer.Add(ladder);
                board.teleporterContainer.MoveChild(ladder, before);
            }
            Assert.Equal(0, Pixels.WorstDifference(direct, game.Capture()));
        });

    [Fact]
    public void AClimbedLadderRisesAmongTheSnakesAndReturnsUnderThem() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var board = StartOffline(game, server);
            var ladder = board.laddersDic.Values.First(view => view.Node.Parent == board.laddersUnderSnakes);
            var (home, place) = (board.laddersUnderSnakes.Children.ToList(), ladder.Node.Order);

            ladder.StartRoutine(ladder.UpLadder(1));
            game.Step();
            var among = board.teleporterContainer.Children;
            Assert.Same(board.teleporterContainer, ladder.Node.Parent);
            Assert.All(among.TakeWhile(node => node != ladder.Node), node => Assert.True(node.Order < place));
            Assert.All(among.SkipWhile(node => node != ladder.Node).Skip(1), node => Assert.True(node.Order > place));

            game.Run(1.5);
            Assert.Equal(home, board.laddersUnderSnakes.Children);
            Assert.Equal(place, ladder.Node.Order);
        });

    /// <summary>A match against a bot, on the own first turn: nothing on the board moves until the dice are rolled.</summary>
    static BoardManager StartOffline(TestHost game, StandIn server)
    {
        game.OpenMenu(server);
        OverlayCanvas.instance.GoToOffline();
        game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
        game.Run(0.5);
        game.Click("ربات 1");
        game.Click("شروع بازی");
        game.WaitForBoard();
        game.Run(0.5);
        return game.Controller.boardManager;
    }

    static bool IsDrawnFromLayer(Node branch)
    {
        const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
        var layer = typeof(Node).GetField("layer", Private)!.GetValue(branch);
        return layer?.GetType().GetProperty("HasPixels")!.GetValue(layer) is true;
    }
}
