using Dorvalo.Entity;

namespace Dorvalo.Game.Match.Cards;

/// <summary>Who sits on a seat.</summary>
public sealed class PlayerInfo
{
    public required UserDataEsencial userData;

    /// <summary>The seat, 0 to 3.</summary>
    public int role;
    public bool isBot;
    public bool isCurrentUser;

    /// <summary>The player left or was removed.</summary>
    public bool isUnplayable;

    /// <summary>-1 for no team.</summary>
    public int teamIndex = -1;
}
