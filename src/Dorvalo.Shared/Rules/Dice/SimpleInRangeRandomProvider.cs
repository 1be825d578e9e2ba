namespace Dorvalo.GameLogic;

/// <summary>Dice with faces of the table's choosing.</summary>
public class SimpleInRangeRandomProvider : RandomProvider
{
    public Random random = Chance.NewSource();

    /// <summary>At least six values. Only the first six come up, so repeating one makes it likelier.</summary>
    public required int[] rr;

    public int[] getTwoDie() => [Roll(), Roll()];

    public int[] getOneDie() => [Roll()];

    public int[] getRandomRange() => rr;

    int Roll() => rr[random.Next(GameLogic.DieFaces)];
}
