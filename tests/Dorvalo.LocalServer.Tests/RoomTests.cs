/*
 * Plays matches over real connections and compares what the players see with what the server
 * records. Sit seats the given peers and returns a contestant for each, whose Logic follows the
 * match on the player's side; PlayOut carries a match to its end. Where a test needs the server's
 * own view, it goes through Server.Run or Record. CatchUp comes before a check on a contestant's
 * view when the change was caused by someone else.
 */
using Dorvalo.GameMessage;
using Dorvalo.LocalServer.Matches;
using Dorvalo.NewsModule.Messages;

namespace Dorvalo.LocalServer.Tests;

public class RoomTests : MatchTest
{
    /// <summary>
    /// Each row names a table, the number of seats that share in the win, and the dice thrown in
    /// one roll. Only beach has two winners, and only ice throws a single die.
    /// </summary>
    [Theory]
    [InlineData("jungle", 1, 2)]
    [InlineData("classic", 1, 2)]
    [InlineData("beach", 2, 2)]
    [InlineData("ice", 1, 1)]
    [InlineData("treasure", 1, 2)]
    [InlineData("lava", 1, 2)]
    [InlineData("royal", 1, 2)]
    public async Task Two_people_follow_a_whole_match_to_the_same_end_and_are_paid_by_it(
        string name,
        int winners,
        int dice
    )
    {
        const int Gems = 10_000;
        const int Losses = 20;
        var table = Table(name);
        Peer[] peers = [await Connect(), await Connect()];
        MatchOutcome? outcome = null;
        // Known balances are set before the fee is taken, and the handler is attached before
        // anyone sits down, so the end cannot be missed.
        Server.Run(world =>
        {
            foreach (var peer in peers)
                (world.Players[peer.UserId].gem, world.Players[peer.UserId].lose) = (Gems, Losses);
            world.Rooms.MatchEnded += ended => outcome = ended;
        });

        var players = await Sit(name, peers);
        Assert.Equal(table.tokens, players[0].Logic.tokens.Count);
        await PlayOut(players);

        foreach (var player in players)
        {
            var end = player.End!;
            // The piece of the winning seat must stand on cell 100 in each player's own copy of
            // the match, not just on the server.
            Assert.Equal(100, player.Logic.players[end.winerRole]!.Piece.currentCell.index);
            Assert.Equal(player.Start.users![end.winerRole], end.winerUserId);
            Assert.Equal(winners * table.prize, end.prizes!.Sum());
            Assert.Equal(outcome!.Seats.Select(seat => seat.Prize), end.prizes!.Take(table.maxUser));

            var won = end.winnerRols!.Contains(player.Seat) ? 1 : 0;
            var me = player.Heard.OfType<MyUserProfileResult>().Last().data!;
            // A winner ends with 10,000 less the fee plus the prize, one win and still 20 losses;
            // a loser with 10,000 less the fee, no win and 21 losses.
            Assert.Equal((Gems - table.enterFee + won * table.prize, won, Losses + 1 - won), (me.gem, me.win, me.lose));
        }
        var rolls = outcome!.Seats.SelectMany(seat => seat.Rolls).ToList();
        Assert.All(rolls, roll => Assert.Equal(dice, roll.Length));
        // A table without a range of its own uses 1 to 6. The rolled faces are sorted but the
        // table's range is not, so a range must be listed in ascending order, and the match must
        // be long enough to show each face.
        Assert.Equal(
            table.dieRandomRange?.Distinct() ?? [1, 2, 3, 4, 5, 6],
            rolls.SelectMany(roll => roll).Distinct().Order()
        );
    }

