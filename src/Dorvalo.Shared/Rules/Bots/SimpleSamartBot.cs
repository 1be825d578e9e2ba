namespace Dorvalo.GameLogic;

/// <summary>Looks one die ahead, so it climbs ladders and avoids snakes when it can.</summary>
public class SimpleSamartBot : BotInterface
{
    public Random rnd = Chance.NewSource();

    public override void changeTurn(GameLogic.ChangeTurnEvent e) =>
        ScheduleTurn(rnd, new SimpleBot.RoleTask(this), new MoveTask(this));

    public void tryRole() => inpuHandler.role();

    /// <summary>Plays first the die that ends furthest along; of two equal ones, the first.</summary>
    public void select()
    {
        var fallback = rnd.Next(gameLogic.dices.Count);
        var best = gameLogic.dices.Where(die => die.targetCellIndex is not null).MaxBy(LandingCell);
        inpuHandler.move(best?.index ?? fallback);
    }

    static int? LandingCell(GameLogic.Dice die) =>
        (die.targetCellIndex?.teleporter?.endCell ?? die.targetCellIndex)?.index;

    public class MoveTask(SimpleSamartBot owner) : BotTask(owner)
    {
        public override void run() => ((SimpleSamartBot)bot).select();
    }
}
