/*
 * Caches both lists in static fields. A getter makes an empty list, sends its request and returns
 * at once; the reply later fills that same instance, so a caller that wants the entries has to
 * follow its changes. AccountSwitch calls Forget when another player signs in.
 */
using Dorvalo.Entity;
using Dorvalo.PWF.Messages;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Services.Friends;

/// <summary>The player's friends and blocked users. Each list is fetched when first asked for, and is empty until then.</summary>
public static class FriendsManager
{
    static ListModel<UserDataEsencial>? friends;
    static ListModel<UserDataEsencial>? blocks;

    public static ListModel<UserDataEsencial> getFreinds(MyClientUserData? me) =>
        friends ??= Fetch(PwfApi.Instance.sendGetFrindsListRequst);

    public static ListModel<UserDataEsencial> getBlocks(MyClientUserData? me) =>
        blocks ??= Fetch(PwfApi.Instance.sendGetBlocksListRequst);

    /// <summary>
    /// With no list yet there is nothing to change: the first fetch brings the server's.
    /// </summary>
    public static void addFreind(MyClientUserData? me, UserDataEsencial profile) => friends?.add(profile);

    public static void removeFreind(MyClientUserData? me, UserDataEsencial profile) => friends?.remove(profile);

    public static void addBlock(MyClientUserData? me, UserDataEsencial profile) => blocks?.add(profile);

    public static void removeBlock(MyClientUserData? me, UserDataEsencial profile) => blocks?.remove(profile);

    /// <summary>
    /// A reply still on its way then fills the dropped list, not the next player's.
    /// </summary>
    internal static void Forget() => (friends, blocks) = (null, null);

    static ListModel<UserDataEsencial> Fetch(Action<Action<RPCError?, GetFriendsListResult?>> request)
    {
        var list = new ListModel<UserDataEsencial>();
        request(
            (error, reply) =>
            {
                if (error == null)
                    list.setData([.. (reply?.users ?? []).Select(UserDataManager.getUserData)]);
            }
        );
        return list;
    }
}