    [Fact]
    public async Task A_room_takes_actions_only_from_the_seat_whose_turn_it_is()
    {
        var players = await Sit("classic", await Connect(), await Connect());
        var (ava, ben) = (players[0], players[1]);
        var stranger = await Connect();

        // Out of turn, for the wrong turn, or from outside the room: none of these may move the
        // match on, so the section is still 0 afterwards. Only the outsider is told why, with one
        // message for a room that exists and another for one that does not.
        await ben.Send(new GameDiceRequest());
        await ben.Send(new GamePassTurn { turn_id = 0 });
        await ava.Send(new GamePassTurn { turn_id = 7 });
        await stranger.Send(new GameDiceRequest { roomId = ava.Start.roomId });
        await stranger.Next<NotMemberOfRoomMsg>();
        await stranger.Send(new GameDiceRequest { roomId = "gone" });
        await stranger.Next<RoomNotFoundMsg>();
        await ava.Send(new GameConfigRequest());
        Assert.Equal(0, ava.Logic.section_id);

        // Only the first roll counts. The second roll, the move with a die index out of range and
        // Ben's move in Ava's name are all ignored, which leaves the section at 1 rather than
        // higher.
        await ava.Send(new GameDiceRequest());
        await ava.Send(new GameDiceRequest());
        await ava.Send(new GameMoveRequest { die_indx = 5 });
        await ben.Send(new GameMoveRequest { role_id = ava.Seat });
        Assert.Equal(1, ben.Logic.section_id);

        // Turn 0 is the current one, so this pass is accepted where the one for turn 7 was not,
        // and Ben's copy shows the warnings Ava has left.
        await ava.Send(new GamePassTurn { turn_id = 0 });
        await ben.CatchUp();
        Assert.Equal(2, ben.Logic.players[ava.Seat]!.remain_warnings);
    }

    [Fact]
    public async Task Chat_goes_out_under_the_senders_own_seat_and_free_text_needs_a_table_that_allows_it()
    {
        var players = await Sit("classic", await Connect(), await Connect());
        var (ava, ben) = (players[0], players[1]);

        // The classic table does not take typed text. It is sent first, so if it were let through,
        // Ava would hear two messages and the check for a single one would fail.
        await ben.Send(new ReserveChatMsg { type = ReserveChatMsg.Type.TextChat, msgCodeOrText = "typed" });
        // The false seat and user id must be overwritten with those of the connection that sent
        // the message.
        await ben.Send(
            new ReserveChatMsg
            {
                type = ReserveChatMsg.Type.ReserveChat,
                msgCodeOrText = "سلام",
                role = ava.Seat,
                userId = ava.Peer.UserId,
            }
        );
        await ava.CatchUp();

        var chat = Assert.Single(ava.Heard.OfType<ReserveChatMsg>());
        Assert.Equal(("سلام", ben.Seat, ben.Peer.UserId), (chat.msgCodeOrText, chat.role, chat.userId));
    }

    [Fact]
    public async Task A_player_finds_the_match_again_after_a_cut_link_and_after_a_new_start()
    {
        var player = (await Sit("treasure", await Connect()))[0];
        await player.Play();
        // A cut link keeps the same peer, which reopens and is sent the moves made during the 15
        // seconds away. Skipping one move result shows that at least two were heard.
        player.Peer.Dispose();
        Wait(15);
        await player.Peer.Open(Server);
        await player.CatchUp();
        Assert.NotEmpty(player.Heard.OfType<GameMoveResult>().Skip(1));

        player.Peer.Dispose();
        // A new peer for the same login knows nothing of the match. The request to play is refused
        // because the player is still seated, and the match result that follows must carry enough
        // state to rebuild the standings and tokens and to play on.
        var again = await Connect(player.Peer.Login);
        Assert.False((await again.Ask<MatchRequestResponse>(new ImReadyToMatch())).res);
        var back = new Contestant(again, await again.Next<MatchResult>());
        Assert.Equal(Contestant.Standings(player.Logic.getState(false)), Contestant.Standings(back.Start.game_state!));
        Assert.Equal(player.Logic.tokens.Keys, back.Logic.tokens.Keys);
        await PlayOut(back);
    }

