using Dorvalo.Entity;

namespace Dorvalo.GameLogic;

/// <summary>
/// Receives every visible effect of a match, in order and from inside the engine's step. An exception would abort
/// that step, so handlers stand behind a <see cref="GameViewHandlerMultipeler"/>.
/// </summary>
public interface IGameViewHandler
{
    /// <summary>Called by the engine's owner, never by the engine.</summary>
    void startGame(Match strtMsg);

    void changeTurn(GameLogic.ChangeTurnEvent e);

    void startRole();

    void animateDiceToValue(int teamIndex, GameLogic.DiceResult res);

    /// <summary>Closes the play of one die. Its events came one by one before, and the list is null.</summary>
    void animateMoves(int teamIndex, int dieIndex, List<GameLogic.Event>? keyTargetCells);

    void changeWarnning(int role);

    void onKickPlayer(GameLogic.Player role);

    /// <summary>Repeated for every snapshot or roll that arrives after the end.</summary>
    void onEndGame(GameLogic.EndGameData data);

    void addSingleAnimation(GameLogic.Event mevent);

    void addDebugTrigger(string text);
}
