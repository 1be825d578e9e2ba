/*
 * Takes private rooms through their life: a host invites friends, they accept or reject, and the
 * host starts or cancels the match. Invite makes the friendships and returns the room's id, which
 * Answer and Start then pass along; Rooms lists the invitations that a peer can see. Replies tell
 * the asker the outcome, while the others learn of it from events such as PwfCloseServerEvent, so
 * many checks read another peer's messages. Bots act by the clock, and those tests wait for the
 * spans that BotFriends defines.
 */
using Dorvalo.LocalServer.Friends;
using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfClientAnswer.Type;
using static Dorvalo.PWF.Messages.PwfClientAnswerResponse;
using static Dorvalo.PWF.Messages.PwfCloseServerEvent;
using static Dorvalo.PWF.Messages.PwfState.UserState;

namespace Dorvalo.LocalServer.Tests;

public sealed class PrivateRoomTests : MatchTest
{
    List<string> BotIds => Server.Run(world => world.Bots.Ids.ToList());

    [Fact]
    public async Task Those_who_accepted_pay_and_play_in_the_seats_that_the_lobby_showed()
    {
        var (host, silent, guest) = (await Connect(), await Connect(), await Connect());
        var gems = Record(host).gem;
        var room = await Invite(host, silent.UserId, guest.UserId);
        // Nobody has accepted yet, so even the host cannot start.
        Assert.False(await Start(host, room));

        var seats = (await Answer(guest, room, accept)).data!.usersState!;
        Assert.False(await Start(guest, room));
        Assert.True(await Start(host, room));

        var match = await guest.Next<MatchResult>();
        Assert.Equal([host.UserId, guest.UserId], match.users!.Values);
        // The match maps seats to user ids and the lobby maps user ids to states, so each seat is
        // looked up by its player and must equal the role shown there.
        Assert.All(match.users, seat => Assert.Equal(seat.Key, seats[seat.Value].role));
        Assert.Equal(CloseType.GameStarted, (await silent.Next<PwfCloseServerEvent>()).closeType);
        var left = gems - Catalog.pwfRoom!.match!.enterFee;
        // The silent guest keeps all their gems; the fee falls on those who play.
        Assert.Equal([left, left, gems], ((Peer[])[host, guest, silent]).Select(peer => Record(peer).gem));
    }

    [Fact]
    public async Task A_guest_who_rejects_hears_no_more_and_only_the_host_can_cancel()
    {
        var (host, leaver, guest) = (await Connect(), await Connect(), await Connect());
        var room = await Invite(host, leaver.UserId, guest.UserId);
        // Empties the queue before the rejection, so that the last line can show that nothing came
        // after it.
        await leaver.Drain();

        Assert.True((await Answer(leaver, room, reject)).res);
        Assert.Equal(InvitationStatus.Reject, (await Rooms(host)).Single().usersState![leaver.UserId].state);
        // To the one who rejected, the room no longer exists; a change of mind is not possible.
        Assert.Equal(JoinResponseType.NotExist, (await Answer(leaver, room, accept)).msg);

        Assert.False((await guest.Ask<BooleanRPCResult>(new PwfCancelRequest(room))).res);
        Assert.True((await host.Ask<BooleanRPCResult>(new PwfCancelRequest(room))).res);
        Assert.Equal(CloseType.AdminCancel, (await guest.Next<PwfCloseServerEvent>()).closeType);
        Assert.Empty(await Rooms(guest));
        Assert.Empty(await leaver.Drain());
    }

    [Fact]
    public async Task An_expired_room_cannot_be_joined()
    {
        var (host, guest) = (await Connect(), await Connect());
        var room = await Invite(host, guest.UserId);

        // Advancing by exactly Lifetime is enough for the room to be gone.
        Time.Advance(PrivateRoom.Lifetime);

        var reply = await Answer(guest, room, accept);
        Assert.Equal((false, JoinResponseType.NotExist, false), (reply.res, reply.msg, reply.data!.exist));
    }

    [Fact]
    public async Task An_invitation_needs_one_to_three_friends_and_the_fee()
    {
        var (host, stranger) = (await Connect(), await Connect());
        // The four bots are friends, so the last case below is refused for its number and not for
        // want of friendship.
        Befriend(host, BotIds[..4]);
        List<string>[] refused =
        [
            [],
            [stranger.UserId],
            [host.UserId],
            BotIds[..4],
        ];
        foreach (var guests in refused)
            await host.Ask<RPCError>(new PwfCreateMatchRequest { invitedUsers = guests });

        // With a valid guest, the missing fee is the one thing left to refuse.
        Record(host).gem = 0;
        await host.Ask<RPCError>(new PwfCreateMatchRequest { invitedUsers = BotIds[..1] });
        Assert.Empty(await Rooms(host));
    }

