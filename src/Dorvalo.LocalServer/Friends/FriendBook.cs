/*
 * Keeps two one-way lists per player, friends and blocks, as live slices of the state file, so a
 * change made during a request is saved when its turn ends. The constructor takes both slices and
 * registers the request handlers, which read the lists through Of and add to them through Include.
 * Befriend writes both directions of a friendship, whereas removing and blocking touch only the
 * caller's own list.
 */
using Dorvalo.PWF.Messages;

namespace Dorvalo.LocalServer.Friends;

/// <summary>Each player's friends and blocked users, and the search that finds them.</summary>
public sealed class FriendBook
{
    public const int MostResults = 20;

    const string NoSuchPlayer = "این بازیکن پیدا نشد";

    readonly World world;
    readonly Dictionary<string, List<string>> friends;
    readonly Dictionary<string, List<string>> blocks;

    internal FriendBook(World world)
    {
        this.world = world;
        friends = world.State.Slice<Dictionary<string, List<string>>>("friends");
        blocks = world.State.Slice<Dictionary<string, List<string>>>("blocks");
        world.Requests.On<GetFriendsListRequst>((me, _) => new GetFriendsListResult { users = Of(friends, me.UserId) });
        world.Requests.On<GetBlocksListRequst>((me, _) => new GetFriendsListResult { users = Of(blocks, me.UserId) });
        world.Requests.On<AddFriendRequest>(ChangeFriend);
        world.Requests.On<BlockRequest>(ChangeBlock);
        world.Requests.On<SearchUserListByNameRequst>(Search);
        world.Requests.On<UserStateListRequest>(Activities);
    }

    /// <summary>The first user has added the second.</summary>
    public event Action<string, string>? Befriended;

    public bool HasFriend(string userId, string otherId) => Of(friends, userId).Contains(otherId);

    public bool HasBlocked(string userId, string otherId) => Of(blocks, userId).Contains(otherId);

    /// <summary>Makes two players each other's friends. The second is told; the first is taken to have asked.</summary>
    public void Befriend(string userId, string otherId)
    {
        // Each direction is handled by itself. If A removed B while B still lists A, adding B
        // again pushes nothing to B but does raise Befriended for A.
        if (Include(friends, otherId, userId))
        {
            // The profile goes ahead of the list entry, which carries only an id.
            world.Sessions.Push(otherId, new UserProfileResult { data = world.Players.Profile(userId) });
            world.Sessions.Push(otherId, new AddFriendsListResult { user_id = userId });
        }
        if (Include(friends, userId, otherId))
            Befriended?.Invoke(userId, otherId);
    }

    /// <summary>
    /// Gives the stored list itself, or a new empty one that is not stored. Removing from the
    /// result is therefore fine for an unknown user, but an addition would be lost, which is why
    /// Include creates the entry first.
    /// </summary>
    static List<string> Of(Dictionary<string, List<string>> lists, string userId) =>
        lists.GetValueOrDefault(userId) ?? [];

    /// <summary>
    /// True only when the id was new, which is how Befriend avoids announcing the same friendship
    /// twice.
    /// </summary>
    static bool Include(Dictionary<string, List<string>> lists, string userId, string otherId)
    {
        lists.TryAdd(userId, []);
        if (lists[userId].Contains(otherId))
            return false;

        lists[userId].Add(otherId);
        return true;
    }

    /// <summary>
    /// Adding is refused when either side has blocked the other. Adding a present friend or
    /// removing an absent one succeeds and changes nothing.
    /// </summary>
    BooleanRPCResult ChangeFriend(MyClientUserData me, AddFriendRequest request)
    {
        if (Other(me, request.targetUserId) is not { } other)
            return new() { msg = NoSuchPlayer };

        // Removing is one-sided, because no message could tell the other client of it.
        if (!request.isAdd)
            Of(friends, me.UserId).Remove(other);
        else if (HasBlocked(me.UserId, other))
            return new() { msg = "اول این بازیکن را از لیست مسدودها خارج کنید" };
        else if (HasBlocked(other, me.UserId))
            return new() { msg = "این بازیکن درخواست دوستی شما را نمی‌پذیرد" };
        else
            Befriend(me.UserId, other);
        return new() { res = true };
    }

    /// <summary>
    /// Blocking leaves both friend lists as they are, so a blocked user may still pass HasFriend.
    /// </summary>
    BooleanRPCResult ChangeBlock(MyClientUserData me, BlockRequest request)
    {
        if (Other(me, request.targetUserId) is not { } other)
            return new() { msg = NoSuchPlayer };

        if (request.isAdd)
            Include(blocks, me.UserId, other);
        else
            Of(blocks, me.UserId).Remove(other);
        return new() { res = true };
    }

    SearchUserListByNameResult Search(MyClientUserData me, SearchUserListByNameRequst request)
    {
        if (request.name?.Trim() is not { Length: > 0 } wanted)
            return new() { users = [] };

        // Ranks by where the match starts, then by the shorter name. For "ali", "Ali" (0, 3) comes
        // before "Alina" (0, 5), and "Kamali" (3, 6) comes last. A player without a name gets -1
        // and is dropped before the length is read.
        var found = world
            .Players.All.Where(player => player != me)
            .Select(player =>
                (player, At: player.displayName?.IndexOf(wanted, StringComparison.OrdinalIgnoreCase) ?? -1)
            )
            .Where(hit => hit.At >= 0)
            .OrderBy(hit => (hit.At, hit.player.displayName!.Length))
            .Take(MostResults);
        return new() { users = [.. found.Select(hit => world.Players.Profile(hit.player.UserId))] };
    }

    /// <summary>
    /// Answers only for ids on the caller's own friend list and leaves the rest out without an
    /// error. The order is that of the friend list, not of the request.
    /// </summary>
    UserStateListResult Activities(MyClientUserData me, UserStateListRequest request) =>
        new()
        {
            data = Of(friends, me.UserId)
                .FindAll(id => request.targetUserIds?.Contains(id) == true)
                .ConvertAll(id => new UserStateListResult.Row { userId = id, type = world.Players.Activity(id) }),
        };

    /// <summary>
    /// The id of another existing player, or null when there is none or it is the caller, so nobody
    /// can befriend or block themselves.
    /// </summary>
    string? Other(MyClientUserData me, string? userId) =>
        world.Players.Find(userId) is { } other && other != me ? other.UserId : null;
}
