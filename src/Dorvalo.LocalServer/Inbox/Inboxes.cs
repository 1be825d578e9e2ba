/*
 * Keeps emails and claims per user id in collections taken from world.State, and answers the
 * client's requests for them. One request returns an index of item ids with their last update,
 * another returns the items whose ids it names, and a third collects a claim. Deliver and Greet
 * both store through File, which gives an item its id and dates, but only Deliver also pushes the
 * new item's version to the player.
 */
using Dorvalo.NewsModule.Messages;

namespace Dorvalo.LocalServer.Inbox;

/// <summary>Each player's mail and claims, a claim being a message with gems to collect.</summary>
public sealed class Inboxes
{
    readonly World world;
    readonly Dictionary<string, UserEmailData> inboxes;
    readonly HashSet<string> greeted;

    internal Inboxes(World world)
    {
        this.world = world;
        inboxes = world.State.Slice<Dictionary<string, UserEmailData>>("inboxes");
        greeted = world.State.Slice<HashSet<string>>("greeted");
        world.Requests.On<GetEmailRequest>(Index);
        world.Requests.On<GetEmailListRequest>(Fetch);
        world.Requests.On<UseClaimRequest>(Collect);
    }

    public UserEmailData Of(string userId)
    {
        // TryAdd leaves an existing inbox alone, so callers get the stored object and their
        // changes to it stay.
        inboxes.TryAdd(userId, new() { userId = userId });
        return inboxes[userId];
    }

    /// <summary>Numbers and dates the item, files it and tells the player's client.</summary>
    public void Deliver(string userId, UserEmailData.UserInboxItem item)
    {
        // Must come before the push: Versions reads the id and lastUpdate that File sets.
        File(userId, item);
        world.Sessions.Push(
            userId,
            item is UserEmailData.ForClaim
                ? new EmailListResponse { addedClaims = Versions([item]) }
                : new EmailListResponse { addedEmails = Versions([item]) }
        );
    }

    /// <summary>Leaves a letter and a gift for a player's first visit to find.</summary>
    public void Greet(string userId)
    {
        // Add returns false for an id already in the set, so the welcome items are filed once per
        // user.
        if (!greeted.Add(userId))
            return;

        var welcome = DataFiles.Read<Welcome>("welcome");
        File(userId, welcome.Mail);
        File(userId, welcome.Gift);
    }

    void File(string userId, UserEmailData.UserInboxItem item)
    {
        var inbox = Of(userId);
        // Emails and claims share this counter. After email 4 the next claim gets 5, so an id is
        // unique within one inbox, though not between players.
        item.id = ++inbox.idGenerator;
        item.ctime = item.lastUpdate = world.Now;
        if (item is UserEmailData.ForClaim claim)
            inbox.claims.Add(claim);
        else
            inbox.emails.Add((UserEmailData.Email)item);
    }

    // Always the whole index: the client drops whatever it does not list.
    EmailListResponse Index(MyClientUserData me, GetEmailRequest request) =>
        new()
        {
            lastFetch = world.Now,
            emails = Versions(Of(me.UserId).emails),
            claims = Versions(Of(me.UserId).claims),
        };

    /// <summary>
    /// A null id list matches nothing, since null == true is false, and the reply then holds an
    /// empty list.
    /// </summary>
    GetEmailListResponse Fetch(MyClientUserData me, GetEmailListRequest request) =>
        new()
        {
            emails = Of(me.UserId).emails.FindAll(email => request.emailIds?.Contains(email.id) == true),
            claims = Of(me.UserId).claims.FindAll(claim => request.claimIds?.Contains(claim.id) == true),
        };

    UseClaimResponse Collect(MyClientUserData me, UseClaimRequest request)
    {
        // The pattern fails for an unknown id as well as for a collected claim, so the gems are
        // paid only once.
        if (Of(me.UserId).claims.Find(claim => claim.id == request.claimId) is not { collected: false } claim)
            return new() { claimId = request.claimId, msg = "این جایزه دیگر قابل دریافت نیست" };

        (claim.collected, claim.active, claim.isNew) = (true, false, false);
        claim.lastUpdate = world.Now;
        world.Players.AddGems(me, claim.gem);
        return new()
        {
            res = true,
            claimId = claim.id,
            addedGem = claim.gem,
        };
    }

    static Dictionary<int, DateTime> Versions(IEnumerable<UserEmailData.UserInboxItem> items) =>
        items.ToDictionary(item => item.id, item => item.lastUpdate);

    sealed record Welcome(UserEmailData.Email Mail, UserEmailData.ForClaim Gift);
}
