/*
 * Gives each callback of the view interface an empty virtual body, so that a subclass such as
 * ParmCounter overrides just the calls it needs; a member added to the interface needs a body here
 * too, or this class no longer compiles.
 */
using Dorvalo.Entity;

namespace Dorvalo.GameLogic;

/// <summary>Ignores everything: the base of handlers that care about a call or two.</summary>
public class GameViewHandlerSimple : IGameViewHandler
{
    public virtual void startGame(Match strtMsg) { }

    public virtual void changeTurn(GameLogic.ChangeTurnEvent e) { }

    public virtual void startRole() { }

    public virtual void animateDiceToValue(int teamIndex, GameLogic.DiceResult res) { }

    public virtual void animateMoves(int teamIndex, int dieIndex, List<GameLogic.Event>? keyTargetCells) { }

    public virtual void changeWarnning(int role) { }

    public virtual void onKickPlayer(GameLogic.Player role) { }

    public virtual void onEndGame(GameLogic.EndGameData data) { }

    public virtual void addSingleAnimation(GameLogic.Event mevent) { }

    public virtual void addDebugTrigger(string text) { }
}
