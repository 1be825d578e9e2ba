/*
 * Carries requests for events, leagues and leaderboards with their replies. The requests are empty
 * except the leaderboard's, which sends a header to say what is wanted; the league detail and the
 * leaderboard replies share one table type.
 */
using Dorvalo.Entity;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.MetaMessage;

/// <summary>Asks for the running events.</summary>
public class EventRoomRequest : RPCMsg;

public class EventRoomResult : RPCMsg
{
    public List<EventGame>? events;
}

/// <summary>Asks for the player's own standing in the league.</summary>
public class LeagueEventRequest : RPCMsg;

public class LeagueEventResponse : RPCMsg
{
    public string? id;
    public int score;
    public int rank;
    public DateTime endTime;
    public DateTime expiryTime;
    /// <summary>
    /// Stars for a winner and for a loser; 3 and 1 hold unless the message sets other values.
    /// </summary>
    public int leagueWinerStar = 3;
    public int leagueLoserStar = 1;
}

/// <summary>Asks for the league table.</summary>
public class LeagueEventDetailRequest : RPCMsg;

public class LeagueEventDetailResponse : RPCMsg
{
    public string? title;
    public string? des;
    public LeaderBoardData? data;
}

public class LigEventRequest : RPCMsg;

public class LigEventResponse : RPCMsg
{
    public string? id;
    public int rank;
    public int score;
}

public class LeaderBoardRequest : RPCMsg
{
    public LeaderBoardData.HeaderData? data;
}

public class LeaderBoardResult : RPCMsg
{
    public LeaderBoardData? data;
}
