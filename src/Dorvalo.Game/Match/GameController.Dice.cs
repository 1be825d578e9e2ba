/*
 * Links the dice on the table with the match logic. Touches come in through RollDie and
 * OnDieSelect, which check the turn and the logic's state before they ask the terminal to act.
 * Results come back through animateDiceToValue, which ends the own roll by offering each die and
 * plays a whole roll for another seat. Die events become queued routines, so that they are shown
 * one after another.
 */
using Dorvalo.Game.Match.Dice;
using DieEvent = Dorvalo.GameLogic.GameLogic.Dice.Event;
using DieState = Dorvalo.GameLogic.GameLogic.Dice.State;

namespace Dorvalo.Game.Match;

using Dorvalo.GameLogic;

public sealed partial class GameController
{
    // Seconds.
    const float ShortestRoll = 0.05f;
    /// <summary>
    /// The cap for the player's own roll and the fixed length of everyone else's.
    /// </summary>
    const float LongestRoll = 0.7f;
    const float DeadRollPause = 1;

    /// <summary>Rolls once a turn, and only after the turn has been shown.</summary>
    public void RollDie()
    {
        if (gameLogic is not { } logic)
            return;

        var turn = logic.turn_id;
        Log.Info($"Role {turn}  {logic.passdTurn} {boardGameTunId}");
        // Turn 8 is open while the last passed and the last rolled turn are both below 8 and the
        // logic waits for a roll.
        var isOpen = logic.passdTurn < turn && logic.roledTurn < turn && logic.state == GameLogic.State.WToRoll;
        if (!IsOwnTurn || !isOpen || boardGameTunId != turn)
            return;

        Log.Info("startRole");
        startRole();
        // Noted before the request goes out, so that another touch in the same turn finds it
        // closed.
        logic.roledTurn = turn;
        terminal?.RollTheDie();
    }

    public void OnDieSelect(int die_idx)
    {
        Log.Info($" OnCellTouch  {die_idx}");
        // Asks the logic and not the view, whose state can run ahead: a die's view is already
        // WToPlay while it rolls.
        if (!IsOwnTurn || Logic.dices[die_idx].state != DieState.WToPlay)
            return;

        terminal?.MovePiece(die_idx);
        boardManager.TurnOffHighlightCells();
    }

    public void startRole()
    {
        foreach (var die in boardManager.getActiveDiece())
            die.StartRolling();
    }

    public void SetTouchPlace(bool on) => boardManager.touchRollDice.Active = on;

    /// <summary>Gives every die numbers in place of pips, for a table with faces of its own.</summary>
    public void changeDiceRange(int[] rr)
    {
        var small = boardManager.playersInfo.Values.SelectMany(card => card.getActiveDiece());
        foreach (var die in small.Concat<GenericDie>(boardManager.getActiveDiece()))
            die.setHasStrangeNums(rr);
    }

    public void animateDiceToValue(int teamIndex, GameLogic.DiceResult res)
    {
        Log.Info("animateDiceToValue");
        if (teamIndex == OwnSeat)
            ShowOwnRoll(res);
        else
            ShowOtherRoll(teamIndex, res);
    }

    void ShowOwnRoll(GameLogic.DiceResult roll)
    {
        // The roll lasts until the room time of the result: 300 ms ahead gives 0.3 s, 2 s ahead is
        // cut to 0.7, and a moment already past gives 0.05.
        var wait = Math.Clamp(SecondsUntil(roll.time), ShortestRoll, LongestRoll);
        // The callback offers the die only after its roll has ended. Numbers and states are
        // matched to the dice by position.
        foreach (var (i, die) in boardManager.getActiveDiece().Index())
            die.StopRotating(roll.die_numbers[i], roll.getState(i), wait, () => OfferDie(i, roll.getState(i)));
    }

    void ShowOtherRoll(int seat, GameLogic.DiceResult roll)
    {
        foreach (var (i, die) in boardManager.playersInfo[seat].getActiveDiece().Index())
        {
            die.StartRolling();
            die.StopRotating(roll.die_numbers[i], roll.getState(i), LongestRoll, null);
        }

        // Holds back what is queued next until the roll has been seen. If no die can be played,
        // the pause adds a second, 1.7 s in all, to let the result be read.
        QueueWait(LongestRoll);
        if (roll.die_state.TrueForAll(state => state == DieState.UnPlayable))
            QueueWait(DeadRollPause);
    }

    void OfferDie(int index, DieState rolled)
    {
        // The turn may have moved on during the roll, so the target is marked only if the logic
        // still has this die waiting with a target. The die itself gets the rolled state either
        // way.
        if (IsOwnTurn && Logic.dices[index] is { state: DieState.WToPlay, targetCellIndex: { } target })
            boardManager.SetHighlightCell(boardManager.highlightCells[index], target.index);
        boardManager.getDie(index).setReadyToPlay(rolled);
    }

    void ShowSingleDie(int seat)
    {
        if (seat == OwnSeat)
            boardManager.SetSingleDice();
        else
            boardManager.playersInfo[seat].SetSingleDice();
    }

    void QueueDie(DieEvent ev)
    {
        // A snapshot can speak of the second die of a single-die match, which has no view.
        if (ev.index >= boardManager.numberOfDie)
            return;

        // Stomping and readying are shown for the player's own seat only; an event that fits no
        // branch is dropped.
        if (ev.type == DieEvent.Type.hide)
            Queue(HideDie(ev));
        else if (ev.ownerRole == OwnSeat && ev.type == DieEvent.Type.stomp)
            Queue(PointAtTarget(ev, die => die.StompDie()));
        else if (ev.ownerRole == OwnSeat && ev.type is DieEvent.Type.wtoplay or DieEvent.Type.wtorole)
            Queue(PointAtTarget(ev, die => die.setWToPlay(ev.turnId)));
    }

    /// <summary>Marks where the die leads, and nowhere else, and then animates the die.</summary>
    IEnumerable<Wait> PointAtTarget(DieEvent ev, Func<PlayerDie, IEnumerable<Wait>> animate)
    {
        boardManager.TurnOffHighlightCells();
        // OfType skips null entries as well as those that aren't cells.
        foreach (var cell in ev.cellOpetions.OfType<GameLogic.Cell>())
            boardManager.SetHighlightCell(boardManager.highlightCells[ev.index], cell.index);
        yield return Wait.For(animate(boardManager.getDie(ev.index)));
    }

    IEnumerable<Wait> HideDie(DieEvent ev)
    {
        boardManager.TurnOffHighlightCells();
        boardManager.getDie(ev.index).Node.Active = false;
        yield return Wait.NextFrame;
    }

    /// <summary>Readies the die without marking its target.</summary>
    public IEnumerable<Wait> ReadyDieUnmarked(DieEvent ev)
    {
        boardManager.TurnOffHighlightCells();
        yield return Wait.For(boardManager.getDie(ev.index).setWToPlay(ev.turnId));
    }

    /// <summary>
    /// Room times are in milliseconds, and the result is negative once the moment has passed.
    /// </summary>
    float SecondsUntil(long roomTime) => (roomTime - Logic.GetTime()) / 1000f;
}
