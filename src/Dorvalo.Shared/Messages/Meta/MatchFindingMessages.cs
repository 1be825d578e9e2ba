using Dorvalo.Entity;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.MetaMessage;

/// <summary>Asks for a match at a table or in an event.</summary>
public class MatchRequest : RPCMsg
{
    public int matchId;
    public string? eventName;
    public int? eventId;
}

/// <summary>The state of a search; also pushed whenever it changes.</summary>
public class MatchRequestResponse : BooleanRPCResult
{
    public string? proccessId;
    public int matchId;
    public Match? match;
    public DateTime endStimate;
    public List<JoinData>? users;

    public class JoinData
    {
        public DateTime time;
        public int role;
        public int team = -1;
        public string? userId;
    }
}

public class MatchCancel : RPCMsg;

public class MatchCancelResult : BooleanRPCResult;

/// <summary>Resumes a pending search or room. Reply: <see cref="MatchRequestResponse"/>.</summary>
public class ImReadyToMatch : RPCMsg;

public class JoinToRoom : RPCMsg
{
    public string? roomId;
}

public class JoinToRoomResult : RPCMsg
{
    public bool res;
    public string? msg;
}

/// <summary>The start record of a match: pushed by the server, or built locally for offline play and the tutorial.</summary>
public class MatchResult : RPCMsg
{
    public bool done = true;
    public int matchId;
    public string? roomId;

    /// <summary>The room clock's zero, in milliseconds since 1970.</summary>
    public long start_time;

    /// <summary>User ids by seat.</summary>
    public Dictionary<int, string>? users;
    public List<UserDataEsencial>? profiles;
    public GameLogic.GameLogic.RoomSectionState? game_state;

    /// <summary>Milliseconds.</summary>
    public int maxTurnTime = 15000;
    public Match? match;
}

public class MatchConfirmEvent : RPCMsg
{
    public string? requestId;
}

public class MatchConfrim : RPCMsg
{
    public string? requestId;
}
