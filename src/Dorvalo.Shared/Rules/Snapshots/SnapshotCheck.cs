using System.Diagnostics.CodeAnalysis;

namespace Dorvalo.GameLogic;

/// <summary>Snapshots come over the network, so each is checked whole before the engine takes any of it.</summary>
static class SnapshotCheck
{
    /// <summary>The parts of a sound snapshot, with absent lists made empty.</summary>
    public sealed record Parts(
        GameLogic.TurnTimeData TurnTime,
        List<(GameLogic.Player Player, GameLogic.Player.State Record)> Seats,
        List<GameLogic.RoomSectionState.Die> Dice,
        List<TokenItem.State> Tokens
    );

    public static Parts Room(GameLogic.RoomSectionState room, GameLogic engine)
    {
        Require(room.turnTime is not null, "it has no turn window");
        Require(room.current_state?.players is not null, "it has no seats");
        Require(Enum.IsDefined(room.state), "its state is unknown");
        Require(IsSeatOrNone(room.current_role), "the turn belongs to no seat of a table");
        Require(room.state != GameLogic.State.EndGame || room.endGameData is not null, "it ends without a result");
        if (room is { state: GameLogic.State.EndGame, endGameData: { } result })
            Result(result, engine);

        var dice = room.current_state.dice ?? [];
        Require(dice.Count <= engine.dices.Count, "it has more dice than the match");
        Require(dice.All(die => die is not null && Enum.IsDefined(die.state)), "a die's state is unknown");

        var tokens = room.current_state.tokens ?? [];
        Require(
            tokens.All(token => token is not null && GameLogic.Board.HasCell(token.cell_idx)),
            "a token lies off the board"
        );

        List<(GameLogic.Player, GameLogic.Player.State)> seats = [];
        foreach (var record in room.current_state.players.Where(record => record is not null))
        {
            var player = engine.PlayerAt(record.id);
            Require(player is not null, $"nobody sits on seat {record.id}");
            Seat(record);
            seats.Add((player, record));
        }

        return new Parts(room.turnTime, seats, dice, tokens);
    }

    /// <summary>A result names its winners by seat, and the view shows them by the seat's card.</summary>
    public static void Result(GameLogic.EndGameData result, GameLogic engine)
    {
        Require(engine.PlayerAt(result.winerRole) is not null, $"the winner sits on seat {result.winerRole}");
        Require(
            result.winnerRols?.All(seat => engine.PlayerAt(seat) is not null) != false,
            "one of the winners sits on no seat"
        );
    }

    /// <remarks>
    /// The reader takes the record's role as the player's seat, so a role other than the record's own seat would leave
    /// two players on one seat, or one on none.
    /// </remarks>
    public static void Seat(GameLogic.Player.State record)
    {
        Require(GameLogic.Board.HasCell(record.cell_idx), "a piece stands off the board");
        Require(IsSeatOrNone(record.role), "a player's role is no seat of a table");
        Require(record.role == record.id, $"seat {record.id} calls itself seat {record.role}");
    }

    static bool IsSeatOrNone(int role) => role is >= GameLogic.NoSeat and < GameLogic.SeatCount;

    static void Require([DoesNotReturnIf(false)] bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException($"Malformed room snapshot: {fault}.");
    }
}
