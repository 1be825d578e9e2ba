namespace Dorvalo.GameLogic;

/// <summary>A bot's brain: it decides when to act and which die to play.</summary>
public abstract class BotInterface
{
    public int myRole;
    public required GameLogic gameLogic;

    /// <summary>Its hands. Brain and hands refer to each other, so <see cref="BotConnector"/> sets this on being made.</summary>
    public BotConnector inpuHandler = null!;

    public virtual void changeTurn(GameLogic.ChangeTurnEvent e) { }

    /// <summary>When the turn is this bot's, schedules its roll and then its move, each after a human pause.</summary>
    protected void ScheduleTurn(Random random, BotTask roll, BotTask move)
    {
        if (gameLogic.currentRole != myRole)
            return;

        roll.onRoomTime = gameLogic.GetTime() + random.Next(500, 2000);
        move.onRoomTime = roll.onRoomTime + random.Next(1500, 5000);
        inpuHandler.schachuleTask(roll);
        inpuHandler.schachuleTask(move);
    }

    public class BotTask(BotInterface bot) : AbstractTask
    {
        public BotInterface bot = bot;

        public override Dictionary<string, object> onDump()
        {
            var dump = base.onDump();
            dump["roleId"] = bot.myRole;
            return dump;
        }

        /// <param name="data">A dump, with a <see cref="LogicProvider"/> added under "room".</param>
        public override void onRestor(Dictionary<string, object> data) =>
            bot = ((LogicProvider)data["room"]).getBot((int)data["roleId"]);
    }
}
