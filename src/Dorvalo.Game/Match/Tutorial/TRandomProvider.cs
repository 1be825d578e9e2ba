namespace Dorvalo.Game.Match.Tutorial;

using Dorvalo.GameLogic;

/// <summary>Dice that follow a script, and turn ordinary when it has run out.</summary>
public class TRandomProvider : RandomProvider
{
    public readonly Random random = Chance.NewSource();

    /// <summary>The script by pairs and by single values. Each list is used up on its own.</summary>
    public List<int[]> a = [];
    public readonly List<int> asingle = [];

    public void setNextRandom(int[] t) => a = [t];

    public void addNextRandom(int[] t)
    {
        a.Add(t);
        asingle.AddRange(t);
    }

    public int[] getTwoDie() => a.Count > 0 ? TakeFirst(a) : [Roll(), Roll()];

    public int[] getOneDie() => [asingle.Count > 0 ? TakeFirst(asingle) : Roll()];

    public int[] getRandomRange() => [1, 2, 3, 4, 5, 6];

    static T TakeFirst<T>(List<T> script)
    {
        var first = script[0];
        script.RemoveAt(0);
        return first;
    }

    int Roll() => random.Next(1, GameLogic.DieFaces + 1);
}
