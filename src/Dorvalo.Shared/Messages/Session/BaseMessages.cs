namespace QelStandalone.Core.ClientMessage;

// The names of these classes, their namespace and their public fields travel on the wire: renaming breaks the protocol.

/// <summary>The root of everything that the realtime protocol sends.</summary>
public class SerilizableObject;

/// <summary>Any session message, and the declared type of a frame's body.</summary>
public class BaseMsg : SerilizableObject
{
    public bool ackRequire;
}

/// <summary>A control notice of the server.</summary>
public class ReliableMsg : BaseMsg;

/// <summary>A request, a reply or a push outside the match rooms.</summary>
public class RPCMsg : BaseMsg
{
    /// <summary>Pairs a reply with its request; null in a push.</summary>
    public string? reqId;
}

public class RPCError : RPCMsg
{
    public int code;
    public string? detail;
    public string? message;
    public string? meta;
}

/// <summary>A message inside a room.</summary>
public class RoomMsg : BaseMsg
{
    public string? roomId;
    public string? senderId;
}
