using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Match.Dice;
using Dorvalo.Game.Match.Ending;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Playing;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Tests.Support;

/// <summary>Plays a match as a person does: by clicking on the dice when they ask for it.</summary>
public static class Playing
{
    const double LongestMatch = 3600;

    extension(TestHost game)
    {
        public GameController Controller => GameController.Instance!;

        /// <summary>This client's engine.</summary>
        public Rules Logic => game.Controller.gameLogic!;

        /// <summary>The win or the lose panel, once one is shown.</summary>
        public EndGameUI? EndPanel =>
            game.Controller.gameSceneManager is var scene && scene.winDialoge.Node.Active ? scene.winDialoge
            : scene.loseDialoge.Node.Active ? scene.loseDialoge
            : null;

        public bool HasWon => game.EndPanel == game.Controller.gameSceneManager.winDialoge;

        /// <summary>The engine's cells, by seat.</summary>
        public int[] Cells => [.. game.Logic.SeatedPlayers.Select(player => player.Piece.currentCell.index)];

        /// <summary>What the cards' speech bubbles say.</summary>
        public List<string> Bubbles =>
            [
                .. Stage
                    .Root.FindAll<ChatBubble>()
                    .Where(bubble => bubble.chatTxt.IsAwake)
                    .Select(bubble => bubble.chatTxt.Text),
            ];

        /// <summary>From the main panel to the board, at the table with this title.</summary>
        public void JoinTable(string title)
        {
            game.Click("بازی آنلاین");
            game.Run(1);
            var table = Stage.Root.FindAll<TableItem>().First(item => item.roomData.title == title).button;
            if (!game.CanClick(table))
                game.TurnWheel(game.Menu.MMTables, -30);
            game.Click(table);
            game.WaitForBoard();
        }

        public void WaitForBoard() => game.RunUntil(() => GameController.Instance?.gameLogic != null, seconds: 60);

        /// <summary>Plays until the end panel shows.</summary>
        public void PlayToEnd()
        {
            game.PlayUntil(() => game.EndPanel != null);
            game.AssertPiecesAreOnTheirCells();
        }

        /// <summary>Takes every own turn, and checks the board against the engine whenever a new turn is shown.</summary>
        public void PlayUntil(Func<bool> isDone)
        {
            game.WaitForBoard();
            var checkedTurn = game.Controller.boardGameTunId;
            for (var end = Frame.Time + LongestMatch; !isDone(); game.Step())
            {
                Assert.True(Frame.Time < end, $"The match is still in turn {game.Logic.turn_id}.");
                if (checkedTurn != game.Logic.turn_id && game.IsBoardAtRest)
                {
                    checkedTurn = game.Logic.turn_id;
                    game.AssertPiecesAreOnTheirCells();
                }

                if (game.WaitingDie is { } die && game.CanClick(die))
                {
                    game.AssertDiceShowTheRoll();
                    game.ClickAt(die.Node.WorldCentre);
                }
            }
        }

        public void AssertPiecesAreOnTheirCells()
        {
            var board = game.Controller.boardManager;

            // A quarter of a cell: a piece on the next cell is a whole one away.
            var slack = (board.CellIndexToPosition(2) - board.CellIndexToPosition(1)).Length() / 4;
            foreach (var player in game.Logic.SeatedPlayers)
            {
                var cell = player.Piece.currentCell.index;
                var gap =
                    board.playersPiece[player.Piece].Node.WorldPosition - board.CellIndexToPosition(cell, player.role);
                Assert.True(
                    gap.Length() < slack,
                    $"In turn {game.Logic.turn_id}, seat {player.role} is drawn {gap} off cell {cell}."
                );
            }
        }

        /// <summary>Each own die that has come to rest after this turn's roll shows the engine's value on its front.</summary>
        public void AssertDiceShowTheRoll()
        {
            var (logic, board) = (game.Logic, game.Controller.boardManager);
            if (logic.roledTurn != logic.turn_id)
                return;

            var dice = board.numberOfDie == 1 ? board.singleDie : board.die;
            foreach (var die in dice.Where(die => !die.rolling))
            {
                if (die.target is not { state: Rules.Dice.State.WToPlay or Rules.Dice.State.UnPlayable } rolled)
                    continue;

                var value = rolled.currentDieNumbers;
                var shown = die.hasStrangeNums ? die.strangeNumTxt.Text : $"{die.diceModel.FrontValue}";
                Assert.True(
                    shown == $"{value}" && (!die.hasStrangeNums || die.strangeNumTxt.IsAwake),
                    $"In turn {logic.turn_id}, die {die.diceIndex} rolled {value} and shows {shown}."
                );
            }
        }

        /// <summary>The turn has been shown and nobody has rolled in it. Pieces that were snapped home have had time to land.</summary>
        bool IsBoardAtRest => Sight.IsBoardAtRest;

        /// <summary>An own die that is standing still and asks to be rolled or played.</summary>
        public PlayerDie? WaitingDie => Sight.WaitingDie;
    }
}