    [Fact]
    public async Task A_leaver_hands_on_the_turn_and_the_match_ends_when_the_last_person_times_out()
    {
        var players = await Sit("jungle", await Connect(), await Connect());
        var (ava, ben) = (players[0], players[1]);

        await ava.Send(new GameLeaveRequest());
        await ben.CatchUp();
        Assert.Equal((false, ben.Seat), (ben.Logic.players[ava.Seat]!.is_alive, ben.Logic.currentRole));
        // Waiting for this answer takes the earlier messages off Ava's queue, so that the later
        // Drain shows only what came after she left.
        await ava.Peer.Ask<MatchRequestResponse>(new ImReadyToMatch());

        // Long enough for Ben to run out of time without acting. With both people out, the winner
        // must be one of the other seats, 2 or 3.
        Wait(120);
        await ben.CatchUp();
        Assert.InRange(ben.End!.winerRole, 2, 3);
        // The leaver gets her updated profile but no message about the end of a match she is no
        // longer in.
        Assert.IsType<MyUserProfileResult>(Assert.Single(await ava.Peer.Drain()));
        Assert.All(
            players,
            player =>
                Assert.Equal(
                    (1, Catalog.startingMony - Table("jungle").enterFee),
                    (Record(player.Peer).lose, Record(player.Peer).gem)
                )
        );
    }

    /// <summary>
    /// Seats 0 and 2 form one team. The kick is made directly in the room's logic, so the mate
    /// loses the seat without having asked to leave.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_teams_prize_reaches_a_mate_who_was_kicked_but_not_one_who_left(bool left)
    {
        var players = await Sit("beach", await Connect(), await Connect(), await Connect(), await Connect());
        var (winner, mate) = (players[0], players[2]);
        if (left)
            await mate.Send(new GameLeaveRequest());
        else
            Server.Run(world => world.Rooms.PlayedBy(mate.Peer.UserId)!.Logic.kickPlayer(mate.Seat));
        // With both opponents gone the match ends in favour of the remaining team.
        await players[1].Send(new GameLeaveRequest());
        await players[3].Send(new GameLeaveRequest());

        var prize = Table("beach").prize;
        Assert.Equal(Catalog.startingMony - Table("beach").enterFee + prize, Record(winner.Peer).gem);
        // Both mates paid the same fee, so their balances differ by the whole prize if the mate
        // left and by nothing if he was kicked.
        Assert.Equal(left ? prize : 0, Record(winner.Peer).gem - Record(mate.Peer).gem);
    }

    [Fact]
    public async Task The_third_win_brings_a_pro_prize_that_is_collected_once()
    {
        var (ava, ben) = (await Connect(), await Connect());
        // Ava wins four times, one more than needed, so that the single claim in her inbox also
        // shows that the fourth win brings no second prize.
        for (var match = 0; match < 4; match++)
            await (await Sit("classic", ava, ben))[1].Send(new GameLeaveRequest());

        var id = Assert.Single((await ava.Next<EmailListResponse>()).addedClaims!).Key;
        Assert.Equal([id], (await ava.Ask<EmailListResponse>(new GetEmailRequest())).claims!.Keys);
        var claim = Assert.Single(
            (await ava.Ask<GetEmailListResponse>(new GetEmailListRequest { claimIds = [id] })).claims!
        );
        Assert.Equal(UserEmailData.ForClaim.AnnounceType.ProPlayer, claim.announcetype);

        var before = Record(ava).gem;
        // Ben tries first, while the claim is still open, so his refusal is due to the owner and
        // not to the claim being used up.
        Assert.False(await Collect(ben));
        Assert.True(await Collect(ava));
        Assert.False(await Collect(ava));
        Assert.Equal(before + claim.gem, Record(ava).gem);

        async Task<bool> Collect(Peer peer) =>
            (await peer.Ask<UseClaimResponse>(new UseClaimRequest { claimId = id })).res;
    }
}
