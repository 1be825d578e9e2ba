/*
 * Keeps e-mails and claims in a list each, puts every item into a merged list for display as well,
 * and stores the two lists with their version tables. Syncing takes two steps: an index of ids and
 * update times arrives, by getEmails or by a push, and then the items whose cached time differs
 * from the listed one are fetched. loadAllEmail has to run before the first save, because saving
 * writes whatever the lists hold over the stored inbox.
 */
using Dorvalo.NewsModule.Messages;
using Qel.Common;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Services.News;

public sealed partial class EmailNewsApi
{
    const string EmailsKey = "emailData2";
    const string ClaimsKey = "claimData2";

    public readonly NewsListModel<Email> emailList = new();
    public readonly NewsListModel<ForClaim> claimList = new();

    /// <summary>
    /// Each block pairs the versions the server has listed with the items last stored; an id can be
    /// listed before its item arrives.
    /// </summary>
    ListFetcherDataModel<int, DateTime, Email> emailsVersions = new();
    ListFetcherDataModel<int, DateTime, ForClaim> cliamsVersions = new();
    bool isInboxLoaded;

    /// <summary>The inbox as shown: the same objects as in the two lists, together. It is never stored.</summary>
    public NewsListModel<UserInboxItem> userInboxItem => field ??= initInboxItems();

    public NewsListModel<Email> getEmailsList() => emailList;

    public NewsListModel<ForClaim> getCailmList() => claimList;

    public NewsListModel<UserInboxItem> getUserInboxItem() => userInboxItem;

    /// <summary>Loads the cached inbox, and asks again for items that never arrived.</summary>
    public void loadAllEmail()
    {
        emailsVersions = LoadBlock<Email>(EmailsKey) ?? new();
        cliamsVersions = LoadBlock<ForClaim>(ClaimsKey) ?? new();
        isInboxLoaded = true;

        // A listener may save while the lists fill, which points the blocks at the lists; hence the copies.
        var (emails, claims) = (emailsVersions.data.ToList(), cliamsVersions.data.ToList());
        emails.ForEach(email => Put(emailList, email));
        // An id whose item never arrived has no cached time, which matches no listed one, so it is
        // requested again.
        FetchStale(emailsVersions.versions, getOneEmail);
        claims.ForEach(claim => Put(claimList, claim));
        FetchStale(cliamsVersions.versions, getOneClaim);
    }

    public void saveAllEmail()
    {
        // Replacing an item does not adjust the count of new items, so both counts are taken
        // afresh here.
        emailList.resetNews();
        claimList.resetNews();
        (emailsVersions.data, cliamsVersions.data) = (emailList.data, claimList.data);
        Config.SetPref(EmailsKey, emailsVersions);
        Config.SetPref(ClaimsKey, cliamsVersions);
    }

    public void getEmails(Action<RPCError?, EmailListResponse?>? callback)
    {
        // One request serves both lists, so the older time is sent. With claims fetched at 10:00
        // and e-mails at 12:00 it sends 10:00, and neither list misses a change.
        var earlier =
            cliamsVersions.lastFetch < emailsVersions.lastFetch ? cliamsVersions.lastFetch : emailsVersions.lastFetch;
        Rpc.Send(new GetEmailRequest { lastFetch = earlier }, callback, first: ApplyInboxIndex);
    }

    public void getOneEmail(int id)
    {
        // An id that is not in the versions is never current, so it is always fetched.
        if (!IsCurrent(emailsVersions.versions, id, emailList.get(id)?.lastUpdate))
            fetchInboxList(new() { emailIds = [id] });
    }

    public void getOneClaim(int id)
    {
        if (!IsCurrent(cliamsVersions.versions, id, claimList.get(id)?.lastUpdate))
            fetchInboxList(new() { claimIds = [id] });
    }

    public void fetchInboxList(GetEmailListRequest request) =>
        Rpc.Send<GetEmailListResponse>(
            request,
            callback: null,
            first: reply =>
            {
                reply.emails?.ForEach(email => Put(emailList, email));
                foreach (var claim in reply.claims ?? [])
                {
                    // Set before Put, which compares the active flags of the old and new item to
                    // adjust the count.
                    claim.active = !claim.collected;
                    Put(claimList, claim);
                }

                saveAllEmail();
            }
        );

    /// <summary>Marks the claim collected; clearing its active flag and saving are the caller's part.</summary>
    public void claimClaimItem(int claimId, Action<RPCError?, UseClaimResponse?> callback) =>
        Rpc.Send(
            new UseClaimRequest { claimId = claimId },
            callback,
            first: reply =>
            {
                // The merged list holds the same object, so it shows the change too. A claim no
                // longer in the list is ignored.
                if (reply.res)
                    claimList.get(reply.claimId)?.collected = true;
            }
        );

    static NewsListModel<UserInboxItem> initInboxItems() => new();

    /// <summary>
    /// The keys are copied first, so the loop holds even if a fetch changes the dictionary.
    /// </summary>
    static void FetchStale(Dictionary<int, DateTime>? versions, Action<int> fetch) =>
        versions?.Keys.ToList().ForEach(fetch);

    void Put<T>(NewsListModel<T> list, T item)
        where T : UserInboxItem
    {
        list.updateOrPush(item);
        userInboxItem.updateOrPush(item);
    }

    void ApplyInboxIndex(EmailListResponse reply)
    {
        // Both indexes are in place before any fetch, since getOneEmail and getOneClaim compare
        // against these versions. Saving in between keeps the listed ids for the next load if a
        // reply never comes.
        ApplyIndex(emailsVersions, emailList, reply.lastFetch, reply.emails);
        ApplyIndex(cliamsVersions, claimList, reply.lastFetch, reply.claims);
        saveAllEmail();
        FetchStale(reply.emails, getOneEmail);
        FetchStale(reply.claims, getOneClaim);
    }

    void AddToInbox(EmailListResponse push)
    {
        // A push can come before the first menu, and saving it alone would wipe the stored inbox.
        if (!isInboxLoaded)
            loadAllEmail();
        // The versions are read only after the load above, which replaces both blocks.
        Add(push.addedClaims, cliamsVersions.versions, getOneClaim);
        Add(push.addedEmails, emailsVersions.versions, getOneEmail);

        void Add(Dictionary<int, DateTime>? added, Dictionary<int, DateTime> versions, Action<int> fetch)
        {
            if (added == null)
                return;

            // A push names only additions, so they are merged in. ApplyIndex would treat them as
            // the full index and remove every other item.
            foreach (var (id, updated) in added)
                versions[id] = updated;
            saveAllEmail();
            FetchStale(added, fetch);
        }
    }
}
