/*
 * Queues a roll and a move when its own turn starts; both tasks act later through inpuHandler.
 */
namespace Dorvalo.GameLogic;

/// <summary>Always plays its first die first.</summary>
public class SimpleBot : BotInterface
{
    public Random rnd = Chance.NewSource();

    public override void changeTurn(GameLogic.ChangeTurnEvent e) =>
        ScheduleTurn(rnd, new RoleTask(this), new MoveTask(this));

    public class RoleTask(BotInterface owner) : BotTask(owner)
    {
        public override void run() => bot.inpuHandler.role();
    }

    public class MoveTask(BotInterface owner) : BotTask(owner)
    {
        /// <summary>
        /// The connector tries die 0, then 1, then both again.
        /// </summary>
        public override void run() => bot.inpuHandler.move(0);
    }
}
