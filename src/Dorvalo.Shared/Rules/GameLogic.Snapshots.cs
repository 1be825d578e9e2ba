namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>
    /// A picture of the room. It shares the engine's <see cref="turnTime"/> record: serialise it, or give it a
    /// <see cref="TurnTimeData.Copy"/>, before the engine goes on.
    /// </summary>
    /// <param name="forFirst">Includes the tokens, which a replica keeps track of by itself from then on.</param>
    public RoomSectionState getState(bool forFirst)
    {
        turnTime.now = simulating_time;
        return new RoomSectionState
        {
            turn_id = turn_id,
            section_id = section_id,
            turnTime = turnTime,
            current_role = currentRole,
            state = state,
            current_state = new RoomSectionState.CheckPointState
            {
                dice = [.. DiceInPlay.Select(die => die.getState())],
                players = [.. SeatedPlayers.Select(player => player.getState())],
                tokens = forFirst ? [.. tokens.Values.Select(token => token.getState())] : null,
                diceNumberRange = [.. randomProvider.getRandomRange().Take(DieFaces)],
            },
            endGameData = endGameData,
        };
    }

    /// <summary>Brings the engine in line with the snapshot and tells the view what that changed.</summary>
    /// <exception cref="InvalidDataException">The snapshot is malformed; the engine is unchanged.</exception>
    public void loadFromState(RoomSectionState inp)
    {
        var room = SnapshotCheck.Room(inp, this);
        var isNewTurn = inp.turn_id != turn_id;
        turn_id = inp.turn_id;
        section_id = inp.section_id;
        turnTime = room.TurnTime;
        state = inp.state;
        if (state == State.EndGame)
        {
            endGameData = inp.endGameData;
            RepeatEndGame();
        }

        handler?.addDebugTrigger($"loadFromState {inp.turn_id}");
        LoadSeats(room.Seats);
        foreach (var (die, record) in dices.Zip(room.Dice))
            die.setState(record, inp.current_role);
        room.Tokens.ForEach(LoadToken);
        simulating_time = turnTime.now;

        if (isNewTurn)
        {
            extra_client_time = 0;
            currentRole = inp.current_role;
            AnnounceTurn();
        }

        update();
    }

    /// <exception cref="InvalidDataException">The result names a winner who sits on no seat of this match.</exception>
    public void CheckResult(EndGameData result) => SnapshotCheck.Result(result, this);

    void LoadSeats(List<(Player Player, Player.State Record)> seats)
    {
        var placesBefore = seats.ConvertAll(seat => (seat.Player.Piece, seat.Player.Piece.currentCell));
        foreach (var (player, record) in seats)
            player.setState(record);

        foreach (var (piece, cellBefore) in placesBefore)
        {
            if (piece.currentCell != cellBefore)
                Emit(
                    new Piece.Event
                    {
                        type = Piece.Event.Type.immediateMove,
                        target = piece,
                        endCell = piece.currentCell,
                    }
                );
        }
    }

    void LoadToken(TokenItem.State record)
    {
        if (tokens.TryGetValue(record.id, out var known))
            known.setState(record);
        else
            addToken(generateToken(record.cell_idx, record.id));
    }
}
