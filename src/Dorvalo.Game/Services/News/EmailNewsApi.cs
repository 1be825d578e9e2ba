using Dorvalo.NewsModule.Messages;
using Dorvalo.Shared.Collections;
using Qel.Client;
using Qel.Common;

namespace Dorvalo.Game.Services.News;

using Quest = Entity.Quest;

/// <summary>
/// The player's news, inbox, quests and gift codes. News and inbox are cached: an index lists each item's last update,
/// and only the items that differ from the cache are fetched, one a request.
/// </summary>
public sealed partial class EmailNewsApi : PushRouter
{
    const string GiftCodesKey = "usedGiftCode";

    public readonly ListModel<Quest> questList = new();

    HashSet<string> usedGiftCode = [];

    public static EmailNewsApi Instance => field ??= new();

    public void setup()
    {
        MainApi.Instance.OnConnectionStatusChanged += reconnect;
        Listen<EmailListResponse>(AddToInbox);
        Listen<GetNewsResponse>(handler: null);
        Listen<QuestsResponse>(ReplaceQuests);
    }

    /// <summary>Nothing needs doing: the menu synchronises whenever it opens.</summary>
    public void reconnect(Client.ClientEventType status) { }

    public void reconnect0(Client.ClientEventType status) { }

    public ListModel<Quest> getQuestList() => questList;

    public void getQuests(Action<RPCError?, QuestsResponse?>? callback) =>
        Rpc.Send(new GetQuestsRequest(), callback, first: ReplaceQuests);

    public void claimQuest(Quest q, Action<RPCError?, QuestClaimResponse?> callback) =>
        Rpc.Send(
            new QuestClaim { questId = q.id },
            callback,
            // The server's state holds even when it turns the claim down.
            first: reply =>
            {
                if (reply is { quest: { } claimed })
                    q.state = claimed.state;
            }
        );

    public void useGiftCode(string giftCode, Action<RPCError?, UseGitCardResponse?> callback) =>
        Rpc.Send(new UseGitCardRequest { giftCode = giftCode }, callback);

    public void useGiftShortCode(string giftShortCode, Action<RPCError?, UseGitCardResponse?> callback) =>
        Rpc.Send(new UseGitCardRequest { giftShortCode = giftShortCode }, callback);

    public bool getCodeUsed(string giftCode) => usedGiftCode.Contains(giftCode);

    public void setCodeUsed(string giftCode)
    {
        if (usedGiftCode.Add(giftCode))
            Config.SetPref(GiftCodesKey, usedGiftCode);
    }

    /// <summary>Drops what belongs to one account. The news and the used codes belong to the device.</summary>
    public void ForgetPlayer()
    {
        (emailsVersions, cliamsVersions) = (new(), new());
        emailList.setData([]);
        claimList.setData([]);
        userInboxItem.setData([]);
        questList.setData([]);
        saveAllEmail();
    }

    void ReplaceQuests(QuestsResponse quests)
    {
        if (quests.data != null)
            questList.setData(quests.data);
    }

    /// <summary>What is stored of one list: its items and the server's last index of them.</summary>
    public sealed class ListFetcherDataModel<TKey, TVersion, TItem>
        where TKey : notnull
    {
        /// <summary>The server's time at the last index.</summary>
        public DateTime lastFetch;

        /// <summary>Each listed item's last update.</summary>
        public Dictionary<TKey, TVersion> versions = [];
        public List<TItem> data = [];
    }
}
