using Newtonsoft.Json.Linq;

namespace QelStandalone.Core.ClientMessage;

/// <summary>The first message of a connection.</summary>
public class StartMsg : BaseMsg
{
    public string? userId;
    public string? loginToken;
    public string? jwt;
    public string? sessionId;
    public ulong token;
}

/// <summary>The server's answer to <see cref="StartMsg"/>, which starts the session.</summary>
public class ConnectionSettingsMsg : BaseMsg
{
    public string? sessionId;
    public int pingInterval;
    public int pingTimeout;
    public int sessionTimeout;
    public ulong token;
    public string? jwt;
    public string? server;
}

public class PingMsg : BaseMsg;

public class LogoutMsg : BaseMsg;

public class AckMsg : BaseMsg;

/// <summary>The server ends the account's session.</summary>
public class ForceLogoutMsg : ReliableMsg;

public class RoomNotFoundMsg : ReliableMsg
{
    public string? roomId;
}

public class NotMemberOfRoomMsg : ReliableMsg
{
    public string? roomId;
}

/// <summary>The client asks whether a room still holds it.</summary>
public class RoomCheckMsg : ReliableMsg
{
    public string? roomId;
}

public class ImmediateRoomMsg : BaseMsg
{
    public string? roomId;
    public string? senderId;
    public JToken? body;
}
