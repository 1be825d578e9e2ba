using QelStandalone.Core.ClientMessage;

namespace Dorvalo.GameLogic;

/// <summary>What happened to one seat in a match.</summary>
public class ExtraParm : SerilizableObject
{
    public int snake;
    public int lader;

    /// <summary>Pieces that this seat hit.</summary>
    public int kill;

    /// <summary>Times that this seat's piece was hit.</summary>
    public int takeHit;
}
