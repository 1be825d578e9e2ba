using QelStandalone.Core.ClientMessage;

namespace Dorvalo.MetaMessage;

/// <summary>Success or failure with the server's words: the reply to every request that has none of its own.</summary>
public class BooleanRPCResult : RPCMsg
{
    public bool res;
    public string? msg;
}
