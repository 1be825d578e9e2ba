namespace Dorvalo.GameLogic;

public partial class GameLogic
{
    /// <summary>From the tap until the dice show their values.</summary>
    const int RollTime = 1000;

    /// <summary>How far into the past a client may date its roll.</summary>
    const int MaxRollBackdating = 500;

    /// <summary>How long a roll that cannot be played stays on show.</summary>
    const int PauseAfterDeadRoll = 1000;

    /// <summary>Draws a roll without applying it. Null unless this is a master that waits for one.</summary>
    public DiceResult? RollTheDie(long ttime)
    {
        if (!isMaster || state != State.WToRoll)
            return null;

        return new DiceResult
        {
            time = Math.Max(ttime, simulating_time - MaxRollBackdating) + RollTime,
            sectionId = section_id + 1,
            die_numbers = [.. Enumerable.Range(0, diceNumbers).Select(_ => randomProvider.getOneDie()[0])],
        };
    }

    public void useRoleOfTheDie(DiceResult? inp)
    {
        if (inp is not null && useRoleOfTheDie0(inp))
            handler?.animateDiceToValue(currentRole, inp);
    }

    /// <summary>Applies a roll. False, with nothing changed, for one that is stale, repeated or has too many values.</summary>
    public bool useRoleOfTheDie0(DiceResult? inp)
    {
        if (inp is null || inp.sectionId != section_id + 1 || inp.die_numbers.Count > dices.Count)
            return false;

        if (state == State.EndGame)
        {
            RepeatEndGame();
            return false;
        }

        section_id = inp.sectionId;
        state = State.WToMove;
        TakeValues(inp);
        SetDiceSelectables(currentRole);
        previousTurn = currentRole;
        if (inp.die_numbers.Count == 1)
            AnnounceDiceCount(1, currentRole);

        if (!isCurrentRoleHaveAction())
        {
            var untilShown = (int)Math.Clamp(inp.time - simulating_time, 0, RollTime);
            turnTime.end = simulating_time;
            turnTime.picesAnimationTime = simulating_time + untilShown + PauseAfterDeadRoll;
            state = State.WToAnimation;
        }

        return true;
    }

    public bool CheckDieNumIsValid(int teamIndex, int diceIndex) =>
        teamIndex == currentRole
        && PlayerAt(teamIndex) is { } player
        && dices.ElementAtOrDefault(diceIndex) is { } die
        && player.Piece.IsMoveAllowed(die.currentDieNumbers);

    /// <summary>Works out afresh, from where the seat's piece stands, which dice have a target.</summary>
    public void SetDiceSelectables(int teamIndex)
    {
        foreach (var die in DiceInPlay)
        {
            die.targetCellIndex = null;
            if (die.state is not (Dice.State.WToPlay or Dice.State.UnPlayable))
                continue;

            die.targetCellIndex = PlayerAt(teamIndex)?.Piece.GetTargetCell(die.currentDieNumbers, runInGame: false);
            if (die.targetCellIndex is null)
            {
                die.state = Dice.State.UnPlayable;
            }
            else if (die.state == Dice.State.UnPlayable)
            {
                die.state = Dice.State.WToPlay;
                die.Report(Dice.Event.Type.wtoplay, currentRole, turn_id);
            }
        }
    }

    public void setAllPlayerDieNumbers(int t)
    {
        diceNumbers = t;
        foreach (var seat in SeatsWhere(_ => true))
            AnnounceDiceCount(t, seat);
    }

    /// <summary>Plays one die for the seat. False when it is not that seat's move or the die cannot be played.</summary>
    public bool MovePiece(int teamIndex, int dieIndex)
    {
        if (turn_id <= passdTurn || state != State.WToMove || teamIndex != currentRole)
            return false;
        if (dices.ElementAtOrDefault(dieIndex) is not { state: Dice.State.WToPlay } die)
            return false;

        die.state = Dice.State.Played;
        if (PlayerAt(teamIndex)?.Piece is not { } piece || !piece.IsMoveAllowed(die.currentDieNumbers))
            return false;

        die.Report(Dice.Event.Type.stomp, currentRole);
        piece.GetKeyTargetCells(die.currentDieNumbers);
        SetDiceSelectables(teamIndex);
        InAnimation = true;
        if (state != State.EndGame && !isCurrentRoleHaveAction())
            CloseTurnWindow();

        handler?.animateMoves(currentRole, dieIndex, null);
        if (isMaster)
            section_id++;
        return true;
    }

    IEnumerable<Dice> DiceInPlay => dices.Take(diceNumbers);

    void TakeValues(DiceResult roll)
    {
        roll.die_state.Clear();
        foreach (var (die, value) in dices.Zip(roll.die_numbers))
        {
            die.currentDieNumbers = value;
            die.state = CheckDieNumIsValid(currentRole, die.index) ? Dice.State.WToPlay : Dice.State.UnPlayable;
            roll.die_state.Add(die.state);
        }

        foreach (var spare in dices.Skip(roll.die_numbers.Count))
            spare.setState(new RoomSectionState.Die { state = Dice.State.Invisible }, currentRole);
    }

    /// <summary>The moves piled their animation times on the window's end; they now count from this moment.</summary>
    void CloseTurnWindow()
    {
        var now = GetTime();
        turnTime.picesAnimationTime += now - turnTime.end;
        turnTime.end = now;
        state = State.WToAnimation;
    }

    void RepeatEndGame()
    {
        if (endGameData is not null)
            onEndGame(endGameData);
    }

    void AnnounceDiceCount(int count, int seat) =>
        Emit(new ChangeDiceEvent { numberOfdie = count, playerIndex = seat });
}
