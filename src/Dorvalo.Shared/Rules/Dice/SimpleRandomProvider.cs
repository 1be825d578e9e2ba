/*
 * Rolls each die independently, with faces 1 to 6 equally likely.
 */
namespace Dorvalo.GameLogic;

/// <summary>Ordinary dice.</summary>
public class SimpleRandomProvider : RandomProvider
{
    public Random random = Chance.NewSource();

    public int[] getTwoDie() => [Roll(), Roll()];

    public int[] getOneDie() => [Roll()];

    public int[] getRandomRange() => [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Next excludes its upper bound, hence the + 1.
    /// </summary>
    int Roll() => random.Next(1, GameLogic.DieFaces + 1);
}
