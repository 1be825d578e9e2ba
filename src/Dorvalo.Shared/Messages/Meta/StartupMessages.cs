using Dorvalo.Entity;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.MetaMessage;

/// <summary>The first meta request of a session.</summary>
public class InitMessageRequest : RPCMsg
{
    public string? catalogId;
    public string? globalDataVersion;
    public string? catalogVersion;
    public string? platform;
    public string? version;
    public string? prvClientVersion;
    public string? branch;
    public string? fireBaseSegmentSuggestion;
}

public class InitMessageResult : RPCMsg
{
    public Catalog? catalog;
    public List<Notice>? notices;
    public List<BuyableItem>? buyableItems;
    public string? globalDataVersion;
    public MyClientUserData? profile;
}

/// <summary>Measures the server's clock. Times are milliseconds since 1970.</summary>
public class TimeSyncRequestMeta : RPCMsg
{
    public long client_time;
}

public class TimeSyncResultMeta : RPCMsg
{
    public long client_time;
    public long server_time;
}

/// <summary>Hands over the device's push-notification token.</summary>
public class ChangeFcmTokenRequest : RPCMsg
{
    public string? token;
}

/// <summary>Reports the campaign that brought the install.</summary>
public class UpdateTrackerInfoRequest : RPCMsg
{
    public string? trackerAdGroup;
}

public class UpdateTrackerInfoResponse : BooleanRPCResult
{
    public string? result;

    public bool IsSuccess => result == "ok";
}

public class PingForBenchMark : RPCMsg
{
    public int a;
    public string? b;
}

/// <summary>Push: a text to show to the player.</summary>
public class ShowMsgFromServer : RPCMsg
{
    public MType mtype;
    public int eventId;
    public string? msg;

    public enum MType
    {
        Defult = 1,
    }
}
