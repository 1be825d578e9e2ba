/*
 * Keeps two sets of dice views, a pair and a single die, and lets numberOfDie decide through
 * ActiveDice which set is handed out, sent back or readied. Targets and colours also reach the set
 * that is not in use, so SetSingleDice can switch in mid-match without copying anything over.
 */
using Dorvalo.Game.Match.Dice;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Match.Board;

public sealed partial class BoardManager
{
    public required PlayerDie[] die;
    public required PlayerDie[] singleDie;
    public int numberOfDie = 2;

    PlayerDie[] ActiveDice => numberOfDie == 2 ? die : singleDie;

    public PlayerDie getDie(int i)
    {
        Log.Info($"getDie({i})/{numberOfDie}");
        return ActiveDice[i];
    }

    public PlayerDie[] getActiveDiece()
    {
        Log.Info($"getActiveDiece()/{numberOfDie}");
        return ActiveDice;
    }

    /// <summary>
    /// Writes to the pair whatever the mode, and mirrors die 0 into the single die, so that both
    /// hold the same target and owner.
    /// </summary>
    public void setDieTarget(int i, Rules.Dice target, int ownerId)
    {
        (die[i].target, die[i].ownerPlayerId) = (target, ownerId);
        if (i == 0)
            (singleDie[0].target, singleDie[0].ownerPlayerId) = (target, ownerId);
    }

    /// <summary>There is no way back to two dice.</summary>
    public void SetSingleDice()
    {
        // From here on ActiveDice yields the single set, for which getDie has to be asked for
        // index 0.
        numberOfDie = 1;
        foreach (var view in die)
            view.Node.Active = false;
        foreach (var view in singleDie)
            view.Node.Active = true;
    }

    /// <summary>Colours the own dice, and the markers of the cells that they reach.</summary>
    public void SetMyPlayerDieColor(int myPlayerIndex)
    {
        foreach (var view in die.Concat(singleDie))
            view.SetDiceColor(myPlayerIndex);
        foreach (var cell in highlightCells)
            cell.SetColorHighlight(myPlayerIndex);
    }

    public void BackDieToBase()
    {
        foreach (var view in ActiveDice)
            view.BackDieToBase();
    }

    public void ReadyMyPlayerDiceToRoll(int turnId)
    {
        foreach (var view in ActiveDice)
            view.ReadyMyPlayerDiceToRoll(turnId);
    }
}
