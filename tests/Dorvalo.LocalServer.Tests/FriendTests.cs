/*
 * Exercises friends, blocks, name search and activity through the requests a client sends, with
 * Add, Block and Listed wrapping the calls. Add and Block return the server's yes or no, so
 * refusals are tested as values and not as errors. Players get fresh connections in each test, and
 * the friendship test connects again after a restart to see that the lists were kept.
 */
using Dorvalo.LocalServer.Friends;
using Dorvalo.PWF.Messages;

namespace Dorvalo.LocalServer.Tests;

public sealed class FriendTests : ServerTest
{
    [Fact]
    public async Task Adding_is_mutual_removing_is_one_sided_and_both_outlive_a_restart()
    {
        var (ann, ben) = (await Connect(), await Connect());

        Assert.True(await Add(ann, ben.UserId));
        // Repeating the request succeeds but must not notify again: the Single below allows ben
        // one notice for the two calls.
        Assert.True(await Add(ann, ben.UserId));
        Assert.Equal(ann.UserId, Assert.Single((await ben.Drain()).OfType<AddFriendsListResult>()).user_id);
        Assert.Equal([ben.UserId], await Listed<GetFriendsListRequst>(ann));

        Assert.True(await Add(ann, ben.UserId, isAdd: false));
        await Restart();
        Assert.Empty(await Listed<GetFriendsListRequst>(await Connect(ann.Login)));
        // Only ann's side was removed, so ben still lists her.
        Assert.Equal([ann.UserId], await Listed<GetFriendsListRequst>(await Connect(ben.Login)));
    }

    [Fact]
    public async Task Oneself_and_unknown_players_can_be_neither_added_nor_blocked()
    {
        var ann = await Connect();
        foreach (var target in (string?[])[ann.UserId, "nobody", null])
        {
            Assert.False(await Add(ann, target));
            Assert.False(await Block(ann, target));
        }
    }

    [Fact]
    public async Task A_block_stops_friend_requests_both_ways_until_it_is_lifted()
    {
        var (ann, ben) = (await Connect(), await Connect());

        Assert.True(await Block(ann, ben.UserId));
        Assert.Equal([ben.UserId], await Listed<GetBlocksListRequst>(ann));
        Assert.False(await Add(ben, ann.UserId));
        // The one who set the block is refused as well, not just the one who is blocked.
        Assert.False(await Add(ann, ben.UserId));

        Assert.True(await Block(ann, ben.UserId, isAdd: false));
        Assert.True(await Add(ben, ann.UserId));
    }

    [Fact]
    public async Task A_search_finds_others_by_part_of_their_name_with_the_closest_first()
    {
        var (ann, ben) = (await Connect(), await Connect());
        await ann.Ask<ChangeNameResult>(new ChangeNameRequest { displayName = "Sara_2" });
        await ben.Ask<ChangeNameResult>(new ChangeNameRequest { displayName = "Sara" });

        // Spaces around the text and its case do not count. The exact name comes before the longer
        // one, and the searcher, who is named Sara_2 and would match, is left out.
        Assert.Equal(["Sara", "Sara_joon"], await Search(" sARA"));
        Assert.Empty(await Search("zzz"));
        // A blank search finds nobody, rather than everybody.
        Assert.Empty(await Search(" "));
        // A common letter has many matches, so this checks that the list is cut at MostResults.
        Assert.InRange((await Search("a")).Count, 10, FriendBook.MostResults);

        async Task<List<string?>> Search(string name)
        {
            var reply = await ann.Ask<SearchUserListByNameResult>(new SearchUserListByNameRequst { name = name });
            // IsType demands the exact class, so a reply that carried a derived, fuller record
            // would fail.
            Assert.All(reply.users!, user => Assert.IsType<UserDataEsencial>(user));
            return reply.users!.ConvertAll(user => user.displayName);
        }
    }

    [Fact]
    public async Task Only_a_friends_activity_is_told()
    {
        var (ann, online, stranger) = (await Connect(), await Connect(), await Connect());
        var away = await SignUp();
        await Add(ann, online.UserId);
        await Add(ann, away.UserId);

        // The stranger is connected too, yet gets no row at all, so the asker cannot tell.
        var reply = await ann.Ask<UserStateListResult>(
            new UserStateListRequest { targetUserIds = [online.UserId, away.UserId, stranger.UserId] }
        );

        Assert.Equal(
            [
                (online.UserId, UserDataEsencial.ActivityState.Online),
                (away.UserId, UserDataEsencial.ActivityState.Ofline),
            ],
            reply.data!.Select(row => (row.userId!, row.type))
        );
    }

    static async Task<bool> Add(Peer peer, string? target, bool isAdd = true) =>
        (await peer.Ask<BooleanRPCResult>(new AddFriendRequest { targetUserId = target, isAdd = isAdd })).res;

    static async Task<bool> Block(Peer peer, string? target, bool isAdd = true) =>
        (await peer.Ask<BooleanRPCResult>(new BlockRequest { targetUserId = target, isAdd = isAdd })).res;

    /// <summary>
    /// Friends and blocks are both answered with a GetFriendsListResult, so the request type T
    /// alone decides which list is read.
    /// </summary>
    static async Task<List<string>> Listed<T>(Peer peer)
        where T : RPCMsg, new() => (await peer.Ask<GetFriendsListResult>(new T())).users!;
}
