using Dorvalo.Entity;

namespace Dorvalo.GameLogic;

/// <summary>Passes each call on to several handlers, in the order they were added.</summary>
public class GameViewHandlerMultipeler : IGameViewHandler
{
    readonly List<IGameViewHandler> list = [];

    /// <summary>Adding a handler again has no effect.</summary>
    public void Add(IGameViewHandler v)
    {
        if (!list.Contains(v))
            list.Add(v);
    }

    public void startGame(Match strtMsg) => Tell(handler => handler.startGame(strtMsg));

    public void changeTurn(GameLogic.ChangeTurnEvent e) => Tell(handler => handler.changeTurn(e));

    public void startRole() => Tell(handler => handler.startRole());

    public void animateDiceToValue(int teamIndex, GameLogic.DiceResult res) =>
        Tell(handler => handler.animateDiceToValue(teamIndex, res));

    public void animateMoves(int teamIndex, int dieIndex, List<GameLogic.Event>? keyTargetCells) =>
        Tell(handler => handler.animateMoves(teamIndex, dieIndex, keyTargetCells));

    public void changeWarnning(int role) => Tell(handler => handler.changeWarnning(role));

    public void onKickPlayer(GameLogic.Player role) => Tell(handler => handler.onKickPlayer(role));

    public void onEndGame(GameLogic.EndGameData data) => Tell(handler => handler.onEndGame(data));

    public void addSingleAnimation(GameLogic.Event mevent) => Tell(handler => handler.addSingleAnimation(mevent));

    public void addDebugTrigger(string text) => Tell(handler => handler.addDebugTrigger(text));

    void Tell(Action<IGameViewHandler> call)
    {
        // By index, because a handler may add another while it is being called.
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                call(list[i]);
            }
            catch (Exception)
            {
                // A failing view or bot must stop neither the others nor the engine's step.
            }
        }
    }
}
