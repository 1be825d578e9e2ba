using Dorvalo.Entity;
using Dorvalo.MetaMessage;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.NewsModule.Messages;

/// <summary>Asks which news have changed since the last fetch.</summary>
public class GetNewsRequest : RPCMsg
{
    public DateTime lastFetch;
}

/// <summary>The update time of each news item, by id; also pushed.</summary>
public class GetNewsResponse : RPCMsg
{
    public DateTime lastFetch;
    public Dictionary<int, DateTime>? news;
}

public class GetNewsListRequest : RPCMsg
{
    public List<int>? ids;
}

public class GetNewsListResponse : RPCMsg
{
    public List<News>? news;
}

/// <summary>Asks which inbox items have changed. Reply: <see cref="EmailListResponse"/>.</summary>
public class GetEmailRequest : RPCMsg
{
    public DateTime lastFetch;
}

public class EmailListResponse : RPCMsg
{
    public DateTime lastFetch;
    public Dictionary<int, DateTime>? emails;
    public Dictionary<int, DateTime>? claims;
    public Dictionary<int, DateTime>? addedEmails;
    public Dictionary<int, DateTime>? addedClaims;
}

public class GetEmailListRequest : RPCMsg
{
    public List<int>? emailIds;
    public List<int>? claimIds;
}

public class GetEmailListResponse : RPCMsg
{
    public List<UserEmailData.Email>? emails;
    public List<UserEmailData.ForClaim>? claims;
}

/// <summary>Collects a reward from the inbox.</summary>
public class UseClaimRequest : RPCMsg
{
    public int claimId;
}

public class UseClaimResponse : BooleanRPCResult
{
    public int claimId;
    public int addedGem;
}

/// <summary>Redeems a gift code.</summary>
public class UseGitCardRequest : RPCMsg
{
    public string? giftCode;
    public string? giftShortCode;
}

public class UseGitCardResponse : BooleanRPCResult
{
    public string? giftCode;
    public int addedGem;
    public ErrorType errorType;

    public enum ErrorType
    {
        NotExist = 1,
        ExpiredForTime = 2,
        ExpiredForUse = 3,
        NotStarted = 4,
        UseBefor = 5,
        CustomError = 6,
    }
}

public class GetQuestsRequest : RPCMsg;

/// <summary>The player's quests; also pushed.</summary>
public class QuestsResponse : RPCMsg
{
    public MyList<Entity.Quest>? data;
}

public class QuestClaim : RPCMsg
{
    public int questId;
}

public class QuestClaimResponse : BooleanRPCResult
{
    public int addedGem;
    public Entity.Quest? quest;
}
