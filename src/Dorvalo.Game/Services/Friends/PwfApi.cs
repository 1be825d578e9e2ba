/*
 * Sends the requests about friends, blocks and search, and routes the server's pushes to the data
 * they change. Pushes arrive only once setup has registered their handlers: room states go to
 * Apply, closings to Close, and a new friend to FriendsManager. The lists of friends and blocks
 * change here only after the server has agreed.
 */
using Dorvalo.Entity;
using Dorvalo.MetaMessage;
using Dorvalo.PWF.Messages;

namespace Dorvalo.Game.Services.Friends;

/// <summary>The client of play with friends: friends, blocks, search and private rooms.</summary>
public sealed partial class PwfApi : PushRouter
{
    /// <summary>
    /// Applies to adding and removing friends and blocks; the other requests here pass no timeout
    /// of their own.
    /// </summary>
    const int ListChangeTimeoutSeconds = 4;

    public static PwfApi Instance => field ??= new();

    public void setup()
    {
        Listen<PwfUpdateEvent>(push => Apply(push.data));
        Listen<PwfClientAnswerResponse>(push => Apply(push.data));
        Listen<PwfCloseServerEvent>(Close);
        Listen<AddFriendsListResult>(push =>
        {
            // Unlike addFreind, getFreinds creates and fetches the list if there is none yet, so
            // this push can be what first loads it.
            if (push.user_id != null)
                FriendsManager
                    .getFreinds(UserDataManager.getMyUserData())
                    .add(UserDataManager.getUserData(push.user_id));
        });
    }

    public void searchUserListByNameRequst(string name, Action<RPCError?, SearchUserListByNameResult?> onResult) =>
        Rpc.Send(new SearchUserListByNameRequst { name = name }, onResult);

    /// <summary>
    /// The same isAdd goes to the server and picks the local change, so the two cannot differ.
    /// </summary>
    public void sendAddFreindRequest(string targetUserId, bool isAdd, Action<RPCError?, BooleanRPCResult?> onResult) =>
        ChangeList(
            new AddFriendRequest { targetUserId = targetUserId, isAdd = isAdd },
            targetUserId,
            isAdd ? FriendsManager.addFreind : FriendsManager.removeFreind,
            onResult
        );

    public void sendBlockRequest(string targetUserId, bool isAdd, Action<RPCError?, BooleanRPCResult?> onResult) =>
        ChangeList(
            new BlockRequest { targetUserId = targetUserId, isAdd = isAdd },
            targetUserId,
            isAdd ? FriendsManager.addBlock : FriendsManager.removeBlock,
            onResult
        );

    public void sendGetFrindsListRequst(Action<RPCError?, GetFriendsListResult?> onResult) =>
        Rpc.Send(new GetFriendsListRequst(), onResult);

    public void sendGetBlocksListRequst(Action<RPCError?, GetFriendsListResult?> onResult) =>
        Rpc.Send(new GetBlocksListRequst(), onResult);

    /// <summary>Brings the profiles' online states up to date. A failure leaves them as they were.</summary>
    public void refreshActivity(List<UserDataEsencial> users, Action onEnd) =>
        Rpc.Send<UserStateListResult>(
            new UserStateListRequest { targetUserIds = users.ConvertAll(user => user.id ?? "") },
            (_, _) => onEnd(),
            first: reply =>
            {
                foreach (var row in reply.data ?? [])
                {
                    // Rows are matched by id and not by position, and a row for a user who was not
                    // asked about is skipped.
                    if (users.Find(user => user.id == row.userId) is not { } user)
                        continue;

                    // The state is set first, so that listeners woken by triggerChange read the
                    // new one.
                    user.activityState = row.type;
                    user.triggerChange();
                }
            }
        );

    /// <summary>
    /// The userId must be the target named in the request, since the local change relies on it
    /// alone.
    /// </summary>
    static void ChangeList(
        RPCMsg request,
        string userId,
        Action<MyClientUserData?, UserDataEsencial> change,
        Action<RPCError?, BooleanRPCResult?> onResult
    ) =>
        Rpc.Send(
            request,
            onResult,
            first: reply =>
            {
                // A refusal leaves the list as it was; onResult is where the caller learns of it.
                if (reply.res)
                    change(UserDataManager.getMyUserData(), UserDataManager.getUserData(userId));
            },
            ListChangeTimeoutSeconds
        );
}
