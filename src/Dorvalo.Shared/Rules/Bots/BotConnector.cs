using Newtonsoft.Json.Linq;

namespace Dorvalo.GameLogic;

/// <summary>A bot's hands: as a view handler it tells the brain of each turn, and it acts on the engine for it.</summary>
public class BotConnector : GameViewHandlerSimple
{
    public readonly BotInterface bot;
    public readonly GameLogic gameLogic;
    public readonly int myRole;

    /// <summary>Null for a bot that keeps its own time.</summary>
    public readonly AbstractTaskScheduler? taskScheduler;

    /// <summary>Becomes the hands of the bot, on the bot's engine and seat.</summary>
    public BotConnector(BotInterface bot, AbstractTaskScheduler? taskScheduler = null)
    {
        this.bot = bot;
        this.taskScheduler = taskScheduler;
        gameLogic = bot.gameLogic;
        myRole = bot.myRole;
        bot.inpuHandler = this;
    }

    protected bool HoldsTurn => gameLogic.currentRole == myRole;

    public override void changeTurn(GameLogic.ChangeTurnEvent e) => bot.changeTurn(e);

    public void schachuleTask(AbstractTask task) =>
        (taskScheduler ?? throw new InvalidOperationException("This bot has no task scheduler.")).schedule(task);

    public void OnScheduledTask(string name, JToken? data) { }

    /// <summary>Rolls the dice.</summary>
    public virtual void role()
    {
        if (HoldsTurn)
            gameLogic.useRoleOfTheDie(gameLogic.RollTheDie(gameLogic.GetTime()));
    }

    /// <summary>Plays the dice, the given one first.</summary>
    public virtual void move(int idx)
    {
        if (!HoldsTurn)
            return;

        // Twice round, for a die that has no target until the other one has moved.
        foreach (var die in (int[])[idx, 1 - idx, idx, 1 - idx])
            gameLogic.MovePiece(myRole, die);
    }
}
