namespace Dorvalo.GameLogic;

/// <summary>Where a master's dice values come from.</summary>
public interface RandomProvider
{
    int[] getTwoDie();

    /// <summary>An array of one value. The engine calls this once for each die.</summary>
    int[] getOneDie();

    /// <summary>The values on the six faces.</summary>
    int[] getRandomRange();
}
