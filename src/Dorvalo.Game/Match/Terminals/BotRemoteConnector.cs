using Dorvalo.GameLogic;

namespace Dorvalo.Game.Match.Terminals;

/// <summary>The hands of a bot that plays through a terminal, as a person would, rather than on the engine.</summary>
public class BotRemoteConnector(BotInterface bot, AbstractTaskScheduler taskScheduler)
    : BotConnector(bot, taskScheduler)
{
    public required AbstractGameTerminal terminal;

    public override void role()
    {
        if (HoldsTurn)
            terminal.RollTheDie();
    }

    public override void move(int idx) => terminal.MovePiece(idx);
}
