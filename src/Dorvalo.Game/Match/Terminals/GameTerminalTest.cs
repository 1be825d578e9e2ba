/*
 * Seats a bot in the player's own place in an online match and runs its timed tasks from update.
 */
using Dorvalo.GameLogic;

namespace Dorvalo.Game.Match.Terminals;

/// <summary>An online terminal that plays its own seat, for trying a server out.</summary>
public class GameTerminalTest : GameTerminalFinal, AbstractTaskScheduler
{
    public readonly Queue<AbstractTask> sortedTask = [];

    public void schedule(AbstractTask task) => sortedTask.Enqueue(task);

    public override void create_logic()
    {
        // Must come first, since the bot needs the engine and handler list it sets up.
        base.create_logic();
        if (Logic is not { myPlayer: { } me, handler: GameViewHandlerMultipeler handlers })
            return;

        var bot = new SimpleBot { gameLogic = Logic, myRole = me.role };
        handlers.Add(new BotRemoteConnector(bot, this) { terminal = this });
    }

    public override void update()
    {
        base.update();
        // Tasks stay queued until an engine exists, as its clock decides when they are due.
        if (gameLogic != null)
            sortedTask.RunFirstIfDue(gameLogic.GetTime());
    }
}
