/*
 * Carries the requests that change what a player owns, such as purchases, equipping, free gems,
 * referral codes, videos and daily rewards, together with their replies. Most replies extend
 * BooleanRPCResult, so success and the server's text are read in the same way, with the amounts
 * added beside them.
 */
using Dorvalo.Entity;
using Newtonsoft.Json.Linq;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.MetaMessage;

/// <summary>Buys an avatar or a chat pack with gems, by its <see cref="BuyableItem.id"/>.</summary>
public class BuyItemRequest : RPCMsg
{
    public int targetId;
}

public class BuyItemResponse : BooleanRPCResult
{
    /// <summary>
    /// Starts at -1, so a reply that names no item is not taken for one about item 0.
    /// </summary>
    public int targetId = -1;
    /// <summary>
    /// The gems added and the resulting balance are separate values; a receiver that applies both
    /// would count the change twice.
    /// </summary>
    public int addedGem;
    public long currentGem;
}

/// <summary>Equips an owned item.</summary>
public class UseItemRequest : RPCMsg
{
    public int targetId;
}

public class UseItemResponse : BooleanRPCResult
{
    public int targetId = -1;
}

public class FreeGemPackUseRequest : RPCMsg
{
    public Catalog.FreeGemPackage option;
}

public class FreeGemPackUseResponse : BooleanRPCResult
{
    public Catalog.FreeGemPackage option;
    public int gem;
}

public class SetReferalCode : RPCMsg
{
    public string? referalCode;
}

public class SetReferalResponse : BooleanRPCResult
{
    public string? referalCode;
    public int gem;
}

public class AddVideoRequest : RPCMsg;

public class AddVideoResult : RPCMsg
{
    public long startAfterTime;
    public long untilToTime;
    public int numberOfAvailbe;
}

/// <summary>Reports a watched video. Reply: <see cref="AddVideoWatchedResult"/>.</summary>
public class AddVideoSeenRequeset : RPCMsg
{
    public Catalog.VideoAdProvider chanel;
}

public class AddVideoWatchedResult : BooleanRPCResult
{
    public int addedGem;
}

public class DailyRewardRequst : RPCMsg;

public class DailyRewardResponse : RPCMsg
{
    public MyClientUserData.DailyClaclResult? res;
}

/// <summary>Has a store purchase verified before it is consumed.</summary>
public class IAPVerifyRequest : RPCMsg
{
    public string? sku;
    public string? Token;
    public string? market;
    public JToken? metaData;
}

/// <summary>
/// Does not extend BooleanRPCResult: the outcome is in verified, and a purchase consumed before is
/// told by a flag of its own.
/// </summary>
public class IAPVerifyResponse : RPCMsg
{
    public string? sku;
    public string? Token;
    public bool verified;
    public bool allreadyConsumed;
    public string? message;
    public long addedCoin;
    public long addedWeelOfFortune;
}
