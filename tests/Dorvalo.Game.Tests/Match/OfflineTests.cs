/*
 * Plays matches against bots without a connection, from the setup screen through the board and
 * back. Tests come in through OpenOfflineSetup, which leaves the SelectionManager on screen, and
 * then use Start to seat the bots and wait for the board. Only after that do game.Logic and the
 * board's views belong to the offline match. Between them the tests cover a whole match, leaving
 * early, the clock, the chat bubble's place and the conditions for starting.
 */
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Menu.Offline;
using Dorvalo.GameMessage;
using SkiaSharp;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Tests.Match;

public class OfflineTests
{
    /// <summary>Seats that are left empty between bots must not leave a gap at the table.</summary>
    [Theory]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 1, 2, 3 })]
    public void PlaysAgainstBotsToTheEnd(int[] botSeats) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            OpenOfflineSetup(game, server);
            Start(game, botSeats);

            // Roles are numbered without gaps whatever the seats: bots on 1 and 3 give three
            // players with roles 0, 1 and 2.
            Assert.Equal([.. Enumerable.Range(0, botSeats.Length + 1)], game.Logic.SeatedPlayers.Select(p => p.role));
            game.PlayToEnd();
            Assert.Equal(Rules.State.EndGame, game.Logic.state);
            var winner = game.Logic.players[game.Logic.endGameData!.winerRole]!;
            // A match ends in one of two ways: the winner's piece stands on the last cell, or the
            // winner is the only one left alive.
            Assert.True(
                winner.Piece.currentCell.index == game.Logic.totalCellNumber
                    || game.Logic.SeatedPlayers.Count(p => p.is_alive) == 1
            );
            game.Run(2);
            game.Screenshot($"offline-{botSeats.Length}-bots-end");

            // No turn runs behind the result.
            Assert.All(Stage.Root.FindAll<PlayerInfoUI>(), card => Assert.False(card.clockContainer.Active));

            // Closing the result must lead back to the setup, not to the online menu.
            game.Click("ادامه");
            game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
        });

    [Fact]
    public void LeavesHalfWay() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            OpenOfflineSetup(game, server);
            Start(game, [1, 2]);
            game.PlayUntil(() => game.Logic.turn_id >= 8);
            // Kept in a local because the last check reads the match after the screen has gone
            // back to the setup.
            var terminal = AbstractGameTerminal.terminal!;

            // The leave button kicks whoever is on the move, so leave on the own turn.
            game.PlayUntil(() => game.Logic.currentRole == 0 && game.Logic.state == Rules.State.WToRoll);
            game.Click("Menu");
            game.Run(0.5);
            game.Click("خروج");
            game.Run(1);
            game.Click(Localize.Get("Yes"));
            game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());

            // Leaving must also be carried out in the rules, where the player in role 0 is no
            // longer alive, and not only on the screen.
            Assert.False(terminal.gameLogic!.players[0]!.is_alive);
        });

    /// <summary>A device whose clock is an hour ahead of the server's still gives everybody a whole turn.</summary>
    [Fact]
    public void RunsOnTheDevicesClockWhateverTheServersSays() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            OpenOfflineSetup(game, server);
            // Set before Start, so that the match begins with the two clocks already an hour
            // apart.
            MainApi.CurrentUtc = game.Clock.GetUtcNow().UtcDateTime.AddHours(-1);
            Start(game, [1]);

            game.Run(3);
            // Had the hour got into the match time, the value would be some 3,600,000 milliseconds
            // out, far beyond this range; only a few seconds have been played.
            Assert.InRange(game.Logic.GetTime(), 0, 5000);
            Assert.Equal((0, 0), (game.Logic.turn_id, game.Logic.currentRole));
            // A turn that ran out would have cost a warning, so a full count shows that the first
            // turn is still whole.
            Assert.Equal(Rules.maxWarnings, game.Logic.players[0]!.remain_warnings);
        });

    /// <summary>The own bubble stands clear of the dice and inside the window, whatever it says.</summary>
    [Fact]
    public void TheOwnChatBubbleLeavesTheDiceInView() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            OpenOfflineSetup(game, server);
            Start(game, [1]);
            var board = GameController.Instance!.boardManager;
            var bubble = board.currentPlayerInfo.chatBubble!;
            // World coordinates have their origin in the middle of the window, so a canvas of 1080
            // by 1920 runs from -540 to 540 and from -960 to 960.
            var canvas = new SKRect(-540, -960, 540, 960);
            // The card is larger on the own turn, and the bubble with it.
            SayEverything();
            game.PlayUntil(() => game.Logic.currentRole == 1);
            SayEverything();

            void SayEverything()
            {
                // A long sentence, a short greeting and an emoji give the bubble different
                // contents, and so different sizes to keep clear of the dice.
                foreach (
                    var (said, type) in new[]
                    {
                        ("خوب بازی کردی، یه دست دیگه هم بازی کنیم؟ دمت گرم", ReserveChatMsg.Type.TextChat),
                        ("سلام!", ReserveChatMsg.Type.ReserveChat),
                        ("3", ReserveChatMsg.Type.Emoji),
                    }
                )
                {
                    board.ShowMyChat(said, type, 3);
                    // The bubble gets a second to settle before it is measured.
                    game.Run(1);
                    var body = Box(bubble.Node.Children[0]);
                    Assert.True(canvas.Contains(body), $"{said}: {body}");
                    Assert.All(board.die, die => Assert.False(Box(die.Node).IntersectsWith(body), $"{said}: {body}"));
                }
            }

            static SKRect Box(Node node)
            {
                // The pivot is the share of the extent that lies before the node's own origin.
                // With a pivot of 0.5 and a width of 200 the corners are at -100 and 100, and
                // ToWorld then places them on the canvas.
                var (low, high) = (
                    node.ToWorld(-node.Pivot * node.Extent),
                    node.ToWorld((Vector2.One - node.Pivot) * node.Extent)
                );
                return new(low.X, low.Y, high.X, high.Y);
            }
        });

    /// <summary>The start wants a bot beside the player, and the fee; a bot's id and name keep the number of its row.</summary>
    [Fact]
    public void TheSetupWantsABotAndTheFeeAndNamesTheBotsByTheirRows() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // 40 gems do not cover the fee, so the first bot chosen below brings up the shortage
            // and not a usable button.
            OpenOfflineSetup(game, server, player => player.gem = 40);
            var setup = Stage.Root.Find<SelectionManager>()!;
            game.Click("ربات 1");
            Assert.False(setup.startButton.Interactable);
            Assert.Equal(Color.Red, setup.gemEntry.Color);
            Assert.Equal("برای شروع بازی آفلاین الماس کافی ندارید!", setup.tipTxt.Text);

            // Only the data changes here; the tip is checked after the next click on a row.
            UserDataManager.getMyUserData()!.gem = 500;
            // Choosing the player for row 1 takes the bot off it, which leaves nobody to play
            // against.
            game.Click("بازیکن 1");
            Assert.Equal("برای شروع بازی لازم است حداقل یک بازیکن دیگر انتخاب کنید", setup.tipTxt.Text);
            game.Click("ربات 1");
            Assert.True(setup.startButton.Interactable);
            Assert.False(setup.tipTxt.Active);

            // A player on a seat is no opponent, and the button that a bot made usable stays so.
            game.Click("بازیکن 1");
            game.Click("شروع بازی");
            Assert.Equal("لطفا حداقل یک حریف انتخاب کنید", setup.tipTxt.Text);
            // The refused start must not have put an offline match in place, and the setup stays
            // open for the real start below.
            Assert.False(AbstractGameTerminal.terminal is GameOflineTerminal);

            Start(game, [1, 3]);
            // The first user is the player, so the rest are the bots in seat order.
            var bots = AbstractGameTerminal.terminal!.start_msg!.users!.Values.Skip(1).ToList();
            // The number is the row less one: rows 1 and 3 give 0 and 2, although the roles
            // checked below close up to 0, 1 and 2.
            Assert.Equal(["local_bot_0", "local_bot_2"], bots);
            Assert.Equal(["bot_0", "bot_2"], bots.Select(id => UserDataManager.getUserData(id).displayName));
            Assert.Equal([0, 1, 2], game.Logic.SeatedPlayers.Select(player => player.role));
            Assert.All(game.Logic.SeatedPlayers, player => Assert.Equal(0, player.Piece.currentCell.index));
        });

    /// <summary>Comes in as the overlay's offline button brings a player without a connection.</summary>
    static void OpenOfflineSetup(TestHost game, StandIn server, Action<Entity.MyClientUserData>? prepare = null)
    {
        // The prepare callback goes in with the menu, so a changed balance is there before the
        // setup opens.
        game.OpenMenu(server, prepare);
        OverlayCanvas.instance.GoToOffline();
        game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
        game.Run(0.5);
    }

    /// <summary>
    /// Needs the setup to be open. The seats are the numbers on the buttons, which count from 1,
    /// and the method returns once the board is up.
    /// </summary>
    static void Start(TestHost game, int[] botSeats)
    {
        foreach (var seat in botSeats)
            game.Click($"ربات {seat}");
        game.Click("شروع بازی");
        game.WaitForBoard();
        game.Run(0.5);
        game.Screenshot($"offline-{botSeats.Length}-bots-start");
    }
}