    [Fact]
    public async Task A_guest_without_the_fee_neither_joins_nor_holds_up_the_others()
    {
        var (host, poor, spender) = (await Connect(), await Connect(), await Connect());
        var room = await Invite(host, poor.UserId, spender.UserId, BotIds[0]);
        // The spender accepts while still able to pay and loses the gems afterwards, whereas the
        // poor guest has none when answering. The two take different paths: a refused answer, and
        // being dropped at the start.
        await Answer(spender, room, accept);
        (Record(poor).gem, Record(spender).gem) = (0, 0);

        Assert.Equal(JoinResponseType.unknownTryAgain, (await Answer(poor, room, accept)).msg);
        // Gives the bot time to accept, so the host has someone to play with.
        Wait(BotFriends.BetweenAnswers.TotalSeconds);
        Assert.True(await Start(host, room));

        Assert.Equal([host.UserId, BotIds[0]], (await host.Next<MatchResult>()).users!.Values);
        // Next fails if nothing arrives, so this asserts that the dropped guest is told.
        await spender.Next<PwfCloseServerEvent>();
    }

    [Fact]
    public async Task A_blocked_hosts_invitation_does_not_arrive()
    {
        var (host, guest) = (await Connect(), await Connect());
        await guest.Ask<BooleanRPCResult>(new BlockRequest { targetUserId = host.UserId, isAdd = true });

        // Invite befriends the two directly in the world, so the block is what stops the
        // invitation. The host sees it as rejected.
        await Invite(host, guest.UserId);

        Assert.Empty((await guest.Drain()).OfType<PwfUpdateEvent>());
        Assert.Equal(InvitationStatus.Reject, (await Rooms(host)).Single().usersState![guest.UserId].state);
    }

    [Fact]
    public async Task Joining_a_room_closes_ones_own()
    {
        var (ann, ben) = (await Connect(), await Connect());
        var (anns, bens) = (await Invite(ann, ben.UserId), await Invite(ben, ann.UserId));

        await Answer(ben, anns, accept);

        // Ann was invited to ben's room, so she is told that it closed when he joined hers.
        Assert.Equal(bens, (await ann.Next<PwfCloseServerEvent>()).matchingProccessId);
        Assert.Equal(anns, (await Rooms(ben)).Single().id);
    }

    [Fact]
    public async Task New_bot_friends_send_one_invitation_and_start_the_match_when_it_is_accepted()
    {
        var ann = await Connect();
        Befriend(ann, BotIds[..2]);

        Wait(BotFriends.BeforeInviting.TotalSeconds);
        // Single shows that two new bot friends have sent one invitation between them.
        await Answer(ann, (await Rooms(ann)).Single().id!, accept);
        Wait(BotFriends.BeforeStart.TotalSeconds);

        // The inviting bot holds the first seat as host, and the second bot takes no part.
        Assert.Equal([BotIds[0], ann.UserId], (await ann.Next<MatchResult>()).users!.Values);
    }

    static Task<PwfClientAnswerResponse> Answer(Peer peer, string room, PwfClientAnswer.Type answer) =>
        peer.Ask<PwfClientAnswerResponse>(new PwfClientAnswer(room) { type = answer });

    static async Task<bool> Start(Peer peer, string room) =>
        (await peer.Ask<BooleanRPCResult>(new PwfFinalizeRequest(room))).res;

    static async Task<List<PwfState>> Rooms(Peer peer) =>
        (await peer.Ask<GetInvitesListResult>(new GetInvitesListRequst())).rooms!;

    /// <summary>
    /// Writes to the server's world without a request, so no friend request can be refused on the
    /// way.
    /// </summary>
    void Befriend(Peer peer, List<string> others) =>
        Server.Run(world => others.ForEach(other => world.Friends.Befriend(peer.UserId, other)));

    async Task<string> Invite(Peer host, params List<string> guests)
    {
        Befriend(host, guests);
        // Ask fails on an RPCError, so a refused invitation stops the test here.
        var reply = await host.Ask<PwfCreateMatchResponse>(new PwfCreateMatchRequest { invitedUsers = guests });
        return reply.matchingProccessId!;
    }
}
