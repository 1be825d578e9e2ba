using QelStandalone.Core.ClientMessage;
using static Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.GameMessage;

public class GameDiceRequest : RoomMsg
{
    /// <summary>The room time of the tap.</summary>
    public long time = -1;
}

public class GameDiceResult : RoomMsg
{
    public DiceResult? data;
}

public class GamePassTurn : RoomMsg
{
    public int turn_id;
}

public class GameMoveRequest : RoomMsg
{
    public int role_id;

    /// <summary>The die to play first; the other follows at once.</summary>
    public int die_indx;
}

/// <summary>A move with the room before and after it. A move made on this device carries neither snapshot.</summary>
public class GameMoveResult : RoomMsg
{
    public int turnId;
    public int role_id;
    public int die_indx;
    public RoomSectionState? befor_action_state;
    public RoomSectionState? after_action_state;
}

public class GameLeaveRequest : RoomMsg;

/// <summary>Made on this device only; from the server a kick arrives inside a snapshot.</summary>
public class GameKickResult : RoomMsg
{
    public int role_id;
    public string? text;
}

/// <summary>Asks for the current snapshot.</summary>
public class GameConfigRequest : RoomMsg
{
    public int last_section_id;
}

public class GameConfigResult : RoomMsg
{
    public RoomSectionState? data;
}

public class GameEndResult : RoomMsg
{
    public RoomSectionState? state;
}

public class TimeSyncRequest : RoomMsg
{
    /// <summary>Milliseconds since 1970.</summary>
    public long client_time;
}

public class TimeSyncResult : RoomMsg
{
    /// <summary>The request's time, echoed.</summary>
    public long client_time;
    public long server_time;
}

/// <summary>In-match chat, in both directions.</summary>
public class ReserveChatMsg : RoomMsg
{
    public enum Type
    {
        ReserveChat = 1,
        Emoji = 2,
        TextChat = 3,
    }

    public Type type;

    /// <summary>The sender's seat.</summary>
    public int role;
    public string? userId;
    public int roomTime;

    /// <summary>The code of a phrase or an emoji, or free text.</summary>
    public string? msgCodeOrText;
}
