/*
 * Wraps single meta requests in methods that build the message, send it once through Rpc and hand
 * the outcome to the caller's callback. Most leave local data alone. changeName and buyItem also
 * pass a handler that brings the own user's cached data in line with a successful reply.
 */
using Dorvalo.Entity;
using Dorvalo.MetaMessage;

namespace DorvaloAPI;

public sealed partial class DorvaloAPI
{
    const int TutorialPassed = 1;

    /// <summary>
    /// The step sent is the same at each call, so this reports only that the tutorial was passed.
    /// </summary>
    public void setTutorialStep(Action<RPCError?, TutorialPassdMessageResult?>? cb) =>
        Rpc.Send(new TutorialPassdMessage { tuturialStep = TutorialPassed }, cb);

    /// <summary>
    /// Boards are ranked by wins here; the caller picks only the type of board and its parameter.
    /// </summary>
    public void getLeaderBoard(
        LeaderBoardData.HeaderData.BoardType boardType,
        string? parm,
        Action<RPCError?, LeaderBoardResult?> cb
    ) =>
        Rpc.Send(
            new LeaderBoardRequest
            {
                data = new()
                {
                    propertyType = LeaderBoardData.HeaderData.PropertyType.Win,
                    type = boardType,
                    parametr = parm,
                },
            },
            cb
        );

    /// <summary>A name that is unchanged, or not of 4 to 24 characters, is not sent, and the callback never runs.</summary>
    public void changeName(string newDisplayName, Action<RPCError?, ChangeNameResult?> cb)
    {
        // Without a cached user no name counts as unchanged, so any name of valid length is sent.
        var me = UserDataManager.getMyUserData();
        // Lengths 4 and 24 pass, 3 and 25 do not. The comparison minds case, so going from "dana"
        // to "Dana" counts as a change and is sent.
        if (
            newDisplayName.Length is < 4 or > 24
            || string.Equals(newDisplayName, me?.displayName, StringComparison.CurrentCulture)
        )
            return;

        Rpc.Send(
            new ChangeNameRequest { displayName = newDisplayName },
            cb,
            first: reply =>
            {
                // A reply can arrive without an error and still refuse the name; the cached user
                // then stays as it was.
                if (!reply.done)
                    return;

                // The name comes from the reply and not from the argument, so the cache holds what
                // the server settled on. The user is then stored, so that the new name outlasts
                // this run.
                me?.changeDisplayName(reply.displayName);
                UserDataManager.storeMyUser();
            }
        );
    }

    public void sendDailyRewardRequset(Action<RPCError?, DailyRewardResponse?> cb) =>
        Rpc.Send(new DailyRewardRequst(), cb);

    public void getEventList(Action<RPCError?, EventRoomResult?> cb) => Rpc.Send(new EventRoomRequest(), cb);

    /// <summary>
    /// The reply goes to the callback alone; no cached data changes here.
    /// </summary>
    public void claimFreePackage(Catalog.FreeGemPackage option, Action<RPCError?, FreeGemPackUseResponse?> cb) =>
        Rpc.Send(new FreeGemPackUseRequest { option = option }, cb);

    public void UseReferralCode(string refcode, Action<RPCError?, SetReferalResponse?> cb) =>
        Rpc.Send(new SetReferalCode { referalCode = refcode }, cb);

    public void UpdateTrackerInfo(string? adGroup, Action<RPCError?, UpdateTrackerInfoResponse?> cb) =>
        Rpc.Send(new UpdateTrackerInfoRequest { trackerAdGroup = adGroup }, cb);

    public void getInLeague(Action<RPCError?, LeagueEventResponse?> cb) => Rpc.Send(new LeagueEventRequest(), cb);

    public void getLeagueDetail(Action<RPCError?, LeagueEventDetailResponse?> cb) =>
        Rpc.Send(new LeagueEventDetailRequest(), cb);

    public void buyItem(int id, Action<RPCError?, BuyItemResponse?> cb) =>
        Rpc.Send(
            new BuyItemRequest { targetId = id },
            cb,
            first: reply =>
            {
                // The id is taken from the reply, and only when the purchase was accepted. The
                // list is created if the user has none yet. This changes the user in memory and
                // does not store it.
                if (reply.res && UserDataManager.getMyUserData() is { } me)
                    (me.ownedItems ??= []).Add(reply.targetId);
            }
        );

    /// <summary>Equips an item that the player owns.</summary>
    public void useItem(int id, Action<RPCError?, UseItemResponse?> cb) =>
        Rpc.Send(new UseItemRequest { targetId = id }, cb);

    public void getVideoAvailable(Action<RPCError?, AddVideoResult?> cb) => Rpc.Send(new AddVideoRequest(), cb);

    /// <summary>Unlike <see cref="videoSeen"/>, this is sent once and not queued.</summary>
    public void videoSeen0(Catalog.VideoAdProvider chanel, Action<RPCError?, AddVideoWatchedResult?> cb) =>
        Rpc.Send(new AddVideoSeenRequeset { chanel = chanel }, cb);

    public void sendFcmToken(string token, Action<RPCError?, BooleanRPCResult?> cb) =>
        Rpc.Send(new ChangeFcmTokenRequest { token = token }, cb);

    /// <summary>Does nothing; profiles come through <see cref="getUserProfile2"/>.</summary>
    public void getUserProfile(string userId, Action<RPCError?, UserProfileResult?> cb) { }

    /// <summary>Does nothing; gift codes go through the news service.</summary>
    public void UseGiftCode(string giftcode, Action<RPCError?, BooleanRPCResult?> cb) { }
}
