/*
 * Pairs an empty request for quests with the reply that lists them.
 */
using Dorvalo.Entity;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Quest.Messages;

public class RequestQuests : RPCMsg;

public class QuestListResponse : RPCMsg
{
    public MyList<Entity.Quest>? quests;
}
