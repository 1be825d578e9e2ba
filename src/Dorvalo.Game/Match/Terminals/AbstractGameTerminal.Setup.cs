/*
 * Builds the engine and the board from the record of a found match. create_logic loads the map,
 * seats the players, publishes the engine, places the pieces, loads the saved state, chooses the
 * dice and finally starts the controller; that order matters, as later steps read what earlier
 * ones set. RunOn can afterwards give the engine a clock and other handlers. The accessors at the
 * top turn a missing part into an exception.
 */
using Dorvalo.Game.Match.Board;
using Dorvalo.MetaMessage;
using GameData;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Match.Terminals;

using Dorvalo.GameLogic;

public abstract partial class AbstractGameTerminal
{
    /// <summary>
    /// PlayBothDice finds the second die as 1 - firstDie, which holds only for two dice with the
    /// indices 0 and 1.
    /// </summary>
    const int DiceCount = 2;

    /// <summary>
    /// The exception type matters here and below: InvalidOperationException means a call came too
    /// early, InvalidDataException means a bad record, and only the latter makes
    /// GameController.OnStart send the player back to the menu.
    /// </summary>
    protected MatchResult Record => start_msg ?? throw new InvalidOperationException("No match has been found yet.");

    protected Entity.Match Table => Record.match ?? throw new InvalidDataException("The match has no table.");

    protected Dictionary<int, string> Users =>
        Record.users ?? throw new InvalidDataException("The match has no seats.");

    protected GameLogic Logic => gameLogic ?? throw new InvalidOperationException("The match has no engine yet.");

    protected GameController Controller => controler ?? throw NoScene();

    protected BoardManager Board => boardManager ?? throw NoScene();

    /// <summary>Builds the engine, as a replica without a clock, and the board. A running engine stays.</summary>
    /// <exception cref="InvalidDataException">The start record lacks a seat's state, or does not seat this player.</exception>
    public virtual void create_logic()
    {
        Board.LoadSkinMap(Table.mapSkin);
        matchId = Record.matchId;
        Log.Info($"GameTerminal::create_logic {Users.Count}");
        // By now the skin and the match id have been refreshed, even when a running engine is
        // kept. An engine in EndGame is replaced.
        if (gameLogic is { state: not GameLogic.State.EndGame })
            return;

        var map = LoadMap();
        var logic = new GameLogic(map, Record.maxTurnTime, DiceCount)
        {
            is_terminal = true,
            room_start_time = Record.start_time,
        };
        // Seating can throw, so it comes before the engine is published: a bad record leaves
        // gameLogic as it was, here and in the controller.
        var me = logic.myPlayer = SeatPlayers(logic);
        Controller.gameLogic = gameLogic = logic;
        logic.handler = Controller;

        logic.dices.ForEach(die => Board.setDieTarget(die.index, die, me.role));
        Board.GenerateTeleporters(map);
        // False sorts before true and the sort is stable, so seats listed as 0, 1, 2, 3 are placed
        // as 2, 3, 0, 1 when our own seat is 2.
        foreach (var player in logic.SeatedPlayers.OrderBy(player => player.role < me.role))
            Guard.Run(player, PutOnBoard);

        if (Record.game_state != null)
            logic.loadFromState(Record.game_state);
        // Runs after the state is loaded, so the table's die count and face range are applied
        // last.
        ChooseDice();
        Guard.Run(Table, Controller.startGame);
    }

    /// <summary>Puts the engine on its clock, and lets the handlers hear of every effect in the order given.</summary>
    protected void RunOn(TimeProvider clock, params IEnumerable<IGameViewHandler> handlers)
    {
        // Replaces the controller that create_logic set as handler, so a caller that still wants
        // the board to hear events must pass the controller in.
        var all = new GameViewHandlerMultipeler();
        foreach (var handler in handlers)
            all.Add(handler);
        Logic.timeProvider = time_provider = clock;
        Logic.handler = all;
    }

    /// <summary>
    /// A map sent with the table wins over the one stored under its map id.
    /// </summary>
    protected BoardMap LoadMap() => Table.boardMap ?? BoardMap.LoadFromString(BoardMap.LoadString(Table.mapId));

    static InvalidOperationException NoScene() => new("The game scene has not started yet.");

    /// <returns>This player's own seat.</returns>
    GameLogic.Player SeatPlayers(GameLogic logic)
    {
        foreach (var (seat, userId) in Users)
        {
            var player = logic.addPlayerToRole(seat, GameLogic.NoTeam);
            // If the record holds several states for a seat, the last one counts. A seat with none
            // makes the whole match invalid.
            player.setState(
                Record.game_state?.current_state?.players?.FindLast(state => state.role == seat)
                    ?? throw new InvalidDataException($"The match has no state for seat {seat}.")
            );
            player.userId = userId;
        }

        // Our own seat is found by user id, so the ids must have been assigned in the loop above.
        return logic.SeatedPlayers.FirstOrDefault(player => player.userId == WoxAuthentication.cachedUserId)
            ?? throw new InvalidDataException("The match has no seat for this player.");
    }

    void PutOnBoard(GameLogic.Player player)
    {
        // The card must exist first: the warning and kick calls below look it up by seat.
        Board.AddParticipant(
            new()
            {
                role = player.role,
                userId = player.userId,
                team = player.teamId,
            }
        );
        var piece = Board.addPiece(player.Piece);

        // Somebody who comes back to a match finds it under way, and the engine reports only what changes from here on.
        var cell = player.Piece.currentCell.index;
        piece.Node.WorldPosition = Board.CellIndexToPosition(cell, player.role);
        BoardManager.SetArrowDirectionTeleport(piece, cell);
        if (player.remain_warnings < GameLogic.maxWarnings)
            Controller.changeWarnning(player.role);
        // A player who is already out gets the same treatment as one kicked during play, which a
        // rejoining client would otherwise not see.
        if (!player.is_alive)
            Controller.onKickPlayer(player);
    }

    void ChooseDice()
    {
        if (Table.gameMode == Entity.Match.GameMode.SingleDie)
            Logic.setAllPlayerDieNumbers(1);

        // A list with fewer entries than a die has faces is ignored, and the engine keeps its
        // random provider. Otherwise the engine and the controller get the same faces, so what is
        // shown matches what is rolled.
        if (Table.dieRandomRange is { Count: >= GameLogic.DieFaces } range)
        {
            int[] faces = [.. range];
            Logic.randomProvider = new SimpleInRangeRandomProvider { rr = faces };
            Controller.changeDiceRange(faces);
        }
    }
}
