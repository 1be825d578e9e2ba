/*
 * Plays online matches against a StandIn server and disturbs them on purpose: with events the
 * board cannot place, a refused purchase, a link gone silent and a malformed snapshot. Each test
 * opens the menu, joins a table and then drives the game through its TestHost. The server's own
 * state is read and changed through server.Server.Run. Several tests finish with PlayToEnd, which
 * shows that the match can still be played after the disturbance.
 */
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Ui.Overlay;
using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;
using QelStandalone.Core.ClientMessage;
using PieceEvent = Dorvalo.GameLogic.GameLogic.Piece.Event;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Tests.Match;

public class OnlineMatchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJumpOnASnakeOrLadderThatTheBoardDoesNotShowTakesThePieceStraightToItsEnd(bool isSnake) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            var piece = game.Logic.myPlayer!.Piece;
            var (start, end) = (piece.currentCell, new Rules.Cell(7, isBase: false, isEnd: false, tlp: null));
            // Built by hand with an id of its own, so the board has no snake or ladder to show for
            // it, though its two cells are valid.
            var unknown = new Rules.Teleporter
            {
                isSnake = isSnake,
                startCell = start,
                endCell = end,
                id = 999,
            };
            var type = isSnake ? PieceEvent.Type.jumpWithSnake : PieceEvent.Type.jumpWithLader;

            // The snake or ladder's own event is queued before the piece's, so it must not hold up
            // the queue for want of a view.
            game.Controller.addSingleAnimation(new Rules.Teleporter.Event { teleporter = unknown });
            game.Controller.addSingleAnimation(
                new PieceEvent
                {
                    type = type,
                    target = piece,
                    startCell = start,
                    endCell = end,
                    teleporter = unknown,
                }
            );
            var view = game.Controller.boardManager.playersPiece[piece];
            var there = game.Controller.boardManager.CellIndexToPosition(7, view.Seat);
            // The piece counts as arrived within one unit of the place its seat has on cell 7.
            game.RunUntil(() => Vector2.Distance(view.Node.WorldPosition, there) < 1);
        });

    [Fact]
    public void ThePlayersOwnMoveIsWalkedOnceAndEndsWhereTheServerSays() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            // No turn has the number -1, so the first own turn seen always records a fresh
            // starting point.
            var (turn, moves, replays) = (-1, 0, 0);
            (Vector2 Start, bool HasLeft) walk = default;
            // Watches the piece after each step. More than 0.5 from the start counts as a move,
            // and coming back within 0.05 counts as a replay: a piece that goes 0.6 away and is
            // then seen at 0.04 has been set back to walk again.
            game.Stepped += () =>
            {
                if (
                    GameController.Instance?.gameLogic is not { myPlayer: { } me } logic
                    || logic.currentRole != me.role
                )
                    return;

                var piece = game.Controller.boardManager.playersPiece[me.Piece].Node.WorldPosition;
                // A new turn takes the piece's present place as its start, so a walk is only
                // measured against its own turn.
                if (turn != logic.turn_id)
                    (turn, walk) = (logic.turn_id, (piece, false));
                var away = (piece - walk.Start).Length();
                if (!walk.HasLeft && away > 0.5f)
                    (walk.HasLeft, moves) = (true, moves + 1);
                else if (walk.HasLeft && away < 0.05f)
                    (walk.HasLeft, replays) = (false, replays + 1);
            };
            game.PlayToEnd();
            // Without enough moves seen, a count of zero replays would prove nothing.
            Assert.True(moves > 3, $"Only {moves} own moves were seen.");
            Assert.Equal(0, replays);
        });

    [Fact]
    public void AChatPackThatTheServerRefusesStaysLockedAndCostsNothing() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            // Read from the server's world, which shows whether the purchase was really charged,
            // whatever the client displays.
            var gems = server.Server.Run(world => world.Players[game.Me.id!].gem);
            game.Click(game.Controller.gameSceneManager.chatBtn);
            var tab = Stage.Root.FindAll<ChatTab>().First(tab => tab.lockIcon.Active);
            var chat = game.Controller.gameSceneManager.chatManager;

            // Replaces the answer to the purchase alone, so the rest of the match goes on as
            // usual.
            server.Answer<BuyItemRequest>(new BuyItemResponse { msg = "فروش این بسته تمام شده است" });
            Buy();
            game.Acknowledge("فروش این بسته تمام شده است");
            Assert.True(tab.lockIcon.Active && chat.unavailable.Active);
            Assert.Equal(gems, server.Server.Run(world => world.Players[game.Me.id!].gem));
            Assert.False(game.Me.HasItem(tab.packId!.itemId));

            // Ends the refusal, so that the same clicks now buy the pack and the balance falls by
            // exactly its price.
            server.AnswerProperly();
            Buy();
            game.RunUntil(() => !chat.unavailable.Active);
            Assert.False(tab.lockIcon.Active);
            Assert.True(game.Me.HasItem(tab.packId!.itemId));
            Assert.Equal(gems - tab.packId.price, server.Server.Run(world => world.Players[game.Me.id!].gem));

            void Buy()
            {
                game.Click(tab.tabButton);
                game.Click(chat.buyButton);
                game.Click(Localize.Get("Yes"));
            }
        });

    /// <summary>The menu opens where the open chat list lies, and its way out must still be in reach.</summary>
    [Fact]
    public void TheMenuOpensOverAnOpenChatList() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            var scene = game.Controller.gameSceneManager;
            game.Click(scene.chatBtn);
            game.Click("Menu");
            // Both must be open together, since the way out is clicked while the chat list is
            // still there.
            Assert.True(scene.isChatOpen && scene.isMenuOpen);

            game.Click("خروج");
            game.RunUntil(() => scene.leaveRoomAnim.Node.Active);

            // The dialog puts the menu away, and only the menu.
            Assert.True(scene.isChatOpen && !scene.isMenuOpen && scene.touch.Active);
        });

    [Fact]
    public void ARollThatGetsNoAnswerDropsTheStalledLinkLongBeforeItsPingsWouldAndTheMatchGoesOn() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // The client connects through this link, so the connection can fall silent while the
            // server itself keeps running.
            using var link = new Link(server.Url);
            game.OpenMenu(server, through: link.Url);
            game.JoinTable("کلاسیک");
            // Waits for a die that can be clicked in a turn not rolled yet; otherwise the click
            // below might send no roll to wait on.
            game.PlayUntil(() =>
                game.WaitingDie is { } die && game.CanClick(die) && game.Logic.roledTurn < game.Logic.turn_id
            );

            link.Silence();
            game.ClickAt(game.WaitingDie!.Node.WorldCentre);
            // The time limit is the point of the test: the banner has to appear within six seconds
            // of the unanswered roll.
            game.RunUntil(() => OverlayCanvas.instance.connectionDialogue.Active, seconds: 6, what: "the banner");
            // Mended only after the banner, so the match resumes over a connection that was really
            // given up.
            link.Mend();
            game.PlayToEnd();
        });

    [Fact]
    public void AMalformedSnapshotLeavesTheBoardAsItWasAndAsksTheRoomForItsState() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            game.PlayUntil(() => game.Logic.turn_id > 2);
            var (room, cells, checks) = (AbstractGameTerminal.terminal!.roomId, game.Cells, 0);
            // Starts counting before the snapshot is pushed, so the client's question cannot be
            // missed.
            server.Server.Run(world =>
                world.Sessions.Received += (_, message) => checks += message is RoomCheckMsg ? 1 : 0
            );

            // Newer than the board, so that only its missing seats can keep the engine from taking it.
            var seatless = new GameLogic.GameLogic.RoomSectionState
            {
                section_id = game.Logic.section_id + 5,
                turnTime = new(),
            };
            server.Server.Run(world =>
                world.Sessions.Push(game.Me.id!, new GameConfigResult { roomId = room, data = seatless })
            );
            game.RunUntil(() => server.Server.Run(_ => checks) > 0);

            // The request for the state shows that the snapshot was handled, so equal cells mean
            // it was turned down and not merely still on its way.
            Assert.Equal(cells, game.Cells);
            game.PlayToEnd();
        });
}
